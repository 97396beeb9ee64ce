namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;

/// <summary>Whole-file text storage of the save documents.</summary>
public interface IDataStorage
{
    /// <summary>Writes the whole file, creating or replacing it; a failure leaves the old file whole.</summary>
    void Save(string path, string data);

    /// <summary>The whole file as text; a missing or unreadable file raises the file system's error.</summary>
    string Load(string path);

    void Delete(string path);

    bool Exists(string path);

    /// <summary>Renames a file without replacing anything; false when it could not be done.</summary>
    bool TryMoveAside(string path, string destination);
}
