namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// One echo path of a room: a delay that feeds back into itself, a little darker each time round,
/// as a wall swallows the highs of every reflection.
/// </summary>
public sealed class CombFilter
{
    private readonly float[] line;
    private readonly float feedback;
    private readonly OnePole damping;
    private int position;

    /// <summary>
    /// Echoes every <paramref name="delayFrames"/> that fall by 60 dB in <paramref name="decay"/> seconds,
    /// darkened above <paramref name="damping"/> hertz: lower is a softer room.
    /// </summary>
    public CombFilter(int delayFrames, double decay, double damping)
    {
        line = new float[delayFrames];
        feedback = (float)Math.Pow(10, -3.0 * delayFrames / (decay * Frames.PerSecond));
        this.damping = new OnePole(damping);
    }

    public float Process(float input)
    {
        var delayed = line[position];
        line[position] = input + (feedback * damping.LowPass(delayed));
        position = position + 1 == line.Length ? 0 : position + 1;
        return delayed;
    }
}
