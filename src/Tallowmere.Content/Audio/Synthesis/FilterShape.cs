namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>Which band of the spectrum a <see cref="Biquad"/> lets through.</summary>
public enum FilterShape
{
    LowPass,
    HighPass,
    BandPass,
}
