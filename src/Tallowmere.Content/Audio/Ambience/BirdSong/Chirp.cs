using Tallowmere.Content.Audio.Synthesis;

namespace Tallowmere.Content.Audio.Ambience.BirdSong;

/// <summary>
/// One note of a bird: a whistle sliding from one pitch to another, with a faint second harmonic
/// and, if asked, a quaver in it. Every call in the meadow is made of these.
/// </summary>
internal static class Chirp
{
    public static float[] Sing(double from, double to, double seconds, double quaverHz = 0, double quaverDepth = 0, double peakAt = 0.3)
    {
        var slide = new Glide(from, to, seconds);
        Phasor tone = default, quaver = default;
        var samples = new float[Frames.In(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Frames.ToSeconds(i);
            var pitch = slide.At(t) * (1 + (quaverDepth * Wave.Sine(quaver.Next(quaverHz))));
            var turn = tone.Next(pitch);
            var voice = Wave.Sine(turn) + (0.12f * Wave.Sine(turn * 2));
            samples[i] = voice * (float)Curves.Swell(t / seconds, peakAt);
        }

        return samples;
    }
}
