namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Noise with equal energy per octave, softer than white: rows of held random values, each row
/// refreshed half as often as the one before, summed with a little fresh white on top.
/// </summary>
public sealed class PinkNoise
{
    private const int Rows = 10;

    private readonly SeededNoise source;
    private readonly float[] rows = new float[Rows];
    private float rowSum;
    private uint counter;

    public PinkNoise(int seed)
    {
        source = new SeededNoise(seed);
        for (var i = 0; i < Rows; i++)
        {
            rows[i] = source.White();
            rowSum += rows[i];
        }
    }

    /// <summary>A sample of about the loudness of white noise at its peaks, from -1 to 1 at most.</summary>
    public float Next()
    {
        counter++;

        // The number of trailing zeros picks the row: row k changes every 2^k samples.
        var row = System.Numerics.BitOperations.TrailingZeroCount(counter);
        if (row < Rows)
        {
            var fresh = source.White();
            rowSum += fresh - rows[row];
            rows[row] = fresh;
        }

        return (rowSum + source.White()) / (Rows + 1);
    }
}
