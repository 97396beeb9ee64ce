/*
 * Checks how saves are enciphered, how the key and IV are kept in the preferences, and how decoy
 * key files are written. Most tests make several SimpleEncryptionService or Preferences objects
 * over one temporary SaveFolder; each new object stands for a new run, and the preferences file is
 * the state they share. A store is damaged by editing the preferences and calling Save before the
 * next service is made, since the service reads the key and IV when it is constructed. Wrap
 * rebuilds the store's own cipher so that a test can plant a key of a chosen size.
 */
using System.Security.Cryptography;
using System.Text;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

public sealed class EncryptionTests
{
    [Fact]
    public void Switched_off_the_envelope_passes_every_text_through()
    {
        using var folder = new SaveFolder();
        var service = new SimpleEncryptionService(false, new Preferences(folder.Root));

        Assert.Equal("abc", service.Encrypt("abc"));
        // This is well-formed Base64 of 16 bytes, so it would count as enciphered, yet with the
        // envelope off it comes back untouched.
        Assert.Equal("QUJDREVGR0hJSktMTU5PUA==", service.Decrypt("QUJDREVGR0hJSktMTU5PUA=="));
        Assert.Equal("{not base64", service.Decrypt("{not base64"));
    }

    /// <summary>
    /// The border is one 16-byte cipher block: 24 characters with two padding signs give 16 bytes,
    /// while the 20-character text gives only 15. The word null is also valid Base64, but of just 3
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("{\"Level\":1}", false)]
    [InlineData("null", false)]
    [InlineData("QUJDREVGR0hJSktMTU5PUA==", true)]
    [InlineData("QUJDREVGR0hJSktMTU5P", false)]
    public void Only_base64_of_at_least_one_block_counts_as_enciphered(string? text, bool enciphered)
    {
        using var folder = new SaveFolder();
        Assert.Equal(enciphered, new SimpleEncryptionService(false, new Preferences(folder.Root)).IsEncrypted(text));
    }

    [Fact]
    public void The_key_store_survives_runs_and_is_replaced_when_it_cannot_be_read()
    {
        using var folder = new SaveFolder();
        var first = new SimpleEncryptionService(true, new Preferences(folder.Root));
        var sealedText = first.Encrypt("{\"Level\":3}");

        Assert.Equal("{\"Level\":3}", new SimpleEncryptionService(true, new Preferences(folder.Root)).Decrypt(sealedText));

        // With only the IV removed, the load finds a 32-byte key and an empty IV. Half a pair is
        // of no use, so the store is renewed and text sealed earlier can no longer be read.
        var preferences = new Preferences(folder.Root);
        preferences.DeleteKey(EncryptionConstants.EncryptedIVPref);
        preferences.Save();
        folder.LogCapture.Expect("Decryption failed");
        folder.LogCapture.Expect("Loaded key or IV has invalid size. Key length: 32 | IV length: 0");
        var renewed = new SimpleEncryptionService(true, new Preferences(folder.Root));

        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "Failed to load key or IV: "));
        Assert.Throws<InvalidDataException>(() => renewed.Decrypt(sealedText));
        // Padding adds a full block to the 16-byte IV, so it wraps to 32 bytes, which make 44
        // Base64 characters.
        Assert.Equal(44, new Preferences(folder.Root).GetString(EncryptionConstants.EncryptedIVPref).Length);
    }

    [Fact]
    public void A_stored_key_of_the_wrong_size_is_reported_and_replaced()
    {
        using var folder = new SaveFolder();
        // This first service fills the store, so the IV below is a good one and only the key has
        // the wrong size.
        _ = new SimpleEncryptionService(false, new Preferences(folder.Root));
        var preferences = new Preferences(folder.Root);
        // 31 bytes and one of padding fill two blocks exactly, so the entry unwraps without error
        // and only the size check can reject it.
        preferences.SetString(EncryptionConstants.EncryptedKeyPref, Convert.ToBase64String(Wrap(new byte[31])));
        preferences.Save();
        folder.LogCapture.Expect("Loaded key or IV has invalid size. Key length: 31 | IV length: 16");

        _ = new SimpleEncryptionService(false, new Preferences(folder.Root));

        Assert.True(folder.LogCapture.Contains(LogLevel.Error, "Loaded key or IV has invalid size. Key length: 31 | IV length: 16"));
        // Wrap gives the same text for the same bytes, so a different entry shows that the stored
        // key was overwritten.
        Assert.NotEqual(Convert.ToBase64String(Wrap(new byte[31])), new Preferences(folder.Root).GetString(EncryptionConstants.EncryptedKeyPref));
    }

    [Fact]
    public void Switched_on_a_save_is_one_line_of_base64_and_bad_text_is_an_invalid_data_error()
    {
        using var folder = new SaveFolder(encrypt: true);
        var service = folder.Boot();
        service.GameProgress.UserProgress.Level.Value = 12;
        service.SaveAllProgress();

        var text = File.ReadAllText(folder.GamePath);
        var bytes = Convert.FromBase64String(text);
        Assert.DoesNotContain('\n', text);
        Assert.True(bytes.Length >= 16 && bytes.Length % 16 == 0);
        Assert.Equal(12, folder.Boot().GameProgress.UserProgress.Level.Value);

        // The two bad texts fail at different stages, hence the different messages: the first is
        // not Base64 at all, while the second is long enough to count as enciphered and fails only
        // in the cipher.
        var envelope = new SimpleEncryptionService(true, new Preferences(folder.Root));
        folder.LogCapture.Expect("decrypt");
        folder.LogCapture.Expect("Decryption failed");
        // 33 bytes are not whole cipher blocks, so no key can decipher them.
        Assert.Equal("Data is not encrypted or is invalid.", Assert.Throws<InvalidDataException>(() => envelope.Decrypt("{}")).Message);
        Assert.Equal("Failed to decrypt the data. The data might be corrupted.", Assert.Throws<InvalidDataException>(() => envelope.Decrypt(Convert.ToBase64String(new byte[33]))).Message);
    }

    [Fact]
    public void Decoy_files_hold_decoy_k_under_the_hash_of_its_name_and_a_count_of_zero_means_five()
    {
        using var folder = new SaveFolder();
        folder.LogCapture.Expect("FakeKeys count must be greater than 0. Set default to 5.");
        var target = Path.Combine(folder.Root, "AppKeys");

        FakeKeyUtility.GenerateAndSaveFakeKeys(0, target);

        Assert.Equal(5, Directory.GetFiles(target).Length);
        // File names carry no readable number, so the third decoy is found by hashing its label
        // again. Its text is the base key with each character XORed with 3.
        var third = Path.Combine(target, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("FakeKey_3"))));
        var baseKey = EncryptionConstants.BaseKey;
        Assert.Equal(new string(baseKey.Select(c => (char)(c ^ 3)).ToArray()), File.ReadAllText(third));
        Assert.DoesNotContain(folder.LogCapture.Lines, line => line.Message.Contains(baseKey, StringComparison.Ordinal) || line.Message.Contains(EncryptionConstants.MasterKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// The master key's UTF-8 bytes are cut or zero-filled to 32, and the first 16 of them serve as
    /// the IV. This must stay in step with the service's own wrapping, or the planted key would
    /// fail to unwrap instead of failing on its size.
    /// </summary>
    private static byte[] Wrap(byte[] data)
    {
        var key = new byte[32];
        var master = Encoding.UTF8.GetBytes(EncryptionConstants.MasterKey);
        Array.Copy(master, key, Math.Min(32, master.Length));
        using var aes = Aes.Create();
        aes.Key = key;
        aes.IV = key[..16];
        return aes.EncryptCbc(data, aes.IV);
    }
}
