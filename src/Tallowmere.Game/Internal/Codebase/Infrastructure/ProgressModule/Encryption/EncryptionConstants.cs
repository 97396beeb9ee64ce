namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>Names and sizes of the key store; the key texts themselves come from <see cref="SecuritySettings"/>.</summary>
public static class EncryptionConstants
{
    public const string EncryptedKeyPref = "EncryptedKey";
    public const string EncryptedIVPref = "EncryptedIV";
    public const string FakeKeysPref = "FakeKeys";
    public const int IVLength = 16;
    public const int MinEncryptedDataLength = 16;

    /// <summary>The wrap key of the key store.</summary>
    public static string MasterKey => SecuritySettings.Current.SaveWrapKey;

    /// <summary>The text every decoy is derived from.</summary>
    public static string BaseKey => SecuritySettings.Current.DecoyBaseText;
}
