using Newtonsoft.Json;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>Both save formats are JSON; they differ only in layout and in the extension that names their files.</summary>
public abstract class JsonTextFormatHandler(Formatting formatting, string extension) : IFileFormatHandler
{
    public string Serialize<T>(T data) => JsonFormat.Serialize(data, formatting);

    public T? Deserialize<T>(string serializedData) => (T?)JsonFormat.Deserialize(serializedData, typeof(T));

    public object? Deserialize(string serializedData, Type type) => JsonFormat.Deserialize(serializedData, type);

    public string GetFileExtension() => extension;
}
