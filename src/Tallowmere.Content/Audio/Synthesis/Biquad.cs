namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// A two-pole filter, 12 dB an octave, with a resonance: low-pass to darken, high-pass to thin,
/// band-pass to pick out a band of noise as a breath, a rustle or a whistle. Its cutoff may sweep
/// while it runs.
/// </summary>
public sealed class Biquad
{
    private readonly FilterShape shape;
    private float b0;
    private float b1;
    private float b2;
    private float a1;
    private float a2;
    private float z1;
    private float z2;

    /// <summary>The <paramref name="resonance"/> is the Q: 0.7 is flat, higher rings at the <paramref name="cutoff"/> and narrows a band-pass.</summary>
    public Biquad(FilterShape shape, double cutoff, double resonance = 0.707)
    {
        this.shape = shape;
        Tune(cutoff, resonance);
    }

    /// <summary>Moves the cutoff; costs a sine and a cosine, so a sweep retunes every few samples rather than every one.</summary>
    public void Tune(double cutoff, double resonance = 0.707)
    {
        var omega = 2 * Math.PI * Math.Clamp(cutoff, 10, Frames.Nyquist * 0.9) / Frames.PerSecond;
        var sin = Math.Sin(omega);
        var cos = Math.Cos(omega);
        var alpha = sin / (2 * Math.Max(resonance, 0.1));
        var (n0, n1, n2) = shape switch
        {
            FilterShape.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterShape.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        var d0 = 1 + alpha;
        b0 = (float)(n0 / d0);
        b1 = (float)(n1 / d0);
        b2 = (float)(n2 / d0);
        a1 = (float)(-2 * cos / d0);
        a2 = (float)((1 - alpha) / d0);
    }

    public float Process(float input)
    {
        // Transposed direct form: two state values, and well behaved while the coefficients move.
        var output = (b0 * input) + z1;
        z1 = (b1 * input) - (a1 * output) + z2;
        z2 = (b2 * input) - (a2 * output);
        return output;
    }
}
