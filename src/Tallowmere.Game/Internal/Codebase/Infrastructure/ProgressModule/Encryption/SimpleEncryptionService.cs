/*
 * Encrypts and decrypts save text with one AES key and IV that stay the same for the life of the
 * object. The constructor either unwraps that pair from the preferences or generates and stores a
 * new one, so both are ready before Encrypt or Decrypt can run. Two ciphers share
 * PerformCryptography: the save cipher works on the text with Key and IV, and the wrap cipher,
 * built from the master key text, works on the pair itself and on the decoys. With
 * EnableEncryption false the text passes through, but the key handling still takes place.
 */
using System.Security.Cryptography;
using System.Text;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>
/// The save envelope: AES and Base64 when switched on, the text unchanged when off. Either way it keeps
/// its key and IV in the preferences, wrapped by a second cipher, beside five wrapped decoys.
/// </summary>
public sealed class SimpleEncryptionService : IEncryptionService
{
    private const int KeyLength = 32;
    private const int DecoyCount = 5;

    private readonly Preferences preferences;
    private readonly string masterKey;
    private readonly string baseKey;

    public SimpleEncryptionService(bool enableEncryption, Preferences preferences)
        : this(enableEncryption, preferences, EncryptionConstants.MasterKey, EncryptionConstants.BaseKey)
    {
    }

    public SimpleEncryptionService(bool enableEncryption, Preferences preferences, string masterKey, string baseKey)
    {
        EnableEncryption = enableEncryption;
        this.preferences = preferences;
        this.masterKey = masterKey;
        this.baseKey = baseKey;
        Key = [];
        IV = [];
        // The wrapped key alone decides between loading and generating; the stored IV is first
        // looked at in LoadKey.
        if (preferences.HasKey(EncryptionConstants.EncryptedKeyPref))
        {
            LoadKey();
        }
        else
        {
            GenerateAndSaveKey();
        }
    }

    public bool EnableEncryption { get; }

    internal byte[] Key { get; private set; }

    internal byte[] IV { get; private set; }

    public string Encrypt(string plainText)
    {
        if (!EnableEncryption)
        {
            return plainText;
        }

        try
        {
            using var aes = CreateSaveCipher();
            using var encryptor = aes.CreateEncryptor();
            // The default padding adds at least one byte, so 5 bytes of text become one 16-byte
            // block, or 24 characters of Base64, and 16 bytes become two blocks.
            return Convert.ToBase64String(PerformCryptography(Encoding.UTF8.GetBytes(plainText), encryptor));
        }
        catch (Exception exception)
        {
            Log.Error("Encryption failed: " + exception.Message);
            throw;
        }
    }

    public string Decrypt(string cipherText)
    {
        if (!EnableEncryption)
        {
            return cipherText;
        }

        // This check stands outside the try block, so its exception reaches the caller as it is
        // and is not wrapped a second time.
        if (!IsEncrypted(cipherText))
        {
            Log.Error("Attempting to decrypt data that is not encrypted.");
            throw new InvalidDataException("Data is not encrypted or is invalid.");
        }

        try
        {
            using var aes = CreateSaveCipher();
            using var decryptor = aes.CreateDecryptor();
            return Encoding.UTF8.GetString(PerformCryptography(Convert.FromBase64String(cipherText), decryptor));
        }
        catch (Exception exception)
        {
            Log.Error("Decryption failed: " + exception.Message);
            throw new InvalidDataException("Failed to decrypt the data. The data might be corrupted.", exception);
        }
    }

    /// <summary>
    /// Tests the shape only: Base64 that decodes to at least MinEncryptedDataLength bytes. It uses
    /// neither the key nor EnableEncryption, so it answers the same with the envelope on or off.
    /// </summary>
    public bool IsEncrypted(string? data)
    {
        if (string.IsNullOrWhiteSpace(data))
        {
            return false;
        }

        // Base64 decodes to fewer bytes than it has characters, at most 18 for 24, so data.Length
        // is room enough.
        var buffer = new byte[data.Length];
        return Convert.TryFromBase64String(data, buffer, out var written) && written >= EncryptionConstants.MinEncryptedDataLength;
    }

    private static byte[] PerformCryptography(byte[] data, ICryptoTransform transform)
    {
        using var output = new MemoryStream();
        using (var stream = new CryptoStream(output, transform, CryptoStreamMode.Write))
        {
            stream.Write(data);
            // Handles the last block: padding is added when encrypting, and checked and stripped
            // when decrypting, so a wrong key usually shows up here as an exception.
            stream.FlushFinalBlock();
        }

        return output.ToArray();
    }

