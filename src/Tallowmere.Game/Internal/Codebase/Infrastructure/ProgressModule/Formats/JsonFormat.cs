using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>The JSON settings that both save formats share; type names are never read, whatever a file says.</summary>
internal static class JsonFormat
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 64,
    };

    public static string Serialize<T>(T data, Formatting formatting) => JsonConvert.SerializeObject(data, formatting, Settings);

    public static object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);
}
