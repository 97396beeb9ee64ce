/*
 * Tells the sink a line's kind; Log filters none by it.
 */
namespace Tallowmere.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
