using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>A new player in the real window: the intro is skipped with a click, the first dialogue read with clicks, and the first guided steps come up.</summary>
public sealed class EducationClickTests
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_intro_is_skipped_and_the_first_dialogue_read_by_clicks_alone()
    {
        using var data = new TemporaryFolder();
        SavedGame.WriteLowGraphics(data.Path, maxFps: 60);
        using var running = RunningGame.Start(RunningGame.FasterDrawing, ["--verbose", "--data-dir", data.Path, "--size", "1280x720"]);
        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);

        // The skip button answers once the curtain has lifted and the first flight begun; the wake-up then fades out
        // and in again, and every click over the box finishes a line or moves on. A click on either place does
        // nothing while the other is what the screen shows.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!running.Game.StandardError.Contains("Tutorial Education_1.1", StringComparison.Ordinal) && clock.Elapsed < TimeSpan.FromSeconds(120) && !running.Game.HasExited)
        {
            running.ClickAtReference(1765, 78);
            Thread.Sleep(500);
            running.ClickAtReference(960, 930);
            Thread.Sleep(500);
        }

        Assert.Contains("Tutorial Education_1.1", running.Game.StandardError, StringComparison.Ordinal);
        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
    }
}
