namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// A sine looked up from a table: every note and partial of the music calls it for each sample, and
/// the table with linear steps is several times faster than the library sine and within 1e-6 of it.
/// </summary>
public static class SineTable
{
    private const int Size = 4096;

    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase measured in whole turns; any real phase, negative too.</summary>
    public static float At(double turns)
    {
        var position = (turns - Math.Floor(turns)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return Table[index] + ((Table[index + 1] - Table[index]) * fraction);
    }

    // One extra entry so that the last step needs no wrap.
    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }

        return table;
    }
}
