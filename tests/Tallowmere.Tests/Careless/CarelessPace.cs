namespace Tallowmere.Tests.Careless;

/// <summary>How uneven the frames of a careless run are: most between the two bounds, now and then a stall.</summary>
public sealed record CarelessPace(float ShortestFrame, float LongestFrame, double StallChance, float LongestStall)
{
    /// <summary>A phone that keeps up now and then and chokes at times.</summary>
    public static CarelessPace Uneven { get; } = new(1f / 120f, 1f / 8f, 0.01, 2f);

    /// <summary>Frames near the engine's cap, so that hours of play run in minutes, still uneven.</summary>
    public static CarelessPace Coarse { get; } = new(1f / 30f, 1f / 8f, 0.01, 2f);
}
