using Tallowmere.Desktop.Audio;
using Tallowmere.Engine.Audio;

namespace Tallowmere.WindowTests.Units;

/// <summary>The device's queue against frames as the software renderer gives them: uneven, and often slow.</summary>
public sealed class AudioQueueDepthTests
{
    private const double Rate = AudioMixer.SampleRate;

    [Fact]
    public void Once_frames_come_slowly_and_unevenly_between_6_and_25_a_second_the_device_never_runs_dry()
    {
        var random = new Random(17);
        var gaps = Enumerable.Range(0, 2_000).Select(_ => 0.04 + (0.127 * random.NextDouble())).ToList();

        // The first slow frame of all finds the queue as short as a steady game keeps it; from then on it must hold.
        Assert.Equal(0.0, SilenceHeard(gaps, from: 1));
    }

    [Fact]
    public void A_steady_game_keeps_the_usual_short_queue_and_returns_to_it_after_a_slow_spell()
    {
        var depth = new AudioQueueDepth();
        Assert.Equal(AudioQueueDepth.UsualFrames, Steady(depth, seconds: 2));

        Assert.Equal(AudioQueueDepth.LongestFrames, depth.TargetFrames(0.4));
        Assert.True(Steady(depth, seconds: 1) > AudioQueueDepth.UsualFrames, "A slow frame was forgotten at once.");
        Assert.Equal(AudioQueueDepth.UsualFrames, Steady(depth, seconds: 8));
    }

    /// <summary>The queue's depth after <paramref name="seconds"/> of frames at 60 a second.</summary>
    private static int Steady(AudioQueueDepth depth, int seconds)
    {
        var frames = 0;
        for (var i = 0; i < seconds * 60; i++)
        {
            frames = depth.TargetFrames(1.0 / 60.0);
        }

        return frames;
    }

    /// <summary>Seconds of silence a device playing in real time hears, from gap <paramref name="from"/> on, when it is topped up after each gap.</summary>
    private static double SilenceHeard(IReadOnlyList<double> gaps, int from)
    {
        var depth = new AudioQueueDepth();
        double queued = depth.TargetFrames(0.0);
        var silence = 0.0;
        for (var i = 0; i < gaps.Count; i++)
        {
            var gap = gaps[i];
            var played = gap * Rate;
            silence += i >= from ? Math.Max(0.0, played - queued) / Rate : 0.0;
            queued = Math.Max(0.0, queued - played);
            queued = Math.Max(queued, depth.TargetFrames(gap));
        }

        return silence;
    }
}
