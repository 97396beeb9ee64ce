namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;

/// <summary>A second entry point to the same masking as <see cref="XorEncryptionService"/>.</summary>
public static class MemoryWithXor
{
    public static byte[] EncryptInt(int value) => XorEncryptionService.EncryptIntWithXor(value);

    public static int DecryptInt(byte[] data) => XorEncryptionService.DecryptIntWithXor(data);

    public static byte[] EncryptFloat(float value) => XorEncryptionService.EncryptFloatWithXor(value);

    public static float DecryptFloat(byte[] data) => XorEncryptionService.DecryptFloatWithXor(data);

    public static byte[] EncryptBool(bool value) => XorEncryptionService.EncryptBoolWithXor(value);

    public static bool DecryptBool(byte[] data) => XorEncryptionService.DecryptBoolWithXor(data);

    public static List<byte[]> EncryptList(List<int> values) => XorEncryptionService.EncryptListWithXor(values);

    public static List<int> DecryptList(List<byte[]> values) => XorEncryptionService.DecryptListWithXor(values);

    public static byte[] Encrypt(byte[] data) => XorEncryptionService.EncryptWithXor(data);

    public static byte[] Decrypt(byte[] data) => XorEncryptionService.DecryptWithXor(data);

    public static string Encrypt(string value) => XorEncryptionService.EncryptWithXor(value);

    public static string Decrypt(string value) => XorEncryptionService.DecryptWithXor(value);

    public static byte[] SerializeObject(object value) => XorEncryptionService.SerializeObject(value);

    public static object? DeserializeObject(byte[] bytes) => XorEncryptionService.DeserializeObject(bytes);

    public static T DeserializeObject<T>(byte[] bytes) => XorEncryptionService.DeserializeObject<T>(bytes);

    public static byte[] EncryptObjectWithXor(object value) => XorEncryptionService.EncryptObjectWithXor(value);

    public static object? DecryptObjectWithXor(byte[] bytes) => XorEncryptionService.DecryptObjectWithXor(bytes);
}
