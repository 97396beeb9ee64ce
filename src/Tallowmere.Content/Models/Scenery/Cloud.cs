using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A fair-weather cumulus about thirty metres wide: round puffs heaped on a flat base, white where
/// they bulge up into the sun, a soft blue-grey underneath and in the creases between them. It is meant
/// to be drawn unlit, high in the sky, so its shading is all in its colours.
/// </summary>
internal static class Cloud
{
    private const float CellSize = 1.9f;
    private const float Top = 12f;

    /// <summary>A row of puffs along the base, a few more behind and before it, a second tier over them and one on top.</summary>
    private static readonly (Vector3 Centre, float Radius)[] Puffs =
    [
        (new(-12.5f, 2.6f, 0.5f), 3f),
        (new(-7.5f, 3.2f, -0.8f), 4.1f),
        (new(-1.8f, 3.6f, 0.8f), 4.6f),
        (new(4f, 3.4f, -0.6f), 4.4f),
        (new(9.5f, 3f, 0.6f), 3.8f),
        (new(13.8f, 2.4f, -0.4f), 2.6f),
        (new(-4f, 2.8f, 4.2f), 3.4f),
        (new(3f, 2.9f, -4.3f), 3.5f),
        (new(8f, 2.5f, 3.6f), 3f),
        (new(-9.5f, 2.3f, -3.4f), 2.7f),
        (new(-4.8f, 6.3f, 0.3f), 3.9f),
        (new(1.2f, 7f, -0.3f), 4.4f),
        (new(6.8f, 5.9f, 0.4f), 3.4f),
        (new(-1.2f, 9.4f, 0.2f), 2.8f),
    ];

    public static Mesh Build()
    {
        var field = Field();
        var bounds = new BoundingBox(new Vector3(-17f, 0f, -10f), new Vector3(17f, Top + 1f, 10f));
        var sun = Vector3.Normalize(new Vector3(-0.3f, 0.8f, 0.5f));
        return SurfaceMesher.Mesh(field, bounds, CellSize, (p, n) => Colour(field, p, n, sun))
            .RestOnGround()
            .ToMesh(nameof(Cloud));
    }

    /// <summary>The puffs melted together over a long, low body, with the base sliced flat as a cumulus's is, its edge rounded.</summary>
    private static DistanceField Field()
    {
        DistanceField body = Sdf.Ellipsoid(new Vector3(0f, 2f, 0f), new Vector3(13f, 2.4f, 5.5f));
        foreach (var (centre, radius) in Puffs)
        {
            body = body.SmoothUnion(Sdf.Sphere(centre, radius), 1.2f);
        }

        return body.SmoothSubtract(p => p.Y, 1f);
    }

    private static Color Colour(DistanceField field, Vector3 p, Vector3 n, Vector3 sun)
    {
        // Each puff is lit on its crown and shaded below its waist; creases between puffs, where little
        // sky reaches, are shaded deeper, and the base is the blue-grey of a cloud's underside.
        var open = Tint.SmoothStep(field(p + (n * 2.5f)) / 2.5f);
        var lit = Tint.SmoothStep((Vector3.Dot(n, sun) * 0.5f) + 0.5f);
        var facingUp = Tint.SmoothStep((n.Y + 0.3f) * 1.1f) * (0.55f + (0.45f * lit)) * (0.55f + (0.45f * open));
        var light = (0.8f * facingUp) + (0.2f * Tint.SmoothStep(p.Y / Top));
        return light < 0.5f
            ? Color.Lerp(ModelPalette.CloudUnderside, ModelPalette.CloudShade, light * 2f)
            : Color.Lerp(ModelPalette.CloudShade, ModelPalette.CloudTop, (light - 0.5f) * 2f);
    }
}
