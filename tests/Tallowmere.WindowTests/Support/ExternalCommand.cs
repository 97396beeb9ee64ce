/*
 * Starts a program with its streams redirected, gathers both outputs through event handlers while
 * it runs, and returns them with the exit code. Run reports a non-zero code as a plain result and
 * throws only when the program does not start or overruns its time; Output builds on it and throws
 * on a non-zero code too. The handlers may run on other threads, so each text buffer is locked
 * wherever it is touched.
 */
using System.Diagnostics;
using System.Text;

namespace Tallowmere.WindowTests.Support;

/// <summary>Runs an outside program (xdotool, xprop, import) to its end, with a bound on how long that may take.</summary>
public static class ExternalCommand
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(string fileName, IEnumerable<string> arguments, string? display = null, TimeSpan? timeout = null)
    {
        var startInfo = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            // Passed as a separate list entry, so spaces and quotes in an argument need no
            // escaping.
            startInfo.ArgumentList.Add(argument);
        }

        if (display is not null)
        {
            // Without a display given, the child inherits the DISPLAY of the test process.
            startInfo.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(startInfo) ?? throw new InvalidOperationException($"{fileName} did not start.");
        // A program that reads its input sees the end at once instead of waiting for the limit.
        process.StandardInput.Close();
        var output = new StringBuilder();
        var error = new StringBuilder();
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(error, e.Data);
        // Both streams are drained at the same time, since a full pipe would block the child and
        // look like a timeout.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            // Bounded as well, so a process that is slow to die cannot hold up the exception.
            process.WaitForExit(5000);
            throw new TimeoutException($"{fileName} {string.Join(' ', arguments)} did not finish within {limit.TotalSeconds} s.");
        }

        // The parameterless wait also waits for the output readers to finish.
        process.WaitForExit();
        lock (output)
        {
            lock (error)
            {
                return new Result(process.ExitCode, output.ToString(), error.ToString());
            }
        }
    }

    /// <summary>Runs the command and returns what it printed; a non-zero exit fails the test.</summary>
    public static string Output(string fileName, IEnumerable<string> arguments, string? display = null, TimeSpan? timeout = null)
    {
        var result = Run(fileName, arguments, display, timeout);
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException($"{fileName} {string.Join(' ', arguments)} exited with {result.ExitCode}: {result.Error}");
        }

        return result.Output;
    }

    private static void Append(StringBuilder text, string? line)
    {
        // A null line marks the end of the stream, while an empty line arrives as an empty string
        // and is kept.
        if (line is null)
        {
            return;
        }

        lock (text)
        {
            // Ends each line with a line break, so output "a" without one comes back with one
            // added; callers comparing exactly must trim.
            text.AppendLine(line);
        }
    }
}
