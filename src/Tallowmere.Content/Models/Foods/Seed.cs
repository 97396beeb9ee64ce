using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>
/// A striped seed lying on its side, pointed at the front: a pale shell with dark stripes along it, big and light
/// enough to be told from the dark green between the grass from the mouse's camera.
/// </summary>
internal static class Seed
{
    private const float Length = 0.1f;
    private const float Width = 0.05f;
    private const float Thickness = 0.028f;

    public static Mesh Build()
    {
        // Lathed about its length as a teardrop, then flattened and laid down along +Z.
        var profile = Lathe.Profile(8, t => new Vector2(Lathe.Bulge(t, 0.8f) * (1f - (0.45f * t)) * 0.5f, t));
        return Lathe.Turn(profile, 12)
            .Paint((p, _) => ShellColour(p))
            .Transform(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateScale(Width, Thickness, Length))
            .RestOnGround()
            .ToMesh(nameof(Seed));
    }

    private static Color ShellColour(Vector3 p)
    {
        var around = MathF.Atan2(p.X, p.Z);
        var stripe = MathF.Pow(MathF.Abs(MathF.Cos(around * 3f)), 6f);
        var shell = Tint.AlongY(p, 0f, 1f, ModelPalette.SeedShell, ModelPalette.SeedShell.Shade(0.82f));
        return Color.Lerp(shell, ModelPalette.SeedStripe, stripe * 0.85f);
    }
}
