using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// A round cross-section carried along a path: stems, twigs, roots, branches and tails. The radius
/// may taper with the distance along the path (0 at the start, 1 at the end); a tip of no radius
/// closes to a point, any other end gets a flat cap.
/// </summary>
public static class Sweep
{
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides)
    {
        var builder = new MeshBuilder();
        var frames = Frames.Along(path);
        var rings = new int[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var t = i / (float)(path.Count - 1);
            rings[i] = AddRing(builder, path[i], frames[i], radiusAt(t), sides);
        }

        for (var i = 0; i < path.Count - 1; i++)
        {
            for (var s = 0; s < sides; s++)
            {
                var next = (s + 1) % sides;
                builder.AddQuad(rings[i] + s, rings[i] + next, rings[i + 1] + next, rings[i + 1] + s);
            }
        }

        Cap(builder, path[0], -frames[0].Tangent, rings[0], sides, reversed: true);
        Cap(builder, path[^1], frames[^1].Tangent, rings[^1], sides, reversed: false);
        return builder.RecomputeNormals();
    }

    /// <summary>A tube whose radius runs straight from <paramref name="startRadius"/> to <paramref name="endRadius"/>.</summary>
    public static MeshBuilder Tapered(IReadOnlyList<Vector3> path, float startRadius, float endRadius, int sides) =>
        Tube(path, t => float.Lerp(startRadius, endRadius, t), sides);

    private static int AddRing(MeshBuilder builder, Vector3 centre, Frame frame, float radius, int sides)
    {
        var first = builder.VertexCount;
        for (var s = 0; s < sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var direction = (frame.Normal * MathF.Cos(angle)) + (frame.Binormal * MathF.Sin(angle));
            builder.AddVertex(centre + (direction * MathF.Max(radius, 0f)), direction);
        }

        return first;
    }

    private static void Cap(MeshBuilder builder, Vector3 centre, Vector3 outward, int ring, int sides, bool reversed)
    {
        var middle = builder.AddVertex(centre, outward);
        for (var s = 0; s < sides; s++)
        {
            var next = (s + 1) % sides;
            if (reversed)
            {
                builder.AddTriangle(middle, ring + next, ring + s);
            }
            else
            {
                builder.AddTriangle(middle, ring + s, ring + next);
            }
        }
    }
}
