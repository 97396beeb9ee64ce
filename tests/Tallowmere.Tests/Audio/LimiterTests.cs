/*
 * Checks the mixer's output limiter at both extremes. Twenty loud voices must be brought under
 * full scale by a nearly constant gain, and a quiet voice must come through untouched, both on its
 * own and after a loud passage has died away. Output lags input by LatencyFrames, so each
 * comparison shifts by that amount.
 */
using Tallowmere.Engine.Audio;

namespace Tallowmere.Tests.Audio;

public sealed class LimiterTests
{
    private const int Latency = AudioMixer.LatencyFrames;

    [Fact]
    public void Twenty_full_scale_voices_stay_below_full_scale_under_a_smooth_gain()
    {
        const double frequency = 220;
        using var rig = AudioRig.Start();
        var clip = AudioRig.Sine(frequency, 1f, 1f);
        for (var i = 0; i < 20; i++)
        {
            // No render happens between these calls, so the voices start on the same frame and
            // their peaks add up to 20.
            rig.AddSource(clip, name: $"Loud {i}").Play();
        }

        var left = AudioRig.Left(rig.Render(48_000));

        // Output over input is the gain. The first 4,800 frames are left out while it settles, and
        // inputs of 4 or less are dropped because dividing by small values magnifies errors. A
        // hard clip at 0.99 would show 0.05 at the tops but 0.25 where the input is 4, far outside
        // the 1 percent allowed.
        Assert.True(AudioRig.Peak(left) <= 0.99f, $"The peak is {AudioRig.Peak(left)}.");

        // Twenty voices in step sum to a sine twenty times as loud. Smooth gain keeps the shape of that
        // sine; a clipper would flatten its tops, so the gain would differ between its tops and its slopes.
        var gains = Enumerable.Range(4_800, 40_000)
            .Select(n => (Input: 20 * Math.Sin(2 * Math.PI * frequency * n / AudioMixer.SampleRate), Output: (double)left[n + Latency]))
            .Where(pair => Math.Abs(pair.Input) > 4)
            .Select(pair => pair.Output / pair.Input)
            .ToArray();
        Assert.True(gains.Max() - gains.Min() < 0.01 * gains.Max(), $"The gain wanders from {gains.Min()} to {gains.Max()}.");
    }

    [Fact]
    public void A_single_quiet_voice_passes_unchanged_and_so_does_one_after_a_loud_passage()
    {
        var quiet = AudioRig.Sine(330, 0.5f, 0.3f);
        using var rig = AudioRig.Start();
        var source = rig.AddSource(quiet);
        source.Play();
        // There is no tolerance here: below the limit the samples must come out exactly as stored.
        Assert.Equal(quiet.ToFloats(), AudioRig.Left(rig.Render(quiet.FrameCount + Latency))[Latency..]);

        var loud = AudioRig.Sine(110, 0.5f, 1f);
        for (var i = 0; i < 8; i++)
        {
            source.PlayOneShot(loud);
        }

        // The loud one-shots last 24,000 frames, as many as the quiet clip, so this leaves a full
        // second of silence for the gain to recover.
        rig.Render(48_000 + quiet.FrameCount);
        source.Play();
        var after = AudioRig.Left(rig.Render(quiet.FrameCount + Latency))[Latency..];
        // After a loud passage the gain may still be a hair off, hence the small tolerance.
        Assert.All(after.Zip(quiet.ToFloats()), pair => Assert.Equal(pair.Second, pair.First, 1e-3f));
    }
}
