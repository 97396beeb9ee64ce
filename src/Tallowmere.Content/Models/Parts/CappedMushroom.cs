using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// A stem under a domed cap, both lathed, in the proportions of <paramref name="Height"/>: the
/// brown mushroom and the red toadstools differ only in colours, spots and a skirt.
/// </summary>
internal sealed record CappedMushroom(float Height, float CapRadius, Color Cap, Color CapDeep, bool Spotted, bool Skirt, int Seed)
{
    private const int Segments = 16;

    public MeshBuilder Build()
    {
        var stemTop = Height * 0.62f;
        var stemRadius = CapRadius * 0.32f;
        var builder = new MeshBuilder();
        builder.Add(Stem(stemTop + (Height * 0.1f), stemRadius));
        if (Skirt)
        {
            builder.Add(SkirtRing(stemTop * 0.82f, stemRadius));
        }

        builder.Add(CapDome(stemTop));
        return builder;
    }

    private MeshBuilder Stem(float top, float radius)
    {
        var noise = new Noise(Seed);
        var profile = Lathe.Profile(8, t => new Vector2(radius * (1.25f - (0.35f * t) + (0.25f * MathF.Pow(1f - t, 4f))), top * t));
        profile[0] = new Vector2(0f, 0f);
        profile[^1] = new Vector2(0f, top);
        return Lathe.Turn(profile, 10).Paint((p, n) =>
            Tint.GroundShade(Tint.Mottle(ModelPalette.Cream, noise, p, Height * 0.15f, 0.06f), p.Y, Height * 0.35f, 0.35f));
    }

    private MeshBuilder SkirtRing(float y, float radius)
    {
        var profile = new[]
        {
            new Vector2(radius * 0.9f, y + (Height * 0.02f)),
            new Vector2(radius * 1.35f, y - (Height * 0.02f)),
            new Vector2(radius * 1.5f, y - (Height * 0.05f)),
            new Vector2(radius * 0.95f, y - (Height * 0.03f)),
        };
        return Lathe.Turn(profile, Segments).Paint((p, n) => Tint.Underside(ModelPalette.Cream, n, 0.25f));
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

            var angle = (t - 0.3f) / 0.7f * MathF.PI * 0.5f;
            return new Vector2(CapRadius * MathF.Cos(angle) * (1.02f - (0.02f * t)), underside + (thickness * 0.1f) + (thickness * 0.9f * MathF.Sin(angle)));
        });
        var noise = new Noise(Seed + 1);
        var spots = SpotCentres(underside, thickness);
        return Lathe.Turn(profile, Segments).Paint((p, n) => CapColour(p, n, underside, thickness, noise, spots));
    }

    private Color CapColour(Vector3 p, Vector3 n, float underside, float thickness, Noise noise, Vector3[] spots)
    {
        if (n.Y < -0.5f)
        {
            return Tint.AlongY(p, underside, underside + (thickness * 0.1f), ModelPalette.Gills.Shade(0.75f), ModelPalette.Gills);
        }

        var colour = Tint.Mottle(Tint.AlongY(p, underside, Height, CapDeep, Cap), noise, p, Height * 0.2f, 0.08f);
        if (Spotted)
        {
            var nearest = spots.Min(spot => Vector3.Distance(spot, p));
            colour = Color.Lerp(ModelPalette.Cream, colour, Tint.SmoothStep((nearest - (CapRadius * 0.1f)) / (CapRadius * 0.08f)));
        }

        return colour;
    }

    private Vector3[] SpotCentres(float underside, float thickness)
    {
        // Spread evenly over the dome by the golden angle, each nudged by the seed so no two caps match.
        var noise = new Noise(Seed + 2);
        return [.. Enumerable.Range(0, 11).Select(i =>
        {
            var up = 0.15f + (0.85f * (i + 0.5f) / 11f);
            var around = (i * 2.39996f) + noise.Scatter(i);
            var r = CapRadius * MathF.Cos(up * MathF.PI * 0.5f);
            return new Vector3(r * MathF.Sin(around), underside + (thickness * 0.1f) + (thickness * 0.9f * MathF.Sin(up * MathF.PI * 0.5f)), r * MathF.Cos(around));
        })];
    }
}
