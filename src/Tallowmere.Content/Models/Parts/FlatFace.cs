using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Parts;

/// <summary>A flat, convex face of its own vertices, wound to face <c>outward</c> whichever order its corners come in: the ends of roofs, boards and battens.</summary>
internal static class FlatFace
{
    public static void Add(MeshBuilder builder, IReadOnlyList<Vector3> corners, Vector3 outward, Func<Vector3, Color> paint)
    {
        var normal = Vector3.Normalize(outward);
        var turned = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), normal) < 0f;
        var first = builder.VertexCount;
        foreach (var corner in corners)
        {
            builder.AddVertex(corner, normal, paint(corner));
        }

        for (var i = 1; i < corners.Count - 1; i++)
        {
            if (turned)
            {
                builder.AddTriangle(first, first + i + 1, first + i);
            }
            else
            {
                builder.AddTriangle(first, first + i, first + i + 1);
            }
        }
    }
}
