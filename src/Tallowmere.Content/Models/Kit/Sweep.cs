using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// A round cross-section carried along a path: stems, twigs, roots, branches, limbs and tails. The radius
/// may taper with the distance along the path (0 at the start, 1 at the end) or be given at each point;
/// a tip of no radius closes to a point, any other end gets a flat cap.
/// </summary>
public static class Sweep
{
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides) =>
        Tube(path, [.. Enumerable.Range(0, path.Count).Select(i => radiusAt(Along(i, path.Count)))], sides);

    /// <summary>A tube as wide as <paramref name="radii"/> says at each point of <paramref name="path"/>, for a limb that swells at its joints.</summary>
    /// <param name="path">The tube's midline, start first.</param>
    /// <param name="radii">One radius for each point of the path.</param>
    /// <param name="sides">How many vertices go round each ring.</param>
    /// <param name="paint">
    /// The colour of a vertex from how far along the path it is (0 to 1) and the way it faces across the tube,
    /// or null for white: a tail that is furred at its root and ringed further on.
    /// </param>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides, Func<float, Vector3, Color>? paint = null)
    {
        if (radii.Count != path.Count)
        {
            throw new ArgumentException($"A tube needs one radius for each of its {path.Count} points, not {radii.Count}.", nameof(radii));
        }

        paint ??= (_, _) => Color.White;
        var builder = new MeshBuilder();
        var frames = Frames.Along(path);
        var rings = new int[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var along = Along(i, path.Count);
            rings[i] = AddRing(builder, path[i], frames[i], radii[i], sides, direction => paint(along, direction));
        }

        for (var i = 0; i < path.Count - 1; i++)
        {
            for (var s = 0; s < sides; s++)
            {
                var next = (s + 1) % sides;
                builder.AddQuad(rings[i] + s, rings[i] + next, rings[i + 1] + next, rings[i + 1] + s);
            }
        }

        Cap(builder, path[0], -frames[0].Tangent, paint(0f, -frames[0].Tangent), rings[0], sides, reversed: true);
        Cap(builder, path[^1], frames[^1].Tangent, paint(1f, frames[^1].Tangent), rings[^1], sides, reversed: false);
        return builder.RecomputeNormals();
    }

    /// <summary>A tube whose radius runs straight from <paramref name="startRadius"/> to <paramref name="endRadius"/>.</summary>
    public static MeshBuilder Tapered(IReadOnlyList<Vector3> path, float startRadius, float endRadius, int sides) =>
        Tube(path, t => float.Lerp(startRadius, endRadius, t), sides);

    private static float Along(int point, int count) => point / (float)(count - 1);

    private static int AddRing(MeshBuilder builder, Vector3 centre, Frame frame, float radius, int sides, Func<Vector3, Color> paint)
    {
        var first = builder.VertexCount;
        for (var s = 0; s < sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var direction = (frame.Normal * MathF.Cos(angle)) + (frame.Binormal * MathF.Sin(angle));
            builder.AddVertex(centre + (direction * MathF.Max(radius, 0f)), direction, paint(direction));
        }

        return first;
    }

    private static void Cap(MeshBuilder builder, Vector3 centre, Vector3 outward, Color color, int ring, int sides, bool reversed)
    {
        var middle = builder.AddVertex(centre, outward, color);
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
