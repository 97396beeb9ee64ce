namespace Tallowmere.Content.Audio.Music;

/// <summary>A chord and the beats it lasts, from the start of the piece.</summary>
public readonly record struct ChordSpan(double Start, double Beats, Chord Chord)
{
    public double End => Start + Beats;
}
