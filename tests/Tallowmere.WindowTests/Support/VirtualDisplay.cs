/*
 * Runs an Xvfb server for a test and hands out its display name once clients can connect. Start
 * launches the server, reads the number it picked from standard output, begins collecting standard
 * error and then polls with xdpyinfo. A failure in any of those steps after launch stops the
 * process before the exception travels on. Once Start returns, the caller owns the server and ends
 * it through Dispose.
 */
using System.Diagnostics;
using System.Text;

namespace Tallowmere.WindowTests.Support;

/// <summary>
/// A private Xvfb server for one test. Xvfb picks a free display number itself (-displayfd), so tests
/// that run side by side never share or fight over a display.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    /// <summary>
    /// Applies to reading the number and again to waiting for an answer, so a slow start can take
    /// about twice this.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process server;
    /// <summary>
    /// Filled by the process's output events on other threads, so reads and writes both lock it.
    /// </summary>
    private readonly StringBuilder serverLog = new();

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay Start()
    {
        var startInfo = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // -displayfd 1: Xvfb finds a free number and writes it on standard output once it listens.
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" })
        {
            startInfo.ArgumentList.Add(argument);
        }

        var server = Process.Start(startInfo) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Stays null until the number is known, which tells the catch block whether there is a
        // display to dispose or only a bare process.
        VirtualDisplay? display = null;
        try
        {
            var number = ReadDisplayNumber(server);
            display = new VirtualDisplay(server, $":{number}");
            server.ErrorDataReceived += (_, e) => display.AppendLog(e.Data);
            // Must follow ReadDisplayNumber, which may read standard error synchronously; Process
            // does not allow both modes on one stream.
            server.BeginErrorReadLine();
            display.WaitUntilAnswering();
            return display;
        }
        catch
        {
            if (display is not null)
            {
                display.Dispose();
            }
            else
            {
                Stop(server);
            }

            throw;
        }
    }

    public void Dispose() => Stop(server);

    private static int ReadDisplayNumber(Process server)
    {
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || line.Result is not { } text || !int.TryParse(text.Trim(), out var number))
        {
            // ReadToEnd blocks until the stream closes, so it is tried only when the server has
            // exited.
            var exited = server.HasExited ? $" (it exited with {server.ExitCode}: {server.StandardError.ReadToEnd()})" : string.Empty;
            throw new InvalidOperationException($"Xvfb gave no display number within {StartTimeout.TotalSeconds} s{exited}.");
        }

        return number;
    }

    private void WaitUntilAnswering()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            // Exit code 0 means xdpyinfo could connect; any other code leads to another try after
            // a short pause.
            if (ExternalCommand.Run("xdpyinfo", ["-display", Name], timeout: TimeSpan.FromSeconds(5)).ExitCode == 0)
            {
                return;
            }

            Thread.Sleep(50);
        }

        throw new InvalidOperationException($"Xvfb on {Name} did not answer within {StartTimeout.TotalSeconds} s: {ServerLog()}");
    }

    private void AppendLog(string? line)
    {
        if (line is not null)
        {
            lock (serverLog)
            {
                serverLog.AppendLine(line);
            }
        }
    }

    private string ServerLog()
    {
        lock (serverLog)
        {
            return serverLog.ToString();
        }
    }

    private static void Stop(Process server)
    {
        try
        {
            // On a second Dispose, HasExited throws InvalidOperationException because the Process
            // is already released, and the catch absorbs it.
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It had already gone.
        }

        server.Dispose();
    }
}
