using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>How a terrain's grass blades look: their height and width ranges, the dark root and the tip colours, and how much the tips sway.</summary>
public sealed record GrassPrototype
{
    public float MinHeight { get; init; } = 0.1f;

    public float MaxHeight { get; init; } = 0.32f;

    public float MinWidth { get; init; } = 0.012f;

    public float MaxWidth { get; init; } = 0.022f;

    public Color Root { get; init; } = Color.Rgb(0x2F5A1E);

    public Color Tip { get; init; } = Color.Rgb(0xA6DC5C);

    /// <summary>Some tips fade towards this, so a field is never one green.</summary>
    public Color DryTip { get; init; } = Color.Rgb(0xC9D66A);

    /// <summary>Metres a tip moves in a gust.</summary>
    public float Sway { get; init; } = 0.045f;
}
