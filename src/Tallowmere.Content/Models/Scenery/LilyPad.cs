/*
 * Builds the pad as two separate sheets, an upper and a lower, from one centre vertex and two open
 * rings apiece. Build runs AddFace once for each sheet into a shared builder, with the same noise,
 * so their outlines match. Colour tints the vertices as they are added.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>A round lily pad with its notch, floating with its underside at the water line and a faint upturned rim.</summary>
internal static class LilyPad
{
    private const float Radius = 0.45f;
    private const int Segments = 22;
    /// <summary>
    /// An angle in radians, not a length; the gap is centred on +Z.
    /// </summary>
    private const float Notch = 0.45f;

    public static Mesh Build()
    {
        var noise = new Noise(191);
        var builder = new MeshBuilder();
        AddFace(builder, noise, up: true);
        AddFace(builder, noise, up: false);
        return builder.RestOnGround().ToMesh(nameof(LilyPad));
    }

    private static void AddFace(MeshBuilder builder, Noise noise, bool up)
    {
        var lift = up ? 0.012f : 0f;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = builder.AddVertex(new Vector3(0f, lift, 0f), normal, Colour(Vector3.Zero, noise, up));
        var rings = new[] { 0.55f, 1f };
        var first = builder.VertexCount;
        foreach (var ring in rings)
        {
            // Runs to Segments inclusive, giving 23 vertices per ring, because the notch keeps the
            // ends from meeting.
            for (var s = 0; s <= Segments; s++)
            {
                var angle = (Notch / 2f) + ((MathF.Tau - Notch) * s / Segments);
                // The wobble depends on angle alone, so both rings and both sheets bulge together.
                var r = Radius * ring * (1f + (0.03f * noise.At(new Vector3(angle * 2f, 0f, 0f))));
                var p = new Vector3(MathF.Sin(angle) * r, lift + (ring > 0.9f ? 0.02f : 0.004f), MathF.Cos(angle) * r);
                builder.AddVertex(p, normal, Colour(p, noise, up));
            }
        }

        for (var s = 0; s < Segments; s++)
        {
            // The outer ring starts 23 vertices after the inner; the triangles below rely on that
            // order.
            var (inner, outer) = (first + s, first + Segments + 1 + s);
            if (up)
            {
                builder.AddTriangle(centre, inner, inner + 1);
                builder.AddQuad(inner, outer, outer + 1, inner + 1);
            }
            else
            {
                // Reversed winding makes this sheet face down, matching its normal.
                builder.AddTriangle(centre, inner + 1, inner);
                builder.AddQuad(inner, inner + 1, outer + 1, outer);
            }
        }
    }

    private static Color Colour(Vector3 p, Noise noise, bool up)
    {
        // The high power narrows the cosine to 14 thin spokes.
        var veins = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(p.X, p.Z) * 7f)), 20f) * 0.25f;
        var top = Color.Lerp(ModelPalette.LilyPad, ModelPalette.LilyPadLight, Tint.SmoothStep((p.Length() / Radius) - 0.2f + veins));
        return up ? Tint.Mottle(top, noise, p, 0.08f, 0.12f) : ModelPalette.LilyPad.Shade(0.6f);
    }
}
