using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>Indented JSON under ".json".</summary>
public sealed class JsonFileFormatHandler : IFileFormatHandler
{
    public const string JSON_FORMAT = ".json";

    public string Serialize<T>(T data) => JsonFormat.Serialize(data, Formatting.Indented);

    public T? Deserialize<T>(string serializedData) => (T?)JsonFormat.Deserialize(serializedData, typeof(T));

    public object? Deserialize(string serializedData, Type type) => JsonFormat.Deserialize(serializedData, type);

    public string GetFileExtension() => JSON_FORMAT;
}
