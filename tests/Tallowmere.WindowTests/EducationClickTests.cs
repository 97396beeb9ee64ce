using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>A new player in the real window, by clicks alone: the intro skipped and the first dialogue read, and the whole education played into play.</summary>
public sealed class EducationClickTests
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Where a player clicks, on the 1920×1080 reference: the skip button, the dialogue box, the next button of each
    /// guided step in turn, and the pick-up and eat buttons of the meal. A click on a place that the screen does not
    /// show at that moment falls on the shade or the meadow and does nothing.
    /// </summary>
    private static readonly (double X, double Y)[] PlacesToClick =
    [
        (1765, 78), (960, 922),
        (757, 795), (1118, 596),
        (1413, 734), (1602, 692), (1484, 698), (1412, 804), (1578, 830), (1794, 705),
        (614, 354), (897, 404), (915, 446), (930, 473), (945, 497),
    ];

    [Fact]
    public void A_new_player_clicks_through_the_whole_education_into_play_and_the_next_start_opens_the_menu()
    {
        using var data = new TemporaryFolder();
        string[] arguments = ["--verbose", "--data-dir", data.Path, "--size", "1280x720"];
        using (var running = RunningGame.Start(RunningGame.FasterDrawing, arguments))
        {
            Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);

            // The walk is left to time out: the lesson then carries the mouse to its goal by itself.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!running.Game.StandardError.Contains("Scene loaded: Gameplay", StringComparison.Ordinal) && clock.Elapsed < TimeSpan.FromMinutes(5) && !running.Game.HasExited)
            {
                foreach (var (x, y) in PlacesToClick)
                {
                    running.ClickAtReference(x, y);
                    Thread.Sleep(250);
                }
            }

            Assert.Contains("Scene loaded: Gameplay", running.Game.StandardError, StringComparison.Ordinal);
            running.Window.RequestClose();
            Assert.Equal(0, running.Game.WaitForExit());
            Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
        }

        using var next = RunningGame.Start(RunningGame.FasterDrawing, arguments);
        Assert.True(next.Game.WaitForError("Scene loaded: MainMenu", LoadTimeout), next.Game.StandardError);
        Assert.DoesNotContain("Scene loaded: Education", next.Game.StandardError, StringComparison.Ordinal);
        next.Window.RequestClose();
        Assert.Equal(0, next.Game.WaitForExit());
    }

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
