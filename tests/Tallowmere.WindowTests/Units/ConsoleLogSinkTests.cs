/*
 * Tests what ConsoleLogSink prints for each kind of message, with and without the verbose flag.
 * Each call of the Write helper builds a new sink over a string writer and returns the text, so no
 * output carries over from one check to the next. Thrown supplies a real exception with an inner
 * one for the test of stack traces.
 */
using Tallowmere.Desktop;
using Tallowmere.Engine.Platform;

namespace Tallowmere.WindowTests.Units;

public sealed class ConsoleLogSinkTests
{
    [Fact]
    public void Information_shows_only_when_verbose()
    {
        Assert.Equal(string.Empty, Write(verbose: false, LogLevel.Info, "Scene loaded: Boot"));
        Assert.Equal("info: Scene loaded: Boot\n", Write(verbose: true, LogLevel.Info, "Scene loaded: Boot"));
    }

    [Fact]
    public void Warnings_and_errors_always_show_without_colour_tags()
    {
        Assert.Equal("warning: The lamp is out\n", Write(verbose: false, LogLevel.Warning, "The <color=yellow>lamp</color> is <b>out</b>"));
        Assert.Equal("error: No cheese\n", Write(verbose: false, LogLevel.Error, "<color=#FF0000>No cheese</color>"));
    }

    [Fact]
    public void An_exception_shows_its_type_and_message_and_its_stack_only_when_verbose()
    {
        // The sink is given text, not an exception object, so it has to tell messages from stack
        // lines by their form in ToString's output.
        var text = Thrown().ToString();

        var plain = Write(verbose: false, LogLevel.Exception, text);
        Assert.Contains("System.InvalidOperationException: The scene 'Cellar' could not be built.", plain, StringComparison.Ordinal);
        Assert.Contains("System.IO.FileNotFoundException: No map", plain, StringComparison.Ordinal);
        // ToString starts each stack frame with "at" and closes the inner trace with an "End of
        // inner exception" line; both must go, while both messages stay.
        Assert.DoesNotContain(" at ", plain, StringComparison.Ordinal);
        Assert.DoesNotContain("End of inner exception", plain, StringComparison.Ordinal);

        var verbose = Write(verbose: true, LogLevel.Exception, text);
        Assert.Contains(" at ", verbose, StringComparison.Ordinal);
    }

    private static string Write(bool verbose, LogLevel level, string message)
    {
        // A fixed newline keeps the expected strings the same on every platform.
        using var output = new StringWriter { NewLine = "\n" };
        new ConsoleLogSink(output, verbose).Write(level, message);
        return output.ToString();
    }

    /// <summary>
    /// The exceptions are really thrown and caught because .NET fills in a stack trace only on a
    /// throw; one merely constructed would print no "at" lines.
    /// </summary>
    private static Exception Thrown()
    {
        try
        {
            try
            {
                throw new FileNotFoundException("No map");
            }
            catch (FileNotFoundException inner)
            {
                throw new InvalidOperationException("The scene 'Cellar' could not be built.", inner);
            }
        }
        catch (InvalidOperationException outer)
        {
            return outer;
        }
    }
}
