using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>A new player in the real window: the intro is skipped with a click, the first dialogue read with clicks, and the first guided steps come up.</summary>
public sealed class EducationClickTests
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Window pixels per reference pixel at 1280×720: the interface is laid out on a 1920×1080 reference.</summary>
    private const double Scale = 1280.0 / 1920.0;

    [Fact]
    public void The_intro_is_skipped_and_the_first_dialogue_read_by_clicks_alone()
    {
        using var data = new TemporaryFolder();
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path, "--size", "1280x720"]);
        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);

        // The curtain lifts and the intro's first flight begins before the skip button can be pressed.
        Thread.Sleep(6000);
        Click(running, 1765, 78);

        // The wake-up fades out and in again; then every click over the box finishes a line or moves on.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!running.Game.StandardError.Contains("Tutorial Education_1.1", StringComparison.Ordinal) && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            Click(running, 960, 930);
            Thread.Sleep(700);
        }

        Assert.Contains("Tutorial Education_1.1", running.Game.StandardError, StringComparison.Ordinal);
        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
    }

    /// <summary>A click at a point of the 1920×1080 reference layout.</summary>
    private static void Click(RunningGame running, double x, double y) => running.Window.Click((int)Math.Round(x * Scale), (int)Math.Round(y * Scale));
}
