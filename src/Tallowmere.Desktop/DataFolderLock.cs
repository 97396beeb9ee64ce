namespace Tallowmere.Desktop;

/// <summary>
/// Held for the whole run, so that a second game started on the same data folder is refused instead of
/// writing the same saves as the first.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="StartupFailure">Another game holds the folder, or its lock file may not be opened.</exception>
    public static DataFolderLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // Not sharing the file takes an exclusive lock on it that the system lets go of however the process ends.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            throw new StartupFailure($"Another Tallowmere is already playing from the data folder '{dataFolder}'; close it first, or give this one another folder with --data-dir DIR.");
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupFailure($"The lock file '{path}' of the data folder may not be opened; choose a folder you can write to with --data-dir DIR.");
        }
    }

    public void Dispose() => file.Dispose();
}
