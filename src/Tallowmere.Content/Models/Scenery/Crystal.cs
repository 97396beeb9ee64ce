using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Scenery;

/// <summary>
/// A floating cluster of glowing crystals: hexagonal prisms fanning out of one root, each pointed at
/// both ends, deep violet-blue at the root to pale and bright at the tips. Every facet is flat and
/// shaded a little differently from its neighbours, so the cluster glints as it turns.
/// </summary>
internal static class Crystal
{
    private const int Sides = 6;

    /// <summary>Each prism: how far it leans from upright and which way, how long and how thick it is.</summary>
    private static readonly (float Lean, float Around, float Length, float Radius)[] Prisms =
    [
        (0.08f, 0f, 0.36f, 0.062f),
        (0.5f, 0.6f, 0.24f, 0.048f),
        (0.55f, 2.5f, 0.27f, 0.05f),
        (0.62f, 4.3f, 0.2f, 0.042f),
        (0.95f, 3.4f, 0.13f, 0.032f),
        (0.85f, 5.5f, 0.1f, 0.028f),
    ];

    public static Mesh Build()
    {
        var noise = new Noise(251);
        var cluster = new MeshBuilder();
        for (var i = 0; i < Prisms.Length; i++)
        {
            var (lean, around, length, radius) = Prisms[i];
            var tilt = Matrix4x4.CreateRotationX(lean) * Matrix4x4.CreateRotationY(around);
            cluster.Add(Prism(length, radius, noise, i), Matrix4x4.CreateRotationY(noise.Scatter(i) * MathF.Tau) * tilt);
        }

        return cluster.RestOnGround().ToMesh(nameof(Crystal));
    }

    /// <summary>One prism standing on its root at the origin, with a short point below and a long one above.</summary>
    private static MeshBuilder Prism(float length, float radius, Noise noise, int index)
    {
        var builder = new MeshBuilder();
        var bottom = new Vector3(0f, -radius * 1.6f, 0f);
        var apex = new Vector3(0f, length + (radius * 2.2f), 0f);
        var lower = new Vector3[Sides];
        var upper = new Vector3[Sides];
        for (var s = 0; s < Sides; s++)
        {
            var angle = MathF.Tau * s / Sides;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var width = radius * (0.85f + (0.3f * noise.Scatter((index * 10) + s, 1)));
            lower[s] = direction * width * 0.8f;
            upper[s] = (direction * width) + new Vector3(0f, length, 0f);
        }

        for (var s = 0; s < Sides; s++)
        {
            var next = (s + 1) % Sides;
            var glint = 0.78f + (0.4f * noise.Scatter((index * 10) + s, 2));
            Facet(builder, [lower[s], lower[next], upper[next], upper[s]], length, glint);
            Facet(builder, [upper[s], upper[next], apex], length, glint * 1.1f);
            Facet(builder, [lower[next], lower[s], bottom], length, glint * 0.9f);
        }

        return builder;
    }

    /// <summary>A flat face through <paramref name="corners"/>, given clockwise from outside, with its own normal.</summary>
    private static void Facet(MeshBuilder builder, Vector3[] corners, float length, float glint)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var first = builder.VertexCount;
        foreach (var corner in corners)
        {
            builder.AddVertex(corner, normal, Glow(corner.Y / length).Shade(glint));
        }

        builder.AddTriangle(first, first + 1, first + 2);
        if (corners.Length == 4)
        {
            builder.AddTriangle(first, first + 2, first + 3);
        }
    }

    /// <summary>The crystal's colour from its root (0) to its tip (1 and past it).</summary>
    private static Color Glow(float along)
    {
        var deep = Color.Lerp(ModelPalette.CrystalDeep, ModelPalette.Crystal, Tint.SmoothStep((along + 0.15f) * 2f));
        var pale = Color.Lerp(ModelPalette.CrystalPale, ModelPalette.CrystalGlow, Tint.SmoothStep((along - 1f) * 4f));
        return Color.Lerp(deep, pale, Tint.SmoothStep((along - 0.7f) * 2.5f));
    }
}
