using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Ambience;

/// <summary>
/// A breeze over the meadow, a loop of 30 seconds: soft, dark noise that rises in slow gusts, the
/// band of its sound lifting as it blows harder, with a faint whistle at the top of the strongest
/// gusts. The gusts cross from one side to the other a little late, as a breeze moves.
/// </summary>
internal static class Wind
{
    private const double LoopSeconds = 30;
    private const double WarmUpSeconds = 2;
    private const int RetuneFrames = 32;

    public static AudioClip Make()
    {
        var frames = Frames.In(LoopSeconds);
        float[] left = [];
        float[] right = [];
        Parallel.Invoke(() => left = Side(frames, seed: 1101, lag: 0), () => right = Side(frames, seed: 1102, lag: 0.025));
        return Finish.Loop("Wind", new StereoBuffer(left, right), peak: 0.5f, drive: 0.6f);
    }

    private static float[] Side(int frames, int seed, double lag)
    {
        var noise = SeamlessLoop.Noise(frames, seed);
        var darken = new OnePole(900);
        var band = new Biquad(FilterShape.BandPass, 400, 0.9);
        var whistle = new Biquad(FilterShape.BandPass, 1100, 14);
        var gust = 0.0;
        return SeamlessLoop.Render(frames, Frames.In(WarmUpSeconds), i =>
        {
            // The gusts are slow: worked out once every few samples, with the filters retuned to them.
            if (i % RetuneFrames == 0)
            {
                gust = Gust(i, frames, lag);
                band.Tune(260 + (650 * gust), 0.9);
                whistle.Tune(900 + (500 * gust), 14);
            }

            var dark = darken.LowPass(noise[i]);
            var blow = band.Process(dark) * (0.2 + (0.8 * gust * gust));
            var sing = whistle.Process(noise[i]) * 0.6 * Math.Max(0, gust - 0.65);
            return (float)(blow + sing);
        });
    }

    /// <summary>How hard it blows, 0 to 1: a few slow waves that each turn a whole number of times per loop, so the gusts repeat exactly.</summary>
    private static double Gust(int frame, int frames, double lag)
    {
        var wave = (0.3 * SeamlessLoop.Cycle(frame, frames, 2, 0.1 - lag))
            + (0.18 * SeamlessLoop.Cycle(frame, frames, 5, 0.6 - lag))
            + (0.1 * SeamlessLoop.Cycle(frame, frames, 11, 0.3 - lag));
        return Math.Clamp(0.5 + wave, 0, 1);
    }
}
