using System.Text.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;

/// <summary>
/// The key texts that ship with the build in Settings/security.json beside the program. They are
/// settings, so that a build can change them without a code change; nothing ever logs them.
/// </summary>
public sealed class SecuritySettings
{
    public const string RelativePath = "Settings/security.json";

    private static readonly Lazy<SecuritySettings> Shipped = new(() => Load(Path.Combine(AppContext.BaseDirectory, RelativePath)));

    public string SaveWrapKey { get; init; } = string.Empty;

    public string DecoyBaseText { get; init; } = string.Empty;

    public string MemoryMasterKey { get; init; } = string.Empty;

    /// <summary>The settings shipped beside the program.</summary>
    public static SecuritySettings Current => Shipped.Value;

    public static SecuritySettings Load(string path)
    {
        SecuritySettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<SecuritySettings>(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            // The message names the file only: its contents are secret.
            throw new InvalidOperationException($"The security settings at {path} could not be read.", exception is JsonException ? null : exception);
        }

        if (settings is null || settings.SaveWrapKey.Length == 0 || settings.DecoyBaseText.Length == 0 || settings.MemoryMasterKey.Length == 0)
        {
            throw new InvalidOperationException($"The security settings at {path} are incomplete.");
        }

        return settings;
    }

    public override string ToString() => nameof(SecuritySettings);
}
