/*
 * Builds the mesh of one reed clump. Build gathers eight blades and two cattails in a single
 * MeshBuilder, then rests the whole on the ground before turning it into a mesh. The blades share
 * one seeded Noise and differ by index, while the cattails take no noise and stand where Build
 * puts them.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>A clump of reeds for the lake's edge: tall arching blades and two brown cattail heads on stiff stems.</summary>
internal static class Reeds
{
    private const float Height = 1.3f;

    public static Mesh Build()
    {
        var noise = new Noise(181);
        var builder = new MeshBuilder();
        for (var i = 0; i < 8; i++)
        {
            builder.Add(Blade(noise, i));
        }

        builder.Add(Cattail(new Vector3(0.03f, 0f, 0.02f), Height, new Vector3(0.06f, 0f, 0.03f)));
        builder.Add(Cattail(new Vector3(-0.04f, 0f, -0.02f), Height * 0.82f, new Vector3(-0.08f, 0f, 0.02f)));
        return builder.RestOnGround().ToMesh(nameof(Reeds));
    }

    private static MeshBuilder Blade(Noise noise, int index)
    {
        // 2.39996 radians is the golden angle, about 137.5 degrees, so successive blades spread
        // round the clump without lining up.
        var around = (index * 2.39996f) + noise.Scatter(index);
        var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
        var height = Height * (0.55f + (0.4f * noise.Scatter(index, 1)));
        var foot = outward * 0.03f;
        var spine = Curve.Arc(foot, foot + new Vector3(0f, height * 0.7f, 0f), foot + (outward * height * 0.35f) + new Vector3(0f, height * 0.95f, 0f), 4);
        // Half-way up, the width factor is still 0.012 of 0.016; it reaches zero only at t = 1,
        // giving a point.
        return Ribbon.Strip(spine, Vector3.Cross(outward, Vector3.UnitY), t => 0.016f * (1f - (t * t)))
            .Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.Reed.Shade(0.65f), ModelPalette.ReedTip));
    }

    /// <summary>The turn that takes straight up to <paramref name="direction"/>.</summary>
    private static Matrix4x4 TiltUpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Expects a unit direction, as Acos reads its Y as the cosine. Near vertical the axis
        // vanishes and normalizing it would give NaN.
        return axis.LengthSquared() < 1e-10f
            ? Matrix4x4.Identity
            : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)));
    }

    private static MeshBuilder Cattail(Vector3 foot, float height, Vector3 lean)
    {
        var top = foot + lean + new Vector3(0f, height, 0f);
        var stem = Curve.Arc(foot, foot + new Vector3(0f, height * 0.6f, 0f), top, 5);
        var builder = Sweep.Tapered(stem, 0.007f, 0.004f, 5).Paint((p, _) => Tint.AlongY(p, 0f, height, ModelPalette.Reed.Shade(0.7f), ModelPalette.Reed));
        var headProfile = Lathe.Profile(6, t => new Vector2(0.022f * Lathe.Bulge(t, 0.5f), 0.16f * t));
        var head = Lathe.Turn(headProfile, 8).Paint((p, n) => ModelPalette.Cattail.Shade(0.8f + (0.3f * Tint.SmoothStep((n.Y * 0.5f) + 0.5f))));
        var direction = Vector3.Normalize(top - stem[^2]);
        // Tilts about the head's base first, then moves it. The base sits 0.2 back from the tip
        // and the head is 0.16 long, so 0.04 of bare stem shows above.
        return builder.Add(head, TiltUpTo(direction) * Matrix4x4.CreateTranslation(top - (direction * 0.2f)));
    }
}
