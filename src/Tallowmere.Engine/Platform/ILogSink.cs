namespace Tallowmere.Engine.Platform;

/// <summary>Receives every log line that the global switch lets through.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
