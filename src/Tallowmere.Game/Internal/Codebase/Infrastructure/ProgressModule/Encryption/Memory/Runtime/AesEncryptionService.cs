using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>
/// Values enciphered in memory with AES under a random per-run key, or under the shipped master key.
/// Per-run values cannot be read in a later run: that key is never stored.
/// </summary>
public static class AesEncryptionService
{
    private const int KeyLength = 32;
    private const int IVLength = 16;

    private static byte[]? sessionKey;
    private static byte[]? sessionIV;

    private static string masterKey => SecuritySettings.Current.MemoryMasterKey;

    public static void InitializeSessionKey() => GenerateSessionKey();

    public static byte[] EncryptData(byte[] data)
    {
        using var aes = SessionCipher();
        using var transform = aes.CreateEncryptor();
        return PerformCryptography(data, transform);
    }

    public static byte[] DecryptData(byte[] data)
    {
        using var aes = SessionCipher();
        using var transform = aes.CreateDecryptor();
        return PerformCryptography(data, transform);
    }

    public static byte[] EncryptIntWithAes(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return EncryptData(bytes);
    }

    public static int DecryptIntWithAes(byte[] data) => BinaryPrimitives.ReadInt32LittleEndian(DecryptData(data).AsSpan(0, 4));

    public static byte[] EncryptFloatWithAes(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return EncryptData(bytes);
    }

    public static float DecryptFloatWithAes(byte[] data) => BinaryPrimitives.ReadSingleLittleEndian(DecryptData(data).AsSpan(0, 4));

    public static byte[] EncryptBoolWithAes(bool value) => EncryptData([value ? (byte)1 : (byte)0]);

    public static bool DecryptBoolWithAes(byte[] data) => DecryptData(data)[0] != 0;

    public static List<byte[]> EncryptListWithAes(List<int> values) => values.ConvertAll(EncryptIntWithAes);

    public static List<int> DecryptListWithAes(List<byte[]> values) => values.ConvertAll(DecryptIntWithAes);

    public static string EncryptStringWithAes(string value) => Convert.ToBase64String(EncryptData(Encoding.UTF8.GetBytes(value)));

    public static string DecryptStringWithAes(string value) => Encoding.UTF8.GetString(DecryptData(Convert.FromBase64String(value)));

    public static byte[] SerializeObject(object value) => ObjectSerializer.Serialize(value);

    public static object? DeserializeObject(byte[] bytes) => ObjectSerializer.Deserialize(bytes);

    public static T DeserializeObject<T>(byte[] bytes) => ObjectSerializer.Deserialize<T>(bytes);

    public static byte[] EncryptObjectWithAes(object value) => EncryptData(SerializeObject(value));

    public static object? DecryptObjectWithAes(byte[] bytes) => DeserializeObject(DecryptData(bytes));

    public static byte[] EncryptWithMasterKey(byte[] data)
    {
        using var aes = MasterCipher();
        using var transform = aes.CreateEncryptor();
        return PerformCryptography(data, transform);
    }

    public static byte[] DecryptWithMasterKey(byte[] encryptedData)
    {
        using var aes = MasterCipher();
        using var transform = aes.CreateDecryptor();
        return PerformCryptography(encryptedData, transform);
    }

    public static byte[] PerformCryptography(byte[] data, ICryptoTransform cryptoTransform)
    {
        using var output = new MemoryStream();
        using (var stream = new CryptoStream(output, cryptoTransform, CryptoStreamMode.Write))
        {
            stream.Write(data);
            stream.FlushFinalBlock();
        }

        return output.ToArray();
    }

    private static void GenerateSessionKey()
    {
        sessionKey = RandomNumberGenerator.GetBytes(KeyLength);
        sessionIV = RandomNumberGenerator.GetBytes(IVLength);
    }

    private static Aes SessionCipher()
    {
        var aes = Aes.Create();
        aes.Key = sessionKey ?? throw new CryptographicException("The session key has not been made: call InitializeSessionKey first.");
        aes.IV = sessionIV!;
        return aes;
    }

    private static Aes MasterCipher()
    {
        var key = new byte[KeyLength];
        var bytes = Encoding.UTF8.GetBytes(masterKey);
        Array.Copy(bytes, key, Math.Min(bytes.Length, KeyLength));
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = key[..IVLength];
        return aes;
    }
}
