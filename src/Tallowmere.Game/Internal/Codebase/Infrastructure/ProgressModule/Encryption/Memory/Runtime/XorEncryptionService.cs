/*
 * Masks bytes by XOR with a repeating key, and turns ints, floats, bools, lists and objects into
 * bytes and back around that one step. It keeps no state of its own; masked data can be read back
 * only while XOR64.Key is the key it was written with.
 */
using System.Buffers.Binary;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>Masks values in memory with the per-run key of <see cref="XOR64"/>.</summary>
public static class XorEncryptionService
{
    public static byte[] EncryptWithXor(byte[] data)
    {
        var key = XOR64.Key;
        // Empty data passes even with an empty key, because the loop below then never takes a
        // remainder by zero.
        if (data.Length > 0 && key.Length == 0)
        {
            throw new InvalidOperationException("The mask key is empty.");
        }

        var masked = new byte[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            masked[i] = (byte)(data[i] ^ key[i % key.Length]);
        }

        return masked;
    }

    /// <summary>
    /// XOR with the same byte undoes itself: 0x5A ^ 0x0F is 0x55, and 0x55 ^ 0x0F is 0x5A again.
    /// </summary>
    public static byte[] DecryptWithXor(byte[] data) => EncryptWithXor(data);

    public static byte[] EncryptIntWithXor(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return EncryptWithXor(bytes);
    }

    /// <summary>
    /// Fewer than 4 bytes make AsSpan throw; bytes after the fourth are ignored.
    /// </summary>
    public static int DecryptIntWithXor(byte[] data) => BinaryPrimitives.ReadInt32LittleEndian(DecryptWithXor(data).AsSpan(0, 4));

    public static byte[] EncryptFloatWithXor(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return EncryptWithXor(bytes);
    }

    public static float DecryptFloatWithXor(byte[] data) => BinaryPrimitives.ReadSingleLittleEndian(DecryptWithXor(data).AsSpan(0, 4));

    public static byte[] EncryptBoolWithXor(bool value) => EncryptWithXor([value ? (byte)1 : (byte)0]);

    public static bool DecryptBoolWithXor(byte[] data) => DecryptWithXor(data)[0] != 0;

    public static List<byte[]> EncryptListWithXor(List<int> values) => values.ConvertAll(EncryptIntWithXor);

    public static List<int> DecryptListWithXor(List<byte[]> values) => values.ConvertAll(DecryptIntWithXor);

    /// <summary>
    /// Strings go through XOR64 and not the byte loop above, so they must be read back with the
    /// string overload.
    /// </summary>
    public static string EncryptWithXor(string value) => XOR64.Encode(value);

    public static string DecryptWithXor(string value) => XOR64.Decode(value);

    public static byte[] SerializeObject(object value) => ObjectSerializer.Serialize(value);

    public static object? DeserializeObject(byte[] bytes) => ObjectSerializer.Deserialize(bytes);

    public static T DeserializeObject<T>(byte[] bytes) => ObjectSerializer.Deserialize<T>(bytes);

    public static byte[] EncryptObjectWithXor(object value) => EncryptWithXor(SerializeObject(value));

    public static object? DecryptObjectWithXor(byte[] bytes) => DeserializeObject(DecryptWithXor(bytes));
}
