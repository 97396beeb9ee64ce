using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>The same JSON without white space, under ".korvel"; nothing in it is binary but the name.</summary>
public sealed class BinaryFileFormatHandler : IFileFormatHandler
{
    public const string CUSTOM_BINARY_FORMAT = ".korvel";

    public string Serialize<T>(T data) => JsonFormat.Serialize(data, Formatting.None);

    public T? Deserialize<T>(string serializedData) => (T?)JsonFormat.Deserialize(serializedData, typeof(T));

    public object? Deserialize(string serializedData, Type type) => JsonFormat.Deserialize(serializedData, type);

    public string GetFileExtension() => CUSTOM_BINARY_FORMAT;
}
