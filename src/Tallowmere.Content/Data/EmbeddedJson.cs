using System.Reflection;
using Newtonsoft.Json;

namespace Tallowmere.Content.Data;

/// <summary>The JSON files embedded under Resources/, read by their path.</summary>
internal static class EmbeddedJson
{
    private const string Prefix = "Resources/";
    private const string Extension = ".json";

    private static readonly Assembly Assembly = typeof(EmbeddedJson).Assembly;

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    /// <summary>Every embedded path without its extension, e.g. "StaticData/Gameplay/Items/Food/Seed", in name order.</summary>
    public static IEnumerable<string> Paths() =>
        Assembly.GetManifestResourceNames()
            .Select(name => name.Replace('\\', '/'))
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal))
            .Select(name => name[Prefix.Length..^Extension.Length])
            .Order(StringComparer.Ordinal);

    public static string ReadText(string path)
    {
        using var stream = Assembly.GetManifestResourceStream(Prefix + path + Extension)
            ?? Assembly.GetManifestResourceStream((Prefix + path + Extension).Replace('/', '\\'))
            ?? throw new FileNotFoundException($"No embedded data at {path}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A designer asset read from its file; a member the type does not have is an error, so a typo cannot pass.</summary>
    public static T Read<T>(string path) => JsonConvert.DeserializeObject<T>(ReadText(path), Settings) ?? throw new InvalidDataException($"The data at {path} is empty.");

    public static object Read(string path, Type type) => JsonConvert.DeserializeObject(ReadText(path), type, Settings) ?? throw new InvalidDataException($"The data at {path} is empty.");
}
