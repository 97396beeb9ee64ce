namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// The gentlest filter: a low-pass that smooths a signal, or a high-pass that keeps what the
/// smoothing took away. Falls 6 dB an octave past its cutoff, so it softens without ringing.
/// </summary>
public sealed class OnePole
{
    private float coefficient;
    private float state;

    public OnePole(double cutoff) => SetCutoff(cutoff);

    /// <summary>May change every sample, for a sweep.</summary>
    public void SetCutoff(double cutoff)
    {
        var clamped = Math.Clamp(cutoff, 1, Frames.Nyquist * 0.95);
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * clamped / Frames.PerSecond));
    }

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
