using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>
/// The coats of the skin catalogue, by skin id: plain coats recolour the mouse, patterned ones paint
/// stripes, patches or speckles over its fur. An unknown id wears the meadow-brown coat.
/// </summary>
public static class MouseCoats
{
    public const string Default = "Default";

    private static readonly Noise PatchNoise = new(611);
    private static readonly Noise SpeckleNoise = new(612);

    public static IReadOnlyList<string> Ids { get; } = [Default, "Snow", "Ash", "Ginger", "Patches", "Midnight"];

    /// <summary><paramref name="shape"/> in the coat of <paramref name="skinId"/>.</summary>
    public static RodentShape Dress(RodentShape shape, string skinId) => skinId switch
    {
        "Snow" => shape with { Back = Color.Rgb(0xEFEAE2), Belly = Color.Rgb(0xFFFDF8) },
        "Ash" => shape with { Back = Color.Rgb(0x7A7D84), Belly = Color.Rgb(0xCDD2D8) },
        "Ginger" => shape with { Back = Color.Rgb(0xE3893A), Belly = Color.Rgb(0xF7E3C2), Markings = Stripes(shape, Color.Rgb(0xA4531F)) },
        "Patches" => shape with { Back = Color.Rgb(0xF0E2C8), Belly = Color.Rgb(0xFFF8EA), Markings = Patches(Color.Rgb(0x8C4A26)) },
        "Midnight" => shape with { Back = Color.Rgb(0x283264), Belly = Color.Rgb(0x56608F), EarInside = Color.Rgb(0xB88AA8), Markings = Speckles(Color.Rgb(0xF6F1C6)) },
        _ => shape,
    };

    /// <summary>Darker bands across the back from the shoulders to the rump, fading down the flanks.</summary>
    private static Func<Vector3, Color, Color> Stripes(RodentShape shape, Color dark) => (point, fur) =>
    {
        var onBack = Math.Clamp((point.Y - shape.Hips.Y) * 40f, 0f, 1f);
        var alongBody = point.Z < shape.Neck.Z ? 1f : 0f;
        var band = MathF.Max(0f, MathF.Sin(point.Z * 95f) - 0.2f) / 0.8f;
        return Color.Lerp(fur, dark, band * onBack * alongBody * 0.85f);
    };

    /// <summary>Broad chestnut patches where a slow noise runs high, wherever they fall.</summary>
    private static Func<Vector3, Color, Color> Patches(Color chestnut) => (point, fur) =>
    {
        var patch = Math.Clamp((PatchNoise.At(point * 22f) - 0.15f) * 6f, 0f, 1f);
        return Color.Lerp(fur, chestnut, patch);
    };

    /// <summary>Tiny pale stars scattered over the fur.</summary>
    private static Func<Vector3, Color, Color> Speckles(Color star) => (point, fur) =>
    {
        var sparkle = Math.Clamp((SpeckleNoise.At(point * 180f) - 0.55f) * 5f, 0f, 1f);
        return Color.Lerp(fur, star, sparkle);
    };
}
