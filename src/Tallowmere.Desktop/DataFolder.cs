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

    /// <summary>Creates the folder if needed and returns its full path.</summary>
    /// <exception cref="StartupFailure">The folder cannot be created or is not a folder.</exception>
    public static string Prepare(string path)
    {
        var fullPath = Path.GetFullPath(ExpandHome(path));
        try
        {
            Directory.CreateDirectory(fullPath);
            return fullPath;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new StartupFailure($"Cannot create the data folder '{fullPath}'; choose a folder you can write to with --data-dir DIR.");
        }
    }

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
