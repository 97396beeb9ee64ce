using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// A thin strip along a spine, as wide as <c>halfWidthAt</c> says (0 at the root, 1 at the tip):
/// grass blades, petals, leaves, reeds. A strip has two faces, each wound to be seen from its side,
/// so that it shows whichever way a renderer culls; both may share one normal, as grass does.
/// </summary>
public static class Ribbon
{
    /// <param name="spine">The midline, root first.</param>
    /// <param name="across">The direction the strip spreads in; kept square to the spine.</param>
    /// <param name="halfWidthAt">Half the width along the spine; 0 at an end makes a point.</param>
    /// <param name="normal">A normal for every vertex (grass points them up), or null for the strip's own facing.</param>
    public static MeshBuilder Strip(IReadOnlyList<Vector3> spine, Vector3 across, Func<float, float> halfWidthAt, Vector3? normal = null)
    {
        var builder = new MeshBuilder();
        AddFace(builder, spine, across, halfWidthAt, normal, front: true);
        AddFace(builder, spine, across, halfWidthAt, normal, front: false);
        return builder;
    }

    /// <summary><paramref name="across"/> made square to the spine; the frame's own side where the spine runs along it.</summary>
    private static Vector3 SquareTo(Vector3 across, Frame frame)
    {
        var square = across - (frame.Tangent * Vector3.Dot(across, frame.Tangent));
        return square.LengthSquared() > 1e-12f ? Vector3.Normalize(square) : frame.Normal;
    }

    private static void AddFace(MeshBuilder builder, IReadOnlyList<Vector3> spine, Vector3 across, Func<float, float> halfWidthAt, Vector3? normal, bool front)
    {
        var frames = Frames.Along(spine);
        var first = builder.VertexCount;
        for (var i = 0; i < spine.Count; i++)
        {
            var t = i / (float)(spine.Count - 1);
            var side = SquareTo(across, frames[i]);
            var facing = Vector3.Normalize(Vector3.Cross(side, frames[i].Tangent)) * (front ? 1f : -1f);
            var vertexNormal = normal ?? facing;
            var half = halfWidthAt(t);
            builder.AddVertex(spine[i] - (side * half), vertexNormal);
            builder.AddVertex(spine[i] + (side * half), vertexNormal);
        }

        for (var i = 0; i < spine.Count - 1; i++)
        {
            var (left, right, upLeft, upRight) = (first + (2 * i), first + (2 * i) + 1, first + (2 * i) + 2, first + (2 * i) + 3);
            if (front)
            {
                builder.AddQuad(left, right, upRight, upLeft);
            }
            else
            {
                builder.AddQuad(left, upLeft, upRight, right);
            }
        }
    }
}
