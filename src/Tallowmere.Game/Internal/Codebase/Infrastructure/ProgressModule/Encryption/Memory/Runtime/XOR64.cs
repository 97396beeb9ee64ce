using System.Text;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>A random per-run mask for texts and bytes; masking twice with the same key gives the input back.</summary>
public class XOR64
{
    static XOR64() => GenerateNewKey();

    public static byte[] Key { get; set; } = [];

    public static void GenerateNewKey() => Key = Guid.NewGuid().ToByteArray();

    /// <summary>Masks <paramref name="bytes"/> in place with <paramref name="key"/> and returns the same array.</summary>
    public static byte[] Encode(byte[] bytes, byte[] key)
    {
        if (bytes.Length > 0 && key.Length == 0)
        {
            throw new ArgumentException("The mask key is empty.", nameof(key));
        }

        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key[i % key.Length];
        }

        return bytes;
    }

    public static string Encode(string value) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Key));

    public static string Decode(string value) => Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Key));

    public static string Encrypt(string value, string key) => Convert.ToBase64String(Encode(Encoding.UTF8.GetBytes(value), Encoding.UTF8.GetBytes(key)));

    public static string Decrypt(string value, string key) => Encoding.UTF8.GetString(Encode(Convert.FromBase64String(value), Encoding.UTF8.GetBytes(key)));
}
