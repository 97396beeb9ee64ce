namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>The envelope between a save document's text and its file.</summary>
public interface IEncryptionService
{
    string Encrypt(string plainText);

    string Decrypt(string cipherText);

    bool IsEncrypted(string? data);
}
