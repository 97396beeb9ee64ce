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
    public float[] Reverberate(float[] dry, int side = 0)
    {
        var wet = new float[dry.Length];
        AddReverberation(dry, wet, side);
        return wet;
    }

    /// <summary>Adds the reverberation of both sides of a stereo send onto <paramref name="mix"/>, worked out side by side.</summary>
    public void AddReverberation(StereoBuffer send, StereoBuffer mix)
    {
        if (send.Length != mix.Length)
        {
            throw new ArgumentException($"The send has {send.Length} frames and the mix {mix.Length}.", nameof(mix));
        }

        Parallel.Invoke(() => AddReverberation(send.Left, mix.Left, side: 0), () => AddReverberation(send.Right, mix.Right, side: 1));
    }

    /// <summary>Adds the reverberation of <paramref name="dry"/> onto <paramref name="mix"/>, frame by frame; what rings past the end is dropped.</summary>
    /// <remarks>
    /// A room is linear: the tail of a whole sound is the sum of the tails of its stretches. So each
    /// stretch rings out on its own core, for as long as the room takes to fall silent, straight into the mix.
    /// Stretches that could overlap ring in different passes, so no two cores ever add to one frame, and each
    /// frame gets its tails in the same order on every run.
    /// </remarks>
    private void AddReverberation(float[] dry, float[] mix, int side)
    {
        var stretch = Frames.In(StretchSeconds);
        var ringOut = Frames.In(Decay * 1.6);
        var stretches = (dry.Length + stretch - 1) / stretch;
        var passes = 1 + ((ringOut + stretch - 1) / stretch);
        for (var pass = 0; pass < passes; pass++)
        {
            var first = pass;
            Parallel.For(0, ((stretches - first) + passes - 1) / passes, n =>
            {
                var start = (first + (n * passes)) * stretch;
                var input = dry.AsSpan(start, Math.Min(stretch, dry.Length - start));
                Ring(input, mix.AsSpan(start, Math.Min(input.Length + ringOut, dry.Length - start)), side);
            });
        }
    }

    /// <summary>One run of the room from silence: <paramref name="input"/> goes in, and its answer is added onto <paramref name="output"/>.</summary>
    private void Ring(ReadOnlySpan<float> input, Span<float> output, int side)
    {
        var combs = CombMilliseconds.Select(ms => new CombFilter(FramesOf(ms + (side * RightOffsetMilliseconds)), Decay, Damping)).ToArray();
        var allPasses = AllPassMilliseconds.Select(ms => new AllPassFilter(FramesOf(ms + (side * RightOffsetMilliseconds * 0.5)))).ToArray();
        var preDelay = Frames.In(PreDelayMilliseconds / 1000);
        var inputGain = 1f / combs.Length;
        for (var i = preDelay; i < output.Length; i++)
        {
            var source = i - preDelay < input.Length ? input[i - preDelay] : 0f;
            output[i] += Tail(source * inputGain, combs, allPasses);
        }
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
