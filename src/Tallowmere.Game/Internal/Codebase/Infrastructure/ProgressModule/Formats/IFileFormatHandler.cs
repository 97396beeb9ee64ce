namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;

/// <summary>Turns a record into the text of a save file and back.</summary>
public interface IFileFormatHandler
{
    string Serialize<T>(T data);

    T? Deserialize<T>(string serializedData);

    object? Deserialize(string serializedData, Type type);

    /// <summary>The extension of this format's files, with its leading dot.</summary>
    string GetFileExtension();
}
