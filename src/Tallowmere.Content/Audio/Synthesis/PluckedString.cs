namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// A string that is plucked once and rings: a loop of delay as long as one period, filled with a
/// burst of soft noise, that loses a little of its highs on every trip round. Harps, guitars and
/// basses are this with other settings.
/// </summary>
public sealed class PluckedString
{
    private readonly float[] line;
    private readonly float loss;
    private readonly float lowPassWeight;
    private readonly float tuningCoefficient;
    private float previous;
    private float tuningInput;
    private float tuningOutput;
    private int position;

    /// <summary>
    /// A string at <paramref name="frequency"/>. <paramref name="brightness"/>, 0 to 1, is how much of the
    /// highs survive each trip: 1 is a steel string, 0.2 a thumb on gut. <paramref name="sustain"/> is
    /// seconds for the ring to fall by 60 dB. <paramref name="pickPosition"/>, 0 to 0.5, is where along
    /// the string it is plucked: near the end is twangy, the middle round. The pluck's noise comes
    /// from <paramref name="noise"/>.
    /// </summary>
    public PluckedString(double frequency, double brightness, double sustain, double pickPosition, SeededNoise noise)
    {
        var period = Frames.PerSecond / frequency;
        lowPassWeight = (float)(0.5 * (1 - Math.Clamp(brightness, 0, 1)) + 0.02);

        // The loss filter delays by its weight; an all-pass makes up the fraction the whole frames miss.
        var whole = Math.Max(2, (int)Math.Floor(period - lowPassWeight - 0.1));
        var fraction = period - lowPassWeight - whole;
        tuningCoefficient = (float)((1 - fraction) / (1 + fraction));
        loss = (float)Math.Pow(10, -3 / (sustain * frequency));
        line = Excitation(whole, pickPosition, brightness, noise);
    }

    public float Next()
    {
        var delayed = line[position];
        var filtered = ((1 - lowPassWeight) * delayed) + (lowPassWeight * previous);
        previous = delayed;
        var tuned = (tuningCoefficient * (filtered - tuningOutput)) + tuningInput;
        tuningInput = filtered;
        tuningOutput = tuned;
        line[position] = tuned * loss;
        position = position + 1 == line.Length ? 0 : position + 1;
        return delayed;
    }

    /// <summary>
    /// The string's shape as the finger lets go: a triangle peaking where it was plucked, which gives
    /// every note a full fundamental, roughened with a little soft noise so that no two plucks are
    /// alike, and with no offset, which would otherwise ring on as a thump.
    /// </summary>
    private static float[] Excitation(int length, double pickPosition, double brightness, SeededNoise noise)
    {
        var apex = Math.Clamp(pickPosition, 0.05, 0.5) * length;
        var soften = new Biquad(FilterShape.LowPass, 300 + (brightness * brightness * 8000), 0.6);
        var shape = new float[length];
        for (var pass = 0; pass < 2; pass++)
        {
            // The first pass only settles the filter, so that the grain has no rising edge of its own.
            for (var i = 0; i < length; i++)
            {
                var triangle = i < apex ? i / apex : (length - i) / (length - apex);
                shape[i] = (float)triangle + (0.35f * soften.Process(noise.White()));
            }
        }

        var mean = shape.Average();
        for (var i = 0; i < length; i++)
        {
            shape[i] -= mean;
        }

        Signal.Normalise(shape, 1f);
        return shape;
    }
}
