using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A scatter of small flat pebbles, worn smooth, lying flush in the dirt of a path: each its own shape and
/// its own grey or brown, lighter on top where feet have polished it. Their undersides are left open,
/// for nobody sees under a stone that lies in the ground.
/// </summary>
internal static class PathPebbles
{
    private const int Count = 9;
    private const float Reach = 0.36f;
    private const int Segments = 7;

    /// <summary>
    /// Sunk low and dulled by the dirt, so that they read as the path's own grit: standing proud and pale, strangers
    /// took them for seeds and pebbles to pick up, and tried and tried.
    /// </summary>
    private const float SunkShade = 0.78f;

    private static readonly Color[] Tones =
    [
        ModelPalette.Pebble, ModelPalette.PebbleWarm, ModelPalette.PebbleCool, ModelPalette.PebbleDark, ModelPalette.StoneLight,
    ];

    public static Mesh Build()
    {
        var noise = new Noise(281);
        var patch = new MeshBuilder();
        for (var i = 0; i < Count; i++)
        {
            var around = (i * 2.39996f) + noise.Scatter(i, 1);
            var reach = Reach * MathF.Sqrt((i + 0.5f) / Count);
            var at = new Vector3(MathF.Sin(around) * reach, 0f, MathF.Cos(around) * reach);
            var length = 0.035f + (0.035f * noise.Scatter(i, 2));
            var place = Matrix4x4.CreateScale(length, 1f, length * (0.55f + (0.35f * noise.Scatter(i, 3))))
                * Matrix4x4.CreateRotationY(noise.Scatter(i, 4) * MathF.Tau)
                * Matrix4x4.CreateTranslation(at);
            patch.Add(Pebble(0.006f + (0.008f * noise.Scatter(i, 5)), Tones[i % Tones.Length].Shade(SunkShade), noise, i), place);
        }

        return patch.RecomputeNormals().ToMesh(nameof(PathPebbles));
    }

    /// <summary>A pebble of unit width and the given height, its top domed and its rim rounded down to the ground.</summary>
    private static MeshBuilder Pebble(float height, Color tone, Noise noise, int index)
    {
        var profile = new[] { new Vector2(1f, 0f), new Vector2(0.78f, height * 0.75f), new Vector2(0f, height) };
        return Lathe.Turn(profile, Segments)
            .Warp(p => (p * (1f + (0.22f * noise.At((p * 1.3f) + new Vector3(index * 3.7f, 0f, index * 1.9f))))) with { Y = p.Y })
            .Paint((p, n) => Tint.AlongY(p, 0f, height, tone.Shade(0.7f), Tint.Mottle(tone.Shade(1.12f), noise, p * 20f, 1f, 0.12f)));
    }
}
