using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;

/// <summary>Save documents on the device's file system, replaced atomically so a kill or a full disk never leaves half a file.</summary>
public sealed class FileDataStorage : IDataStorage
{
    private readonly IFileSystem fileSystem;

    public FileDataStorage()
        : this(LocalFileSystem.Instance)
    {
    }

    public FileDataStorage(IFileSystem fileSystem) => this.fileSystem = fileSystem;

    public void Save(string path, string data)
    {
        // The folder is made at start, but a player may remove it while the game runs.
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            fileSystem.CreateDirectory(folder);
        }

        AtomicFile.WriteAllText(fileSystem, path, data);
    }

    public string Load(string path) => fileSystem.ReadAllText(path);

    public void Delete(string path)
    {
        if (fileSystem.FileExists(path))
        {
            fileSystem.Delete(path);
        }
    }

    public bool Exists(string path) => fileSystem.FileExists(path);

    public bool TryMoveAside(string path, string destination)
    {
        try
        {
            if (fileSystem.FileExists(destination))
            {
                return false;
            }

            fileSystem.Move(path, destination, overwrite: false);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
