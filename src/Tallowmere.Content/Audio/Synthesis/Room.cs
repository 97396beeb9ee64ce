namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// A small, warm reverberation: parallel echo paths of unrelated lengths, smoothed by a chain of
/// all-passes. Left and right get slightly different lengths, so a mono sound comes back wide.
/// </summary>
/// <param name="Decay">Seconds for the tail to fall by 60 dB.</param>
/// <param name="Damping">Hertz above which the tail dies faster: lower sounds softer and further.</param>
/// <param name="Size">Scales the path lengths: 1 is a wooden room, 0.5 a burrow, 1.5 a glade.</param>
public sealed record Room(double Decay, double Damping, double Size = 1)
{
    private const double RightOffsetMilliseconds = 1.3;
    private const double PreDelayMilliseconds = 14;

    // Long sounds are reverberated in stretches of this length, side by side on all cores.
    private const double StretchSeconds = 6;

    // Milliseconds with no common factors, so that the echoes never line up into a tone.
    private static readonly double[] CombMilliseconds = [29.7, 33.7, 37.1, 41.3, 44.9, 48.7];
    private static readonly double[] AllPassMilliseconds = [4.7, 7.9, 12.1];

    /// <summary>The reverberation of <paramref name="dry"/>, as long as it: leave room at the end for the tail.</summary>
    /// <remarks>
    /// A room is linear: the tail of a whole sound is the sum of the tails of its stretches. So each
    /// stretch rings out on its own core, for as long as the room takes to fall silent, and the
    /// tails are summed in order, which gives the same sum on every run.
    /// </remarks>
    public float[] Reverberate(float[] dry, int side = 0)
    {
        var stretch = Frames.In(StretchSeconds);
        var ringOut = Frames.In(Decay * 1.6);
        var stretches = (dry.Length + stretch - 1) / stretch;
        var tails = new float[stretches][];
        Parallel.For(0, stretches, index =>
        {
            var start = index * stretch;
            var input = dry.AsSpan(start, Math.Min(stretch, dry.Length - start));
            tails[index] = Ring(input, Math.Min(input.Length + ringOut, dry.Length - start), side);
        });

        var wet = new float[dry.Length];
        for (var index = 0; index < stretches; index++)
        {
            Signal.Add(wet, tails[index], offset: index * stretch);
        }

        return wet;
    }

    /// <summary>Both sides of a stereo send, worked out side by side.</summary>
    public StereoBuffer Reverberate(StereoBuffer send)
    {
        float[] left = [];
        float[] right = [];
        Parallel.Invoke(() => left = Reverberate(send.Left, side: 0), () => right = Reverberate(send.Right, side: 1));
        return new StereoBuffer(left, right);
    }

    /// <summary>One run of the room from silence: <paramref name="input"/> goes in, and <paramref name="frames"/> come out.</summary>
    private float[] Ring(ReadOnlySpan<float> input, int frames, int side)
    {
        var combs = CombMilliseconds.Select(ms => new CombFilter(FramesOf(ms + (side * RightOffsetMilliseconds)), Decay, Damping)).ToArray();
        var allPasses = AllPassMilliseconds.Select(ms => new AllPassFilter(FramesOf(ms + (side * RightOffsetMilliseconds * 0.5)))).ToArray();
        var preDelay = Frames.In(PreDelayMilliseconds / 1000);
        var inputGain = 1f / combs.Length;
        var wet = new float[frames];
        for (var i = preDelay; i < frames; i++)
        {
            var source = i - preDelay < input.Length ? input[i - preDelay] : 0f;
            wet[i] = Tail(source * inputGain, combs, allPasses);
        }

        return wet;
    }

    private static float Tail(float input, CombFilter[] combs, AllPassFilter[] allPasses)
    {
        var sum = 0f;
        foreach (var comb in combs)
        {
            sum += comb.Process(input);
        }

        foreach (var allPass in allPasses)
        {
            sum = allPass.Process(sum);
        }

        return sum;
    }

    private int FramesOf(double milliseconds) => Math.Max(1, Frames.In(milliseconds * Size / 1000));
}
