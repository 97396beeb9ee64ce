namespace Tallowmere.Content.Audio.Music;

/// <summary>Something that plays one note at a time into a mono sound.</summary>
public interface IInstrument
{
    /// <summary>
    /// The whole sound of one note, from its first sample to silence: it may ring on after
    /// <paramref name="held"/> seconds, but it starts and ends at zero. <paramref name="loudness"/> is 0
    /// to 1, and harder is brighter as well as louder; <paramref name="seed"/> makes each note's noise
    /// its own, and the same on every run.
    /// </summary>
    float[] Play(double frequency, double held, float loudness, int seed);
}
