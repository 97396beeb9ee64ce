namespace Tallowmere.Desktop;

/// <summary>Where the game keeps what outlives the process, and making sure it exists before anything else starts.</summary>
internal static class DataFolder
{
    private const string FolderName = "Tallowmere";

    /// <summary>The per-user folder: $XDG_DATA_HOME/Tallowmere or ~/.local/share/Tallowmere on Linux.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The XDG rule: a relative XDG_DATA_HOME is invalid and must be ignored.
            var xdgDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            {
                return Path.Combine(xdgDataHome, FolderName);
            }

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", FolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
    }

    /// <summary>Creates the folder and its save folder if needed, makes sure both can hold files, and returns the folder's full path.</summary>
    /// <exception cref="StartupFailure">A folder cannot be created, is not a folder, or cannot hold files.</exception>
    public static string Prepare(string path)
    {
        var fullPath = Path.GetFullPath(ExpandHome(path));
        if (!TryCreate(fullPath))
        {
            throw new StartupFailure($"Cannot create the data folder '{fullPath}'; choose a folder you can write to with --data-dir DIR.");
        }

        var saveFolder = Path.Combine(fullPath, Constants.ROOT_FOLDER_NAME);
        if (File.Exists(saveFolder))
        {
            throw new StartupFailure($"The data folder '{fullPath}' holds a file named {Constants.ROOT_FOLDER_NAME} where its saves go; move that file away, or choose another folder with --data-dir DIR.");
        }

        // A folder that exists may still refuse files (a read-only disk, a system folder); found now,
        // that is one sentence instead of a game that plays on and keeps nothing.
        if (!CanHoldFiles(fullPath) || !TryCreate(saveFolder) || !CanHoldFiles(saveFolder))
        {
            throw new StartupFailure($"The data folder '{fullPath}' cannot hold files; choose a folder you can write to with --data-dir DIR.");
        }

        return fullPath;
    }

    private static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (IsFolderError(exception))
        {
            return false;
        }
    }

    private static bool CanHoldFiles(string folder)
    {
        var probe = Path.Combine(folder, "." + Guid.NewGuid().ToString("N") + ".probe");
        try
        {
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception exception) when (IsFolderError(exception))
        {
            return false;
        }
    }

    private static bool IsFolderError(Exception exception) => exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    private static string ExpandHome(string path)
    {
        // A shell expands "~" only at the start of a word, so "--data-dir=~/x" would arrive unexpanded.
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), path.Length > 2 ? path[2..] : string.Empty);
        }

        return path;
    }
}
