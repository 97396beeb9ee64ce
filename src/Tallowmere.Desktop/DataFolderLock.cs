using Tallowmere.Engine.Platform;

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
        DataFolderLock folderLock;
        try
        {
            // Not sharing the file takes an exclusive lock on it that the system lets go of however the process ends.
            folderLock = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            throw new StartupFailure($"Another Tallowmere is already playing from the data folder '{dataFolder}'; close it first, or give this one another folder with --data-dir DIR.");
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupFailure($"The lock file '{path}' of the data folder may not be opened; choose a folder you can write to with --data-dir DIR.");
        }

        // Only a game killed while it wrote leaves these, and with the folder held no other one is writing now.
        RemoveTemporaries(dataFolder);
        RemoveTemporaries(Path.Combine(dataFolder, Constants.ROOT_FOLDER_NAME));
        return folderLock;
    }

    public void Dispose() => file.Dispose();

    private static void RemoveTemporaries(string folder)
    {
        try
        {
            foreach (var temporary in Directory.EnumerateFiles(folder, "*" + AtomicFile.TemporarySuffix).Where(AtomicFile.IsTemporaryName))
            {
                File.Delete(temporary);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A leftover that stays is never read; it costs a little room and nothing else.
        }
    }
}
