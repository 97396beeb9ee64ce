namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Smears each echo into many without colouring it: all frequencies pass at the same level, only
/// their timing is scattered, which turns a row of repeats into a smooth tail.
/// </summary>
public sealed class AllPassFilter
{
    private const float Gain = 0.6f;

    private readonly float[] line;
    private int position;

    public AllPassFilter(int delayFrames) => line = new float[delayFrames];

    public float Process(float input)
    {
        var delayed = line[position];
        var fed = input + (Gain * delayed);
        line[position] = fed;
        position = position + 1 == line.Length ? 0 : position + 1;
        return delayed - (Gain * fed);
    }
}
