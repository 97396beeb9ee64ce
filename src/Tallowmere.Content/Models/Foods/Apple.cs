/*
 * Builds the apple's mesh from three painted pieces: a body turned on a lathe, a swept stalk and a
 * leaf blade. Each is coloured by its position before it joins the others, and stalk and leaf are
 * placed by the body's unshifted height. Resting on the ground therefore comes last, when all the
 * pieces can move as one.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Foods;

/// <summary>A rosy apple with dimples top and bottom, red streaks over a yellow-green blush, a stalk and a leaf.</summary>
internal static class Apple
{
    private const float Radius = 0.08f;
    private const float Height = 0.15f;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        builder.Add(Body());
        var stalkFoot = new Vector3(0f, Height * 0.9f, 0f);
        var stalkTip = stalkFoot + new Vector3(0.012f, 0.04f, 0f);
        builder.Add(Sweep.Tapered(Curve.Arc(stalkFoot, stalkFoot + new Vector3(0f, 0.025f, 0f), stalkTip, 3), 0.004f, 0.0028f, 5).Paint((p, _) => ModelPalette.Bark));
        // Matrices apply from left to right: the leaf is tipped and turned about its own origin,
        // then carried to the stalk. Translating first would swing it round the apple's axis
        // instead.
        builder.Add(LeafBlade.Make(0.07f, 0.032f, 0.3f, ModelPalette.Leaf, ModelPalette.LeafSunlit, steps: 3), Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateRotationY(1.9f) * Matrix4x4.CreateTranslation(stalkFoot + new Vector3(0.008f, 0.025f, 0f)));
        return builder.RestOnGround().ToMesh(nameof(Apple));
    }

    private static MeshBuilder Body()
    {
        // The profile walks from the bottom dimple round the side to the top dimple.
        var profile = Lathe.Profile(11, t =>
        {
            var angle = MathF.PI * t;
            var radius = Radius * MathF.Sin(angle) * (1f + (0.12f * MathF.Sin(angle * 0.5f)));
            // Each exponential is 1 at its own pole and nearly 0 by the middle, so the change of
            // sign at t = 0.5 leaves no visible step. At t = 0 the centre rises to 0.22 of the
            // height, 0.033; at t = 1 it sinks to 0.117.
            var dimple = 0.22f * (MathF.Exp(-t * t * 60f) + MathF.Exp(-(1f - t) * (1f - t) * 45f));
            var y = (Height * 0.5f * (1f - MathF.Cos(angle))) + (Height * dimple * (t < 0.5f ? 1f : -1f));
            return new Vector2(radius, y);
        });
        var noise = new Noise(61);
        return Lathe.Turn(profile, 14).Paint((p, n) => Skin(p, noise));
    }

    private static Color Skin(Vector3 p, Noise noise)
    {
        var around = MathF.Atan2(p.X, p.Z);
        // The noise runs through about 38 units round the apple but little more than 1 from bottom
        // to top, which draws the patches out into upright streaks.
        var streaks = noise.At(new Vector3(around * 6f, p.Y * 8f, 0f)) * 0.5f;
        var blush = Tint.SmoothStep(0.55f + (0.5f * MathF.Sin(around + 0.6f)) + streaks);
        var skin = Color.Lerp(ModelPalette.AppleGreen, ModelPalette.AppleRed, blush);
        skin = Color.Lerp(skin, ModelPalette.AppleBlush, 0.2f * (1f - blush));
        return Tint.GroundShade(skin, p.Y, Height * 0.4f, 0.3f);
    }
}
