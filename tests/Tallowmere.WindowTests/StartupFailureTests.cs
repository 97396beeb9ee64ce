/*
 * Runs the game with input or surroundings it cannot start with, and checks the exit code and
 * which stream carries the text. A bad command line gives 2, a failing environment gives 1, and
 * --help gives 0 with its text on standard output. No window is expected in these tests, so they
 * start the bare process, and only the OpenGL test brings up a display.
 */
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

public sealed class StartupFailureTests
{
    /// <summary>
    /// Three kinds of mistake: an unknown option, a malformed value (12x has no height) and an
    /// option whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--size", "12x")]
    [InlineData("--data-dir")]
    public void A_bad_option_is_one_sentence_and_exit_code_2(params string[] arguments)
    {
        using var game = GameProcess.Start(display: null, arguments);

        Assert.Equal(2, game.WaitForExit());
        // Called for its check alone; the returned sentence is not needed, as the wording differs
        // from case to case.
        OneSentence.Single(game.StandardError);
        Assert.Empty(game.StandardOutput);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        using var game = GameProcess.Start(display: null, ["--help"]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Usage: Tallowmere", game.StandardOutput, StringComparison.Ordinal);
        Assert.Contains("--data-dir", game.StandardOutput, StringComparison.Ordinal);
        Assert.Empty(game.StandardError);
    }

    [Fact]
    public void A_missing_display_is_one_sentence_and_exit_code_1()
    {
        using var dataFolder = new TemporaryFolder();
        using var game = GameProcess.Start(display: null, ["--data-dir", dataFolder.Path], displayOverride: UnusedDisplay());

        Assert.Equal(1, game.WaitForExit());
        var sentence = OneSentence.Single(game.StandardError);
        Assert.Contains("no display", sentence, StringComparison.Ordinal);
        Assert.Contains("DISPLAY", sentence, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_sentence_and_exit_code_1()
    {
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(file, "in the way");
        // The parent of this path is a regular file, so creating the directory fails whatever
        // rights the user has.
        var impossible = Path.Combine(file, "saves");

        using var game = GameProcess.Start(display: null, ["--data-dir", impossible]);

        Assert.Equal(1, game.WaitForExit());
        var sentence = OneSentence.Single(game.StandardError);
        Assert.Contains(impossible, sentence, StringComparison.Ordinal);
        Assert.Contains("--data-dir", sentence, StringComparison.Ordinal);
    }

    [Fact]
    public void OpenGL_older_than_3_3_is_one_sentence_and_exit_code_1()
    {
        // A working display is needed here, otherwise the game would stop at the missing display
        // before it asks for OpenGL.
        using var display = VirtualDisplay.Start();
        using var dataFolder = new TemporaryFolder();

        // Mesa then offers no 3.3 core context, as an old driver would.
        using var game = GameProcess.Start(display, ["--data-dir", dataFolder.Path], environment: new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" });

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("OpenGL 3.3", OneSentence.Single(game.StandardError), StringComparison.Ordinal);
    }

    /// <summary>A display number with no server behind it.</summary>
    private static string UnusedDisplay()
    {
        // Starts from the process id, so that test runs side by side tend to probe different
        // numbers: id 12345 gives 4345, and the search goes up from there.
        for (var number = 4000 + Environment.ProcessId % 1000; ; number++)
        {
            // Either trace, the socket or the lock file, marks the number as taken.
            if (!File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"))
            {
                return $":{number}";
            }
        }
    }
}
