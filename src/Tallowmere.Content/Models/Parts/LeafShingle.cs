using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>
/// One leaf of a thatch, lying along +Z from its stalk at the origin, face up: a pointed oval in six
/// triangles round a raised midrib. Its normal is the roof's, so a whole thatch shades as one surface.
/// </summary>
internal static class LeafShingle
{
    public static MeshBuilder Make(float length, float width, Color stalk, Color tip, bool twoSided)
    {
        var builder = new MeshBuilder();
        AddFace(builder, length, width, stalk, tip, Vector3.UnitY);
        if (twoSided)
        {
            AddFace(builder, length, width, stalk.Shade(0.8f), tip.Shade(0.8f), -Vector3.UnitY);
        }

        return builder;
    }

    private static void AddFace(MeshBuilder builder, float length, float width, Color stalk, Color tip, Vector3 facing)
    {
        var half = width / 2f;
        var rim = Color.Lerp(stalk, tip, 0.5f).Shade(0.88f);
        var midrib = builder.AddVertex(new Vector3(0f, width * 0.12f, length * 0.48f), facing, Color.Lerp(stalk, tip, 0.5f).Shade(1.12f));
        int[] outline =
        [
            builder.AddVertex(Vector3.Zero, facing, stalk),
            builder.AddVertex(new Vector3(-half, 0f, length * 0.32f), facing, rim),
            builder.AddVertex(new Vector3(-half * 0.72f, 0f, length * 0.72f), facing, Color.Lerp(rim, tip, 0.5f)),
            builder.AddVertex(new Vector3(0f, width * 0.05f, length), facing, tip),
            builder.AddVertex(new Vector3(half * 0.72f, 0f, length * 0.72f), facing, Color.Lerp(rim, tip, 0.5f)),
            builder.AddVertex(new Vector3(half, 0f, length * 0.32f), facing, rim),
        ];
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (facing.Y > 0f)
            {
                builder.AddTriangle(a, b, midrib);
            }
            else
            {
                builder.AddTriangle(b, a, midrib);
            }
        }
    }
}
