namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// A pitch that slides from one frequency to another, evenly in musical steps rather than in hertz,
/// easing in and out so that the slide sounds like a voice and not a siren.
/// </summary>
public readonly record struct Glide(double From, double To, double Seconds)
{
    public double At(double time) => From * Math.Pow(To / From, Curves.Rise(time / Seconds));
}
