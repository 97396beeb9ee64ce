using Tallowmere.Engine.Platform;

namespace Tallowmere.Tests.Harness;

/// <summary>Keeps every log line of a test; errors that the test did not announce fail it.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly List<string> expected = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    /// <summary>Announces an error or exception line containing <paramref name="fragment"/>, so that it does not fail the test.</summary>
    public void Expect(string fragment) => expected.Add(fragment);

    public bool Contains(LogLevel level, string fragment) => lines.Exists(line => line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal));

    public IEnumerable<string> Unexpected() =>
        lines.Where(line => line.Level is LogLevel.Error or LogLevel.Exception)
            .Where(line => !expected.Exists(fragment => line.Message.Contains(fragment, StringComparison.Ordinal)))
            .Select(line => $"{line.Level}: {line.Message}");
}
