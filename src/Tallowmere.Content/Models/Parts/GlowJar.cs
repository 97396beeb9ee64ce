using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A jar of glow-worms, the mouse's lantern: glass lit from within, brightest at its belly, worms glowing
/// pale green against the glass, a lid, and a twine loop to hang it by. The nest's lamps are fine ones with
/// an acorn cup for a lid tied on at the neck; the buildings hang plainer ones from their eaves.
/// </summary>
internal static class GlowJar
{
    private const float HangingHeight = 0.13f;

    /// <summary>A fine jar <paramref name="height"/> tall, its foot at the origin.</summary>
    public static MeshBuilder Make(float height, int seed, int segments = 12) => Jar(height, seed, segments, fine: true);

    /// <summary>A small plain jar hanging <paramref name="drop"/> below <paramref name="hook"/> on a length of twine.</summary>
    public static MeshBuilder Hanging(Vector3 hook, float drop, int seed)
    {
        var foot = hook - new Vector3(0f, drop, 0f);
        var lantern = Jar(HangingHeight, seed, 8, fine: false).Transform(Matrix4x4.CreateTranslation(foot));
        return lantern.Add(Twine.Span(hook, foot + new Vector3(0f, HangingHeight * 0.9f, 0f), 0f, 0.004f, steps: 1, sides: 3));
    }

    private static MeshBuilder Jar(float height, int seed, int segments, bool fine)
    {
        var radius = height * 0.3f;
        var neck = height * 0.72f;
        var noise = new Noise(seed);
        var jar = Glass(height, radius, segments);
        if (fine)
        {
            // An acorn cup turned over the neck for a lid, tied on.
            jar.Add(AcornCup.Make(radius * 0.68f, height * 0.1f, seed + 1, segments: segments - 2), Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, neck + (height * 0.13f), 0f));
            jar.Add(Lashing.Around(new Vector3(0f, neck + (height * 0.015f), 0f), Vector3.UnitY, radius * 0.52f, height * 0.05f));
        }
        else
        {
            jar.Add(Lathe.Turn([new(radius * 0.62f, neck), new(radius * 0.66f, neck + (height * 0.06f)), new(radius * 0.4f, neck + (height * 0.11f)), new(0f, neck + (height * 0.12f))], segments)
                .Paint((p, n) => Color.Lerp(ModelPalette.AcornCupDark, ModelPalette.AcornCup, 0.3f + (0.6f * n.Y))));
        }

        jar.Add(Twine.Span(new Vector3(-radius * 0.45f, neck + (height * 0.1f), 0f), new Vector3(radius * 0.45f, neck + (height * 0.1f), 0f), -height * 0.14f, height * 0.012f, steps: fine ? 6 : 3, sides: fine ? 4 : 3));
        for (var i = 0; i < (fine ? 12 : 3); i++)
        {
            jar.Add(Worm(height, radius, i, noise));
        }

        return jar;
    }

    private static MeshBuilder Glass(float height, float radius, int segments)
    {
        Vector2[] profile =
        [
            new(0f, 0f), new(radius * 0.85f, 0f), new(radius, height * 0.06f), new(radius * 1.04f, height * 0.3f),
            new(radius, height * 0.52f), new(radius * 0.72f, height * 0.66f), new(radius * 0.5f, height * 0.72f),
            new(radius * 0.56f, height * 0.76f), new(0f, height * 0.76f),
        ];
        return Lathe.Turn(profile, segments).Paint((p, n) => GlassColour(p, n, height));
    }

    /// <summary>
    /// The light seems to come from the belly of the jar; towards the neck and the foot the glass thickens
    /// and shows its own green. Pale streaks on two sides are the shine that says it is glass.
    /// </summary>
    private static Color GlassColour(Vector3 p, Vector3 n, float height)
    {
        var belly = Tint.Bell((p.Y / height) - 0.3f, 0.42f);
        var glow = Color.Lerp(CraftPalette.GlowRim, CraftPalette.Glow, belly);
        var lit = Color.Lerp(glow, CraftPalette.GlowCore, belly * belly * 0.6f);
        // Each streak falls on one column of the lathe's vertices, a sixth of a turn either side of the back.
        var around = MathF.Atan2(p.X, p.Z);
        var shine = MathF.Max(Tint.Bell(around - (MathF.Tau / 3f), 0.3f), 0.6f * Tint.Bell(around + (MathF.Tau / 3f), 0.3f)) * Tint.Bell((p.Y / height) - 0.36f, 0.26f);
        var glass = Color.Lerp(CraftPalette.Glass, lit, Tint.SmoothStep((belly - 0.05f) * 4f));
        return n.Y < -0.8f ? CraftPalette.Glass.Shade(0.6f) : Color.Lerp(glass, Color.White, shine * 0.9f);
    }

    private static MeshBuilder Worm(float height, float radius, int index, Noise noise)
    {
        var around = (index * 2.39996f) + (noise.Scatter(index) * 0.8f);
        var y = height * (0.12f + (0.42f * noise.Scatter(index, 1)));
        var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        var side = new Vector3(outward.Z, 0f, -outward.X);
        var onGlass = (outward * radius * 1.045f) + new Vector3(0f, y, 0f);
        var length = height * (0.05f + (0.06f * noise.Scatter(index, 2)));
        var path = Curve.Arc(onGlass - (side * length * 0.5f), onGlass + (outward * 0.002f) + new Vector3(0f, length * 0.3f, 0f), onGlass + (side * length * 0.5f), 2);
        return Sweep.Tapered(path, height * 0.02f, height * 0.012f, 3).Paint((p, n) => CraftPalette.GlowWorm);
    }
}
