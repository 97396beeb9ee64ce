using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Resources;

/// <summary>A bent twig lying along +Z with one fork and pale cut ends.</summary>
internal static class Twig
{
    private const float Length = 0.32f;

    /// <summary>Thick enough to show on the bare earth of a path from a few strides off: at 1.1 cm strangers took twigs for cracks.</summary>
    private const float Radius = 0.017f;

    public static Mesh Build()
    {
        var noise = new Noise(71);
        var main = Curve.Bezier(new Vector3(0f, Radius, -Length / 2f), new Vector3(0.02f, Radius * 1.6f, -0.05f), new Vector3(-0.02f, Radius, 0.05f), new Vector3(0.01f, Radius * 0.8f, Length / 2f), 8);
        var forkStart = main[5];
        var fork = Curve.Arc(forkStart, forkStart + new Vector3(0.04f, 0f, 0.025f), forkStart + new Vector3(0.095f, 0.002f, 0.075f), 4);
        var builder = new MeshBuilder();
        builder.Add(Sweep.Tapered(main, Radius, Radius * 0.55f, 7));
        builder.Add(Sweep.Tapered(fork, Radius * 0.6f, Radius * 0.3f, 5));
        return builder
            .Paint((p, n) => BarkColour(p, n, noise))
            .RestOnGround()
            .ToMesh(nameof(Twig));
    }

    private static Color BarkColour(Vector3 p, Vector3 n, Noise noise)
    {
        // Older and darker at the thick end, paler towards the tips; lit along its top.
        var age = Tint.Along(p, Vector3.UnitZ, -Length / 2f, Length / 2f, ModelPalette.BarkDark, ModelPalette.BarkLight);
        var bark = Tint.Mottle(Color.Lerp(age.Shade(0.8f), age.Shade(1.15f), 0.5f + (0.5f * n.Y)), noise, p with { Z = p.Z * 0.3f }, 0.01f, 0.2f);
        var cutEnd = MathF.Abs(n.Z) > 0.9f && MathF.Abs(p.Z) > (Length / 2f) - 0.002f;
        return cutEnd ? ModelPalette.Heartwood : bark;
    }
}
