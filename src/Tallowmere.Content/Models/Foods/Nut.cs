using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>An acorn standing on its round end: a glossy shell under a scaly cap with a little stalk.</summary>
internal static class Nut
{
    private const float ShellHeight = 0.085f;
    private const float ShellRadius = 0.036f;
    private const float CapHeight = 0.032f;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        builder.Add(Shell());
        builder.Add(Cap(), Matrix4x4.CreateTranslation(0f, ShellHeight * 0.7f, 0f));
        var stalkFoot = new Vector3(0f, (ShellHeight * 0.7f) + CapHeight, 0f);
        builder.Add(Sweep.Tapered(Curve.Arc(stalkFoot - new Vector3(0f, 0.004f, 0f), stalkFoot + new Vector3(0f, 0.01f, 0f), stalkFoot + new Vector3(0.006f, 0.016f, 0f), 3), 0.005f, 0.0035f, 6)
            .Paint((p, _) => ModelPalette.AcornCupDark));
        return builder.RestOnGround().ToMesh(nameof(Nut));
    }

    private static MeshBuilder Shell()
    {
        // Round at the bottom with a small nib, widest low down, tucked in under the cap.
        var profile = Lathe.Profile(10, t => new Vector2(ShellRadius * Lathe.Bulge(0.04f + (0.9f * t), 0.7f) * (1f - (0.1f * t)), ShellHeight * t));
        profile[0] = Vector2.Zero;
        profile[^1] = new Vector2(0f, ShellHeight);
        var noise = new Noise(51);
        return Lathe.Turn(profile, 12).Paint((p, n) =>
            Tint.Mottle(Tint.AlongY(p, 0f, ShellHeight * 0.8f, ModelPalette.AcornShellDark, ModelPalette.AcornShell), noise, p with { Y = p.Y * 0.2f }, 0.01f, 0.12f));
    }

    private static MeshBuilder Cap()
    {
        // Rows of scales round the cup: every other ring stands out a little and catches the light.
        const int Rows = 7;
        var rim = ShellRadius * 1.12f;
        var profile = new List<Vector2> { new(0f, -CapHeight * 0.1f), new(rim * 0.85f, -CapHeight * 0.05f) };
        for (var row = 0; row <= Rows; row++)
        {
            var angle = row / (float)Rows * MathF.PI * 0.5f;
            var bulge = row % 2 == 0 ? 1.06f : 0.97f;
            profile.Add(new Vector2(rim * MathF.Cos(angle) * bulge * (1f - (0.25f * row / Rows)), CapHeight * (0.1f + (0.9f * MathF.Sin(angle)))));
        }

        profile[^1] = new Vector2(0f, CapHeight);
        var noise = new Noise(52);
        return Lathe.Turn(profile, 12).Paint((p, n) => Scales(p, n, rim, noise));
    }

    private static Color Scales(Vector3 p, Vector3 n, float rim, Noise noise)
    {
        if (n.Y < -0.6f)
        {
            return ModelPalette.AcornCupDark;
        }

        // The outer rings of a row are lighter than the grooves between rows.
        var outer = Tint.SmoothStep((new Vector2(p.X, p.Z).Length() / rim) - 0.1f);
        var colour = Color.Lerp(ModelPalette.AcornCupDark, ModelPalette.AcornCup, outer);
        return Tint.Mottle(colour, noise, p, 0.006f, 0.15f);
    }
}
