namespace Tallowmere.Content.Audio.Synthesis;

/// <summary>
/// Deep, rumbling noise: white noise summed up over time, with a slow leak back to zero so that it
/// wanders but never drifts away.
/// </summary>
public sealed class BrownNoise
{
    // The leak sets the lowest pitch that is still rumble and not drift, about 8 Hz here.
    private const float Leak = 0.999f;
    private const float Step = 0.02f;

    // The leaky sum settles about this loud; dividing by it keeps the output near -1 to 1.
    private static readonly float Level = Step / MathF.Sqrt(1 - (Leak * Leak)) * 2.5f;

    private readonly SeededNoise source;
    private float sum;

    public BrownNoise(int seed) => source = new SeededNoise(seed);

    public float Next()
    {
        sum = (sum * Leak) + (source.White() * Step);
        return sum / Level;
    }
}
