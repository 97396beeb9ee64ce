namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// The loudness of something struck or plucked: a quick smooth rise and an exponential fade that is
/// bent down to reach exactly zero at <paramref name="Length"/>, where the sound ends without a click.
/// <paramref name="Attack"/> is the seconds from silence to the peak (even a snap needs about a
/// millisecond), and <paramref name="Decay"/> the seconds for the fade to fall to about a third.
/// </summary>
public readonly record struct Strike(double Attack, double Decay, double Length)
{
    // What the plain exponential would still be at the end; subtracting it lands the fade on zero there.
    private readonly float floor = MathF.Exp((float)(-(Length - Attack) / Decay));
    private readonly double rate = 1 / Decay;

    public float Level(double time)
    {
        if (time <= 0 || time >= Length)
        {
            return 0f;
        }

        return time < Attack ? (float)Curves.Rise(time / Attack) * Fade(Attack) : Fade(time);
    }

    // Single precision: an envelope needs no more, and every note of the music calls this for each sample.
    private float Fade(double time) => (MathF.Exp((float)(-(time - Attack) * rate)) - floor) / (1 - floor);
}
