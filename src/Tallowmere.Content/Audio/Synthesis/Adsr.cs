namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// The loudness of a held note: a smooth rise, a fall to the sustain level while it is held, and a
/// release to silence once it is let go. It is zero at the start and exactly zero at the end, and
/// it changes smoothly at both, so a note never clicks.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Seconds to fall most of the way from full level to <paramref name="Sustain"/>.</param>
/// <param name="Sustain">The level while held, 0 to 1.</param>
/// <param name="Release">Seconds from letting go to silence.</param>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Seconds a note held for <paramref name="held"/> seconds sounds in all.</summary>
    public double Length(double held) => held + Release;

    public float Level(double time, double held)
    {
        if (time <= 0)
        {
            return 0f;
        }

        return time < held ? (float)Held(time) : (float)(Held(held) * Curves.Fall((time - held) / Release));
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return Curves.Rise(time / Attack);
        }

        var fall = MathF.Exp((float)(-3 * (time - Attack) / Decay));
        return Sustain + ((1 - Sustain) * fall);
    }
}
