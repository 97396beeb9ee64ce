using System.Globalization;
using System.Text.RegularExpressions;
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>Under Xvfb vertical sync cannot be set, so only the frame pacer holds the rate here.</summary>
public sealed partial class PacingTests
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The software renderer cannot draw the meadow at 60 frames a second, so the menu is drawn small, at
    /// the lowest level and under the 30 cap, where it has time to spare that a spinning pacer would burn.
    /// </summary>
    [Fact]
    public void The_frame_rate_holds_at_the_cap_without_vertical_sync_and_the_main_thread_sleeps()
    {
        using var data = new TemporaryFolder();
        SavedGame.WriteEducationDone(data.Path);
        SavedGame.WriteLowGraphics(data.Path, maxFps: 30);
        using var running = RunningGame.Start(
            RunningGame.FasterDrawing,
            ["--verbose", "--data-dir", data.Path, "--size", "320x180"]);
        Assert.True(running.Game.WaitForError("Scene loaded: MainMenu", LoadTimeout), running.Game.StandardError);

        // The first report covers the load; the figures come from the ones after it.
        var reportsBefore = FrameRates(running.Game.StandardError).Count;
        Assert.True(WaitForReports(running, reportsBefore + 1), running.Game.StandardError);
        var before = running.Game.MainThreadProcessorSeconds();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(WaitForReports(running, reportsBefore + 3), running.Game.StandardError);
        var mainThreadShare = (running.Game.MainThreadProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;

        var rates = FrameRates(running.Game.StandardError).Skip(reportsBefore + 1).ToList();
        Assert.All(rates, rate => Assert.InRange(rate, 0, 31.5));
        Assert.InRange(rates.Max(), 24, 31.5);

        // A loop that spins waiting for its deadline shows as a whole core.
        Assert.True(mainThreadShare < 0.5, $"The main thread used {mainThreadShare:P0} of a core at {rates.Max():0.0} frames a second.");
    }

    [Fact]
    public void Out_of_sight_it_draws_nothing_and_rests_then_draws_again_when_shown()
    {
        using var running = RunningGame.Start();
        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);
        Thread.Sleep(2000);

        running.Window.Unmap();
        Thread.Sleep(500);
        var hidden = Screenshot.Take(running.Display);
        var before = running.Game.ProcessorSeconds();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(3000);
        var share = (running.Game.ProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;
        Assert.True(share < 0.15, $"Out of sight the game used {share:P0} of a core.");
        Assert.False(running.Game.HasExited, running.Game.StandardError);

        running.Window.Map();
        Assert.True(running.WaitForChangeFrom(hidden, LoadTimeout), "Nothing was drawn after the window was shown again.");
    }

    private static bool WaitForReports(RunningGame running, int count)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (FrameRates(running.Game.StandardError).Count < count)
        {
            if (clock.Elapsed > LoadTimeout || running.Game.HasExited)
            {
                return false;
            }

            Thread.Sleep(100);
        }

        return true;
    }

    private static List<double> FrameRates(string log) =>
        FrameRateLine().Matches(log).Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    [GeneratedRegex(@"Frame rate: ([0-9.]+) frames per second")]
    private static partial Regex FrameRateLine();
}
