using Tallowmere.Engine.Audio;

namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>A stereo bus: mono sounds are placed on it at a time and a side, buses are mixed together, and the result becomes a clip.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int frames)
        : this(new float[frames], new float[frames])
    {
    }

    public StereoBuffer(float[] left, float[] right)
    {
        if (left.Length != right.Length)
        {
            throw new ArgumentException($"Left has {left.Length} frames and right {right.Length}.", nameof(right));
        }

        Left = left;
        Right = right;
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public int Length => Left.Length;

    /// <summary>
    /// Places a mono sound at <paramref name="offset"/> frames and <paramref name="pan"/>, -1 hard left
    /// to 1 hard right; what falls past the end is dropped.
    /// </summary>
    public void Add(ReadOnlySpan<float> mono, int offset, float gain, float pan) => Add(mono, offset, gain, pan, 0, Length);

    /// <summary>As <see cref="Add(ReadOnlySpan{float}, int, float, float)"/>, but touching only frames from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public void Add(ReadOnlySpan<float> mono, int offset, float gain, float pan, int from, int to)
    {
        var (left, right) = Pan.Gains(pan);
        left *= gain;
        right *= gain;
        var start = Math.Max(from, offset);
        var end = Math.Min(Math.Min(to, Length), offset + mono.Length);
        for (var i = start; i < end; i++)
        {
            var sample = mono[i - offset];
            Left[i] += sample * left;
            Right[i] += sample * right;
        }
    }

    public void Add(StereoBuffer other, float gain)
    {
        Signal.Add(Left, other.Left, gain);
        Signal.Add(Right, other.Right, gain);
    }

    /// <summary>
    /// The buffer wrapped round onto its first <paramref name="loopFrames"/>: whatever rings past the
    /// loop's end, a note's tail or the room's, is added back onto its start, as it would sound when
    /// the loop plays again. A loop made so has no seam.
    /// </summary>
    public StereoBuffer Folded(int loopFrames)
    {
        var folded = new StereoBuffer(loopFrames);
        AddFolded(folded, from: 0, loopFrames);
        return folded;
    }

    /// <summary>
    /// As <see cref="Folded"/>, but onto this buffer's own first <paramref name="loopFrames"/>, for a long loop
    /// that would otherwise be held twice; what lies past them afterwards is to be ignored.
    /// </summary>
    public void FoldInPlace(int loopFrames) => AddFolded(this, from: loopFrames, loopFrames);

    /// <summary>The louder side's peak over the first <paramref name="frames"/>, or all of it.</summary>
    public float Peak(int? frames = null) => MathF.Max(Signal.Peak(Left.AsSpan(0, frames ?? Length)), Signal.Peak(Right.AsSpan(0, frames ?? Length)));

    /// <summary>Scales both sides alike, so that the louder one peaks at <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var loudest = Peak();
        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>A stereo clip of this buffer's first <paramref name="frames"/> (all of it by default), scaled by <paramref name="gain"/> on the way.</summary>
    public AudioClip ToClip(string name, float gain = 1f, int? frames = null)
    {
        var length = frames ?? Length;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, Length, nameof(frames));
        var interleaved = new float[length * 2];
        for (var i = 0; i < length; i++)
        {
            interleaved[i * 2] = Left[i] * gain;
            interleaved[(i * 2) + 1] = Right[i] * gain;
        }

        return new AudioClip(name, 2, interleaved);
    }

    private void AddFolded(StereoBuffer target, int from, int loopFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(loopFrames);
        for (var start = from; start < Length; start += loopFrames)
        {
            var count = Math.Min(loopFrames, Length - start);
            Signal.Add(target.Left, Left.AsSpan(start, count));
            Signal.Add(target.Right, Right.AsSpan(start, count));
        }
    }
}
