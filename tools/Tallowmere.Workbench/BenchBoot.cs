using System.Diagnostics;

namespace Tallowmere.Workbench;

/// <summary>
/// Starts the game's own executable as a player would, over a save past the education, and times it from the
/// process's start to the line it writes once the menu's first frame is on screen.
/// </summary>
internal static class BenchBoot
{
    private const string MenuDrawn = "First frame drawn: MainMenu";
    private static readonly TimeSpan MostWait = TimeSpan.FromSeconds(30);

    /// <summary>Milliseconds from start to the menu's first drawn frame, and the game's peak working set by then in megabytes, where the system tells it.</summary>
    /// <exception cref="InvalidOperationException">The game did not reach its menu.</exception>
    public static (double Milliseconds, double? PeakMegabytes) TimeToMenu()
    {
        var dataFolder = BenchSave.Write(graphicsLevel: 1);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tallowmere.exe" : "Tallowmere"))
        {
            ArgumentList = { "--data-dir", dataFolder, "--size", $"{BenchPlay.Width}x{BenchPlay.Height}", "--verbose" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var drawn = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var last = new List<string>();
        var started = Stopwatch.GetTimestamp();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game's executable did not start.");
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                return;
            }

            lock (last)
            {
                last.Add(text);
            }

            if (text.EndsWith(MenuDrawn, StringComparison.Ordinal))
            {
                drawn.TrySetResult(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        };
        game.OutputDataReceived += (_, _) => { };
        game.EnableRaisingEvents = true;
        game.Exited += (_, _) => drawn.TrySetException(new InvalidOperationException($"The game quit with code {game.ExitCode} before its menu was drawn."));
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            if (!drawn.Task.Wait(MostWait))
            {
                throw new InvalidOperationException($"The game did not draw its menu within {MostWait.TotalSeconds} s; it said:\n" + string.Join('\n', last.TakeLast(10)));
            }

            return (drawn.Task.Result, PeakMegabytes(game.Id));
        }
        catch (AggregateException quit) when (quit.InnerException is InvalidOperationException early)
        {
            throw new InvalidOperationException(early.Message + " It said:\n" + string.Join('\n', last.TakeLast(10)), early);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.WaitForExit();
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>The high-water mark of a process's resident memory, from Linux's status file; none elsewhere.</summary>
    private static double? PeakMegabytes(int processId)
    {
        var status = $"/proc/{processId}/status";
        if (!File.Exists(status))
        {
            return null;
        }

        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? null : double.Parse(line["VmHWM:".Length..].Replace("kB", string.Empty, StringComparison.Ordinal).Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
    }
}
