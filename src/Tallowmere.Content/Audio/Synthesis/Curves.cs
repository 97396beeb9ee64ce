namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>The shapes that envelopes, glides and fades are made of, each over 0 to 1.</summary>
public static class Curves
{
    /// <summary>0 to 1 along a half cosine: flat at both ends, so a rise starts and lands without a kink.</summary>
    public static double Rise(double x)
    {
        if (x <= 0)
        {
            return 0;
        }

        if (x >= 1)
        {
            return 1;
        }

        // Half a cosine is a quarter sine squared, and the table's sine is cheap enough to call for every sample.
        var quarter = SineTable.At(x * 0.25);
        return quarter * quarter;
    }

    /// <summary>1 to exactly 0: fast at first, like a natural fade, and gentle as it lands.</summary>
    public static double Fall(double x)
    {
        if (x <= 0)
        {
            return 1;
        }

        if (x >= 1)
        {
            return 0;
        }

        const double Steepness = 4.5;
        var floor = Math.Exp(-Steepness);
        var fall = (Math.Exp(-Steepness * x) - floor) / (1 - floor);

        // The last tenth eases into zero so that the slope is zero where the sound ends.
        return x > 0.9 ? fall * Rise((1 - x) / 0.1) : fall;
    }

    /// <summary>A bump that rises and falls back to zero over 0 to 1, peaking at <paramref name="peakAt"/>.</summary>
    public static double Swell(double x, double peakAt) =>
        x <= 0 || x >= 1 ? 0 : x < peakAt ? Rise(x / peakAt) : Rise((1 - x) / (1 - peakAt));
}
