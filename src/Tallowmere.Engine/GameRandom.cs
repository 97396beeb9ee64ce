namespace Tallowmere.Engine;

/// <summary>The one source of randomness of a run; the same seed plays the same game.</summary>
public sealed class GameRandom
{
    private readonly Random source;

    public GameRandom(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value => (float)source.NextDouble();

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => source.Next(min, max);

    public bool Chance(float probability) => Value < probability;
}
