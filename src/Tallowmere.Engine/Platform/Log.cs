namespace Tallowmere.Engine.Platform;

/// <summary>The engine log: one global switch and one sink for the whole process.</summary>
public static class Log
{
    private static volatile ILogSink? sink;

    /// <summary>When false, every line of every level is dropped.</summary>
    public static bool Enabled { get; set; } = true;

    public static ILogSink? Sink
    {
        get => sink;
        set => sink = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled)
        {
            return;
        }

        sink?.Write(level, message);
    }
}
