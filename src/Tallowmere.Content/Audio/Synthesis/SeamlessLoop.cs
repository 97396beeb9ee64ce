namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Continuous sound that loops without a seam. Its noise repeats with the loop, every slow change
/// turns a whole number of times per loop, and filters are run in over the loop's last seconds first,
/// so that at the first sample they hold what they would hold coming round from the end.
/// </summary>
public static class SeamlessLoop
{
    /// <summary>White noise that repeats every <paramref name="frames"/>: read it at any frame, modulo its length.</summary>
    public static float[] Noise(int frames, int seed)
    {
        var source = new SeededNoise(seed);
        var table = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            table[i] = source.White();
        }

        return table;
    }

    /// <summary>
    /// One loop of <paramref name="frames"/> from a function of the frame, after running it over the
    /// last <paramref name="warmUpFrames"/> of the loop and throwing that away. The function keeps
    /// its filters between calls and must change only with the frame, never with how often it is called.
    /// </summary>
    public static float[] Render(int frames, int warmUpFrames, Func<int, float> sampleAt)
    {
        for (var i = frames - Math.Min(warmUpFrames, frames); i < frames; i++)
        {
            sampleAt(i);
        }

        var loop = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            loop[i] = sampleAt(i);
        }

        return loop;
    }

    /// <summary>A slow wave that turns <paramref name="turns"/> whole times per loop, from -1 to 1.</summary>
    public static float Cycle(int frame, int frames, int turns, double phase = 0) =>
        SineTable.At(((double)frame * turns / frames) + phase);
}