    private static void ReverseByteArray(byte[] bytes) => Array.Reverse(bytes);

    /// <summary>
    /// Bad Base64, a failed unwrap and a wrong size all end in the first catch block, which
    /// replaces key and IV together, so the two always come from the same set. Text encrypted under
    /// the replaced key can no longer be decrypted.
    /// </summary>
    private void LoadKey()
    {
        try
        {
            Key = DecryptWithMasterKey(Convert.FromBase64String(preferences.GetString(EncryptionConstants.EncryptedKeyPref)));
            IV = DecryptWithMasterKey(Convert.FromBase64String(preferences.GetString(EncryptionConstants.EncryptedIVPref)));
            if (Key.Length != KeyLength || IV.Length != EncryptionConstants.IVLength)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Loaded key or IV has invalid size. Key length: {0} | IV length: {1}", Key.Length, IV.Length));
                throw new CryptographicException("Invalid key or IV size.");
            }
        }
        catch (Exception exception)
        {
            Log.Warning("Failed to load key or IV: " + exception.Message + ". Generating new key.");
            GenerateAndSaveKey();
        }

        try
        {
            _ = preferences.GetString(EncryptionConstants.FakeKeysPref).Split(',');
        }
        catch (Exception exception)
        {
            Log.Error("Failed to load key or IV (FOR FAKE KEYS ;3): " + exception.Message);
        }
    }

    private void GenerateAndSaveKey()
    {
        using var aes = Aes.Create();
        aes.GenerateKey();
        aes.GenerateIV();
        Key = aes.Key;
        IV = aes.IV;
        // Reverses this object's own array, since Aes.Key returned a copy. It must happen before
        // the key is wrapped below: LoadKey does not reverse anything, so the stored bytes have to
        // equal those in memory.
        ReverseByteArray(Key);
        var decoys = EncryptFakeKeys(GenerateFakeKeys());
        // Padding takes the 32-byte key to 48 bytes, which are stored as 64 characters.
        preferences.SetString(EncryptionConstants.EncryptedKeyPref, Convert.ToBase64String(EncryptWithMasterKey(Key)));
        preferences.SetString(EncryptionConstants.EncryptedIVPref, Convert.ToBase64String(EncryptWithMasterKey(IV)));
        // The Base64 alphabet has no comma, so a comma can separate the entries.
        preferences.SetString(EncryptionConstants.FakeKeysPref, string.Join(",", decoys));
        try
        {
            preferences.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The key is already in memory, and the envelope is off: a store that cannot be written must not stop the game from starting.
            Log.Error("The key store could not be written: " + exception.Message);
        }
    }

    private string[] GenerateFakeKeys() => [.. Enumerable.Range(0, DecoyCount).Select(XORTransform)];

    private string[] EncryptFakeKeys(string[] decoys) => [.. decoys.Select(decoy => Convert.ToBase64String(EncryptWithMasterKey(Encoding.UTF8.GetBytes(decoy))))];

    /// <summary>
    /// Counts from 1, so indices 0 to 4 ask for decoys 1 to 5.
    /// </summary>
    private string XORTransform(int index) => Decoys.Make(baseKey, index + 1);

    private byte[] EncryptWithMasterKey(byte[] data)
    {
        using var aes = CreateWrapCipher();
        using var encryptor = aes.CreateEncryptor();
        return PerformCryptography(data, encryptor);
    }

    private byte[] DecryptWithMasterKey(byte[] data)
    {
        using var aes = CreateWrapCipher();
        using var decryptor = aes.CreateDecryptor();
        return PerformCryptography(data, decryptor);
    }

    private Aes CreateSaveCipher()
    {
        var aes = Aes.Create();
        aes.Key = Key;
        aes.IV = IV;
        return aes;
    }

    /// <summary>
    /// Must derive the same key and IV from the same masterKey each time, or LoadKey could not
    /// unwrap what GenerateAndSaveKey stored. The UTF-8 bytes of the text are cut at 32 or followed
    /// by zeros: 40 bytes lose their last 8, and 20 bytes leave 12 zeros.
    /// </summary>
    private Aes CreateWrapCipher()
    {
        var key = new byte[KeyLength];
        var bytes = Encoding.UTF8.GetBytes(masterKey);
        Array.Copy(bytes, key, Math.Min(bytes.Length, KeyLength));
        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = key[..EncryptionConstants.IVLength];
        return aes;
    }
}
