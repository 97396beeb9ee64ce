using System.Text;
using System.Text.Json;

namespace Tallowmere.Engine.Platform;

/// <summary>
/// A small key-value store of texts that outlives the process, kept as one JSON file in the data
/// folder. Changes stay in memory until <see cref="Save"/> writes the whole file atomically.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly IFileSystem fileSystem;
    private readonly string path;
    private readonly Dictionary<string, string> values;

    public Preferences(string dataFolder, IFileSystem? fileSystem = null)
    {
        this.fileSystem = fileSystem ?? LocalFileSystem.Instance;
        path = Path.Combine(dataFolder, FileName);
        values = ReadOrEmpty();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The stored text, or the empty text when the key is absent.</summary>
    public string GetString(string key) => values.TryGetValue(key, out var value) ? value : string.Empty;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>Writes every entry to disk.</summary>
    public void Save() => AtomicFile.WriteAllText(fileSystem, path, JsonSerializer.Serialize(values));

    private Dictionary<string, string> ReadOrEmpty()
    {
        if (!fileSystem.FileExists(path))
        {
            return [];
        }

        try
        {
            return TextEntries(fileSystem.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException or InvalidOperationException)
        {
            // Entries that cannot be read count as absent; their owners write them anew.
            Log.Warning($"The preferences could not be read and start empty: {exception.Message}");
            return [];
        }
    }

    /// <summary>The members of a JSON object that hold text; any other value counts as absent, so no reader ever gets anything but text.</summary>
    private static Dictionary<string, string> TextEntries(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"The preferences hold a JSON {document.RootElement.ValueKind} rather than an object and start empty.");
            return [];
        }

        var entries = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
            {
                entries[member.Name] = member.Value.GetString()!;
            }
            else
            {
                entries.Remove(member.Name);
                Log.Warning($"The preference \"{member.Name}\" holds a JSON {member.Value.ValueKind} rather than text and counts as absent.");
            }
        }

        return entries;
    }
}
