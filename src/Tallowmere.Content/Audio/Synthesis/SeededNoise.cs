namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// White noise and random choices from a seed, so that every sound comes out the same on every run
/// and every machine. A small xorshift generator: its own code, not the runtime's, whose sequence may
/// change between versions.
/// </summary>
public sealed class SeededNoise
{
    private uint state;

    public SeededNoise(int seed)
    {
        // Spreads nearby seeds apart; a zero state would stay zero for ever.
        state = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        if (state == 0)
        {
            state = 0x6D2B79F5u;
        }

        for (var i = 0; i < 4; i++)
        {
            NextBits();
        }
    }

    /// <summary>A sample of white noise from -1 up to 1.</summary>
    public float White() => (float)((Uniform() * 2) - 1);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double Uniform() => NextBits() / 4294967296.0;

    public double Between(double min, double max) => min + ((max - min) * Uniform());

    public int Below(int count) => (int)(Uniform() * count);

    private uint NextBits()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }
}
