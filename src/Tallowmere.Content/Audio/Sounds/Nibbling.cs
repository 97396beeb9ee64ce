using Tallowmere.Content.Audio.Synthesis;
using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Sounds;

/// <summary>
/// A mouse eating: four quick nibbles, each a little crunch of tiny cracks with the click of front
/// teeth, unevenly spaced and unevenly hard, as real nibbling is.
/// </summary>
internal static class Nibbling
{
    private const double Length = 0.5;
    private const double NibbleLength = 0.075;

    // When each nibble lands, and how hard.
    private static readonly (double Time, float Level)[] Nibbles = [(0.0, 1f), (0.105, 0.75f), (0.2, 0.95f), (0.33, 0.65f)];

    public static AudioClip Make()
    {
        var sound = new float[Frames.In(Length)];
        for (var i = 0; i < Nibbles.Length; i++)
        {
            var (time, level) = Nibbles[i];
            Signal.Add(sound, Nibble(new SeededNoise(307 + i), 1 + (i * 0.04)), level, Frames.In(time + 0.004));
        }

        return Finish.Effect("Nibbling", sound, peak: 0.65f);
    }

    private static float[] Nibble(SeededNoise noise, double pitch)
    {
        var cracks = CrackTimes(noise);
        var crunch = new Biquad(FilterShape.BandPass, 3200 * pitch, 1.3);
        var soften = new Biquad(FilterShape.LowPass, 6500, 0.7);
        var crack = new Strike(0.0008, 0.0025, 0.012);
        var tooth = new Strike(0.0005, 0.004, 0.02);
        var chew = new Strike(0.003, 0.012, 0.05);
        Phasor toothPhase = default, chewPhase = default;
        return Signal.Render(NibbleLength, t =>
        {
            var grain = cracks.Sum(start => crack.Level(t - start));
            var crunchy = soften.Process(crunch.Process(noise.White())) * grain * 2.2;
            var click = 0.35 * Wave.Sine(toothPhase.Next(2300 * pitch)) * tooth.Level(t);
            var body = 0.3 * Wave.Sine(chewPhase.Next(260 * pitch)) * chew.Level(t);
            return (float)(crunchy + click + body);
        });
    }

    /// <summary>Six to nine tiny cracks scattered over the first forty milliseconds, bunched towards the start.</summary>
    private static double[] CrackTimes(SeededNoise noise) =>
        Enumerable.Range(0, 6 + noise.Below(4)).Select(_ => Math.Pow(noise.Uniform(), 1.6) * 0.04).ToArray();
}
