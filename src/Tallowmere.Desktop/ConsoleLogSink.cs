using System.Text;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>
/// Puts the engine's log on standard error as plain text: warnings, errors and exceptions always,
/// information lines only when verbose. Stack traces are for the developer, so only verbose shows them.
/// </summary>
internal sealed class ConsoleLogSink(TextWriter output, bool verbose) : ILogSink
{
    private readonly Lock writing = new();

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !verbose)
        {
            return;
        }

        var text = RichText.Strip(message);
        if (level == LogLevel.Exception && !verbose)
        {
            text = WithoutStackTrace(text);
        }

        // Scenes are built on a worker thread, so two lines may arrive at once.
        lock (writing)
        {
            output.WriteLine($"{Prefix(level)}{text}");
            output.Flush();
        }
    }

    /// <summary>Keeps the "Type: message" lines of an exception's text (inner ones too) and drops the frames.</summary>
    internal static string WithoutStackTrace(string exceptionText)
    {
        var kept = new StringBuilder();
        foreach (var line in exceptionText.Split('\n'))
        {
            var trimmed = line.TrimStart();
            if (trimmed.StartsWith("at ", StringComparison.Ordinal) || trimmed.StartsWith("--- End of", StringComparison.Ordinal))
            {
                continue;
            }

            if (kept.Length > 0)
            {
                kept.Append('\n');
            }

            kept.Append(line.TrimEnd('\r'));
        }

        return kept.ToString();
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "info: ",
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "error: ",
    };
}
