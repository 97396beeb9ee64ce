using System.Diagnostics;
using System.Text;

namespace Tallowmere.WindowTests.Support;

/// <summary>
/// The real executable, started with a private data folder and no sound device. Its output is kept for
/// the test to read; disposing kills it if it is still running and removes the data folder.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(15);

    private readonly Process process;
    private readonly StringBuilder error = new();
    private readonly StringBuilder output = new();
    private readonly string? ownedDataFolder;

    private GameProcess(Process process, string? ownedDataFolder)
    {
        this.process = process;
        this.ownedDataFolder = ownedDataFolder;
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string StandardError => Read(error);

    public string StandardOutput => Read(output);

    /// <param name="display">The display to open on; null leaves DISPLAY unset.</param>
    /// <param name="arguments">The game's arguments; null gives the usual --verbose and a fresh --data-dir.</param>
    /// <param name="displayOverride">A DISPLAY value to use instead of <paramref name="display"/>'s.</param>
    /// <param name="environment">More variables for the game.</param>
    /// <param name="launcher">A command and its arguments that run the game, given after them, in a setting of their own.</param>
    public static GameProcess Start(VirtualDisplay? display, IEnumerable<string>? arguments = null, string? displayOverride = null, IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        var (gameFileName, prefix) = GameExecutable.Command;
        var command = (launcher ?? []).Concat([gameFileName, .. prefix]).ToList();
        var fileName = command[0];
        var startInfo = new ProcessStartInfo(fileName)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1))
        {
            startInfo.ArgumentList.Add(argument);
        }

        string? dataFolder = null;
        if (arguments is null)
        {
            dataFolder = Directory.CreateTempSubdirectory("tallowmere-data-").FullName;
            arguments = ["--verbose", "--data-dir", dataFolder];
        }

        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        // Only the display the test chose: no Wayland, no driver forced from outside.
        startInfo.Environment.Remove("WAYLAND_DISPLAY");
        startInfo.Environment.Remove("SDL_VIDEO_DRIVER");
        startInfo.Environment.Remove("DISPLAY");
        if ((displayOverride ?? display?.Name) is { } displayName)
        {
            startInfo.Environment["DISPLAY"] = displayName;
        }

        startInfo.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // Mesa's software renderer starts a thread per core; two are plenty for a sky and keep
        // window tests that run side by side from starving each other's frame pacing.
        startInfo.Environment["LP_NUM_THREADS"] = "2";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            startInfo.Environment[name] = value;
        }

        var process = Process.Start(startInfo) ?? throw new InvalidOperationException($"{fileName} did not start.");
        process.StandardInput.Close();
        return new GameProcess(process, dataFolder);
    }

    /// <summary>Waits until standard error holds <paramref name="text"/>; false if the game exits or time runs out first.</summary>
    public bool WaitForError(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (StandardError.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            if (process.HasExited)
            {
                process.WaitForExit();
                return StandardError.Contains(text, StringComparison.Ordinal);
            }

            Thread.Sleep(50);
        }

        return false;
    }

    /// <summary>The exit code; fails the test if the game is still running after <paramref name="timeout"/>.</summary>
    public int WaitForExit(TimeSpan? timeout = null)
    {
        var limit = timeout ?? ExitTimeout;
        if (!process.WaitForExit(limit))
        {
            throw new TimeoutException($"The game did not exit within {limit.TotalSeconds} s. Its standard error:\n{StandardError}");
        }

        // The parameterless wait drains the output readers.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(int signal) => Posix.Signal(process.Id, signal);

    /// <summary>CPU seconds the game has used so far, all its threads together.</summary>
    public double ProcessorSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>CPU seconds of the main thread alone: the one that pumps events, paces and swaps.</summary>
    public double MainThreadProcessorSeconds()
    {
        process.Refresh();
        foreach (ProcessThread thread in process.Threads)
        {
            // On Linux the main thread's id is the process id.
            if (thread.Id == process.Id)
            {
                return thread.TotalProcessorTime.TotalSeconds;
            }
        }

        throw new InvalidOperationException("The game's main thread was not found.");
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }

        process.Dispose();
        if (ownedDataFolder is not null && Directory.Exists(ownedDataFolder))
        {
            Directory.Delete(ownedDataFolder, recursive: true);
        }
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (text)
        {
            text.AppendLine(line);
        }
    }

    private static string Read(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
