namespace Tallowmere.Tests.WholeLife;

/// <summary>What the first run ended with, as the player could read it off the screen, for the next run to find again.</summary>
public sealed class KeptLife
{
    public int Level { get; set; }

    public long Experience { get; set; }

    /// <summary>Health, hunger, thirst and energy when the game was left for the menu.</summary>
    public float[] Vitals { get; set; } = [];

    public Dictionary<string, int> Foods { get; set; } = [];

    public Dictionary<string, int> Resources { get; set; } = [];

    public override string ToString() =>
        FormattableString.Invariant($"level {Level}, experience {Experience}, vitals {string.Join(" ", Vitals)}, foods {Listed(Foods)}, resources {Listed(Resources)}");

    private static string Listed(Dictionary<string, int> map) => string.Join(" ", map.Select(entry => $"{entry.Key}={entry.Value}"));
}
