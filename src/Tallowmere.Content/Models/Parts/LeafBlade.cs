using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// One leaf lying along +Z from its stalk at the origin, both halves lifted a little from the midrib so
/// it catches light like a real leaf; two-sided. Colours run from the stalk to the tip, the midrib paler.
/// </summary>
internal static class LeafBlade
{
    public static MeshBuilder Make(float length, float width, float fold, Color baseColor, Color tipColor, int steps = 4, Vector3? normal = null)
    {
        var builder = new MeshBuilder();
        AddSide(builder, length, width, fold, baseColor, tipColor, steps, normal, front: true);
        AddSide(builder, length, width, fold, baseColor, tipColor, steps, normal, front: false);
        return builder;
    }

    /// <summary>
    /// The cheapest leaf that still reads as one: a diamond folded along its midrib, four triangles
    /// with both faces, for crowns and bushes that hold hundreds of them.
    /// </summary>
    public static MeshBuilder Card(float length, float width, float fold, Color baseColor, Color tipColor)
    {
        var builder = new MeshBuilder();
        foreach (var front in new[] { true, false })
        {
            var facing = Vector3.UnitY * (front ? 1f : -1f);
            var stalk = builder.AddVertex(Vector3.Zero, facing, baseColor);
            var left = builder.AddVertex(new Vector3(-width * 0.5f, fold * width * 0.5f, length * 0.42f), facing, Color.Lerp(baseColor, tipColor, 0.5f).Shade(0.9f));
            var tip = builder.AddVertex(new Vector3(0f, length * 0.06f, length), facing, tipColor);
            var right = builder.AddVertex(new Vector3(width * 0.5f, fold * width * 0.5f, length * 0.42f), facing, Color.Lerp(baseColor, tipColor, 0.5f).Shade(0.9f));
            if (front)
            {
                builder.AddTriangle(stalk, left, tip);
                builder.AddTriangle(stalk, tip, right);
            }
            else
            {
                builder.AddTriangle(stalk, tip, left);
                builder.AddTriangle(stalk, right, tip);
            }
        }

        return builder;
    }

    private static void AddSide(MeshBuilder builder, float length, float width, float fold, Color baseColor, Color tipColor, int steps, Vector3? normal, bool front)
    {
        var first = builder.VertexCount;
        var facing = (normal ?? Vector3.UnitY) * (front ? 1f : -1f);
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var half = width * 0.5f * Lathe.Bulge(t * 1.08f, 0.7f);
            var arch = MathF.Sin(MathF.PI * t) * length * 0.08f;
            var colour = Color.Lerp(baseColor, tipColor, t);
            var midrib = new Vector3(0f, arch, length * t);
            var rim = colour.Shade(0.85f);
            builder.AddVertex(midrib + new Vector3(-half, fold * half, 0f), facing, rim);
            builder.AddVertex(midrib, facing, colour.Shade(1.12f));
            builder.AddVertex(midrib + new Vector3(half, fold * half, 0f), facing, rim);
        }

        for (var i = 0; i < steps; i++)
        {
            var row = first + (3 * i);
            var next = row + 3;
            if (front)
            {
                builder.AddQuad(row, next, next + 1, row + 1);
                builder.AddQuad(row + 1, next + 1, next + 2, row + 2);
            }
            else
            {
                builder.AddQuad(row, row + 1, next + 1, next);
                builder.AddQuad(row + 1, row + 2, next + 2, next + 1);
            }
        }
    }
}
