namespace Tallowmere.WindowTests.Support;

/// <summary>
/// Finds the built game: the Desktop project's output for the configuration these tests were built in,
/// else the newest one there is. TALLOWMERE_EXECUTABLE, if set, names it outright.
/// </summary>
public static class GameExecutable
{
    private const string AssemblyFile = "Tallowmere.dll";
    private const string AppHostFile = "Tallowmere";

    private static readonly Lazy<(string FileName, string[] Prefix)> Found = new(Find);

    /// <summary>The program to start and the arguments that go before the game's own.</summary>
    public static (string FileName, string[] Prefix) Command => Found.Value;

    private static (string FileName, string[] Prefix) Find()
    {
        var overridden = Environment.GetEnvironmentVariable("TALLOWMERE_EXECUTABLE");
        if (!string.IsNullOrEmpty(overridden))
        {
            return ForFile(overridden);
        }

        var root = RepositoryRoot();
        var outputs = Path.Combine(root, "src", "Tallowmere.Desktop", "bin");
        var candidates = Directory.Exists(outputs)
            ? Directory.EnumerateFiles(outputs, AssemblyFile, SearchOption.AllDirectories)
                .Where(path => File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json")))
                .Select(path => new FileInfo(path))
                .ToList()
            : [];
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException($"No built game under {outputs}; build the solution first.");
        }

        var configuration = OwnConfiguration();
        var sameConfiguration = candidates.Where(file => InConfiguration(file, outputs, configuration)).ToList();
        var chosen = (sameConfiguration.Count > 0 ? sameConfiguration : candidates).MaxBy(file => file.LastWriteTimeUtc)!;
        return ForFile(chosen.FullName);
    }

    private static (string FileName, string[] Prefix) ForFile(string path)
    {
        if (path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
        {
            // The apphost beside the assembly is the program a player starts; dotnet is the fallback.
            var appHost = Path.Combine(Path.GetDirectoryName(path)!, AppHostFile);
            return File.Exists(appHost) && !OperatingSystem.IsWindows() ? (appHost, []) : ("dotnet", [path]);
        }

        return (path, []);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tallowmere.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Tallowmere.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>The folder after "bin" in this test assembly's own path: Debug or Release.</summary>
    private static string? OwnConfiguration()
    {
        var parts = AppContext.BaseDirectory.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var bin = Array.LastIndexOf(parts, "bin");
        return bin >= 0 && bin + 1 < parts.Length ? parts[bin + 1] : null;
    }

    private static bool InConfiguration(FileInfo file, string outputs, string? configuration)
    {
        var relative = Path.GetRelativePath(outputs, file.FullName);
        return configuration is not null && relative.StartsWith(configuration + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
