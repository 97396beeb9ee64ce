using System.Globalization;
using System.Text.RegularExpressions;
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>Under Xvfb vertical sync cannot be set, so only the frame pacer holds the rate here.</summary>
public sealed partial class PacingTests
{
    private static readonly TimeSpan DrawTimeout = TimeSpan.FromSeconds(15);

    [Fact]
    public void The_frame_rate_holds_at_60_without_vertical_sync_and_the_main_thread_sleeps()
    {
        using var running = RunningGame.Start();
        Assert.True(running.WaitForSky(DrawTimeout).SkyShare > 0.99);

        var before = running.Game.MainThreadProcessorSeconds();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(running.Game.WaitForError("Frame rate:", TimeSpan.FromSeconds(15)), running.Game.StandardError);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, 3 - clock.Elapsed.TotalSeconds)));
        var mainThreadShare = (running.Game.MainThreadProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;

        var rates = FrameRates(running.Game.StandardError);
        Assert.NotEmpty(rates);
        Assert.All(rates, rate => Assert.InRange(rate, 0, 62));
        Assert.InRange(rates.Max(), 50, 62);

        // A loop that spins waiting for its deadline shows as a whole core.
        Assert.True(mainThreadShare < 0.3, $"The main thread used {mainThreadShare:P0} of a core at 60 frames a second.");
    }

    [Fact]
    public void Out_of_sight_it_draws_nothing_and_rests_then_draws_again_when_shown()
    {
        using var running = RunningGame.Start();
        Assert.True(running.WaitForSky(DrawTimeout).SkyShare > 0.99);

        running.Window.Unmap();
        Thread.Sleep(500);
        var before = running.Game.ProcessorSeconds();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(3000);
        var share = (running.Game.ProcessorSeconds() - before) / clock.Elapsed.TotalSeconds;
        Assert.True(share < 0.15, $"Out of sight the game used {share:P0} of a core.");
        Assert.False(running.Game.HasExited, running.Game.StandardError);

        running.Window.Map();
        var (_, area, skyShare) = running.WaitForSky(DrawTimeout);
        Assert.True(skyShare > 0.99, $"Only {skyShare:P1} of the window {area} shows the sky after it was shown again.");
    }

    private static List<double> FrameRates(string log) =>
        FrameRateLine().Matches(log).Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    [GeneratedRegex(@"Frame rate: ([0-9.]+) frames per second")]
    private static partial Regex FrameRateLine();
}
