/*
 * Builds a mushroom mesh standing on the origin and rising to Height along Y. Build sets the
 * height where the cap begins, then merges the stem, an optional skirt, the cap and optional spots
 * into one new builder. The cap and its spots work out the same dome separately from that height,
 * so a change to the curve in one must be repeated in the other. Stem, cap and spots seed their
 * noise with Seed, Seed + 1 and Seed + 2, which gives each a pattern of its own.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A stem under a domed cap, both lathed, in the proportions of <paramref name="Height"/>: the
/// brown mushroom and the red toadstools differ only in colours, spots and a skirt.
/// </summary>
internal sealed record CappedMushroom(float Height, float CapRadius, Color Cap, Color CapDeep, bool Spotted, bool Skirt, int Seed, int Segments = 14)
{
    private const int SpotCount = 12;

    public MeshBuilder Build()
    {
        var stemTop = Height * 0.62f;
        var stemRadius = CapRadius * 0.28f;
        var builder = new MeshBuilder();
        // The stem runs on to 0.72 of Height, past the cap's underside at 0.62, so its closed top
        // is hidden inside the cap and no gap shows at the join.
        builder.Add(Stem(stemTop + (Height * 0.1f), stemRadius));
        if (Skirt)
        {
            builder.Add(SkirtRing(stemTop * 0.82f, stemRadius));
        }

        builder.Add(CapDome(stemTop));
        if (Spotted)
        {
            builder.Add(Spots(stemTop));
        }

        return builder;
    }

    private MeshBuilder Stem(float top, float radius)
    {
        var noise = new Noise(Seed);
        var profile = Lathe.Profile(8, t => new Vector2(radius * (1.25f - (0.35f * t) + (0.25f * MathF.Pow(1f - t, 4f))), top * t));
        // Pinning both end samples to the axis closes the stem, whose curve would otherwise stop
        // at an open ring.
        profile[0] = new Vector2(0f, 0f);
        profile[^1] = new Vector2(0f, top);
        return Lathe.Turn(profile, 8).Paint((p, n) =>
            Tint.GroundShade(Tint.Mottle(ModelPalette.Cream, noise, p, Height * 0.15f, 0.06f), p.Y, Height * 0.35f, 0.35f));
    }

    private MeshBuilder SkirtRing(float y, float radius)
    {
        // The stem's curve is about 1.0 radius wide at this height, so the ring's edges, at 0.9
        // and 0.95, tuck into it.
        var profile = new[]
        {
            new Vector2(radius * 0.9f, y + (Height * 0.02f)),
            new Vector2(radius * 1.2f, y - (Height * 0.015f)),
            new Vector2(radius * 1.3f, y - (Height * 0.05f)),
            new Vector2(radius * 0.95f, y - (Height * 0.035f)),
        };
        return Lathe.Turn(profile, Segments).Paint((p, n) => Tint.Underside(ModelPalette.CreamShade, n, 0.35f));
    }

    private MeshBuilder CapDome(float underside)
    {
        var thickness = Height - underside;
        var profile = Lathe.Profile(9, t =>
        {
            // Under the cap from the stem out to the rim (t < 0.3), then over the dome to the crown.
            if (t < 0.3f)
            {
                var u = t / 0.3f;
                return new Vector2(CapRadius * u, underside + (thickness * 0.08f * u));
            }

            // Maps t from 0.3 to 1 onto a quarter turn: at 0 the point is at the rim, a tenth of
            // the thickness up, and at 90 degrees on the axis at exactly Height.
            var angle = (t - 0.3f) / 0.7f * MathF.PI * 0.5f;
            return new Vector2(CapRadius * MathF.Cos(angle) * (1.02f - (0.02f * t)), underside + (thickness * 0.1f) + (thickness * 0.9f * MathF.Sin(angle)));
        });
        var noise = new Noise(Seed + 1);
        return Lathe.Turn(profile, Segments).Paint((p, n) => CapColour(p, n, underside, thickness, noise));
    }

    private Color CapColour(Vector3 p, Vector3 n, float underside, float thickness, Noise noise)
    {
        // Faces pointing mostly down are the gills, darker near the stem because the underside
        // climbs towards the rim.
        if (n.Y < -0.5f)
        {
            return Tint.AlongY(p, underside, underside + (thickness * 0.1f), ModelPalette.Gills.Shade(0.75f), ModelPalette.Gills);
        }

        return Tint.Mottle(Tint.AlongY(p, underside, Height, CapDeep, Cap), noise, p, Height * 0.2f, 0.08f);
    }

    private MeshBuilder Spots(float underside)
    {
        // Spots are little discs of their own, lying just over the dome: crisp at any size, where
        // painted spots would smear across the cap's few vertices.
        var thickness = Height - underside;
        var noise = new Noise(Seed + 2);
        var spots = new MeshBuilder();
        for (var i = 0; i < SpotCount; i++)
        {
            // Heights spread evenly from about 12 to 82 degrees up the dome, keeping spots off
            // both the rim and the crown.
            var up = (0.1f + (0.85f * (i + 0.5f) / SpotCount)) * MathF.PI * 0.5f;
            var around = (i * 2.39996f) + noise.Scatter(i);
            var outward = new Vector3(MathF.Sin(around), 0f, MathF.Cos(around));
            var surface = (outward * CapRadius * MathF.Cos(up)) + new Vector3(0f, underside + (thickness * 0.1f) + (thickness * 0.9f * MathF.Sin(up)), 0f);
            // The normal of an ellipse with half-axes CapRadius and 0.9 of the thickness, hence
            // the divisions; both must be above zero.
            var normal = Vector3.Normalize((outward * MathF.Cos(up) / CapRadius) + new Vector3(0f, MathF.Sin(up) / (thickness * 0.9f), 0f));
            var size = CapRadius * (0.12f + (0.08f * noise.Scatter(i, 1)));
            // The dome flares up to 1.4% wider than this ellipse, so the 1.5% lift keeps the spots
            // from sinking into it.
            spots.Add(Spot(size, normal), Matrix4x4.CreateTranslation(surface + (normal * CapRadius * 0.015f)));
        }

        return spots;
    }

    private static MeshBuilder Spot(float radius, Vector3 normal)
    {
        const int Sides = 7;
        // A near-vertical normal is crossed with X instead, as crossing it with a parallel Y would
        // give zero and normalise to NaN.
        var across = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(normal, across);
        var spot = new MeshBuilder();
        var centre = spot.AddVertex(Vector3.Zero, normal, ModelPalette.Cream);
        for (var s = 0; s < Sides; s++)
        {
            var angle = MathF.Tau * s / Sides;
            // The cosine varies the rim between 0.7 and 1 of the radius, so the spot is not a
            // perfect circle.
            spot.AddVertex(((across * MathF.Cos(angle)) + (other * MathF.Sin(angle))) * radius * (0.85f + (0.15f * MathF.Cos(angle * 3f))), normal, ModelPalette.CreamShade);
        }

        for (var s = 0; s < Sides; s++)
        {
            // Rim vertices follow the centre in order, and the remainder joins the last to the
            // first. This winding faces along the normal.
            spot.AddTriangle(centre, centre + 1 + s, centre + 1 + ((s + 1) % Sides));
        }

        return spot;
    }
}
