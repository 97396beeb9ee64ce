/*
 * Appends tubes and ellipsoids to the caller's MeshBuilder, vertices first and then the triangles
 * that index them. Both shapes lay their vertices in rings of equal size, so neighbours are found
 * by arithmetic on a ring's first index, and a modulo joins its last vertex to its first. Tube
 * takes its frame from Direction and Perpendicular and closes its ends with Cap, while Ellipsoid
 * closes at its poles.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters.Shaping;

/// <summary>Small parametric surfaces for the parts that a distance field would blur: tubes for tails, legs and whiskers, ellipsoids for eyes, ears and paws.</summary>
internal static class Surfaces
{
    /// <summary>
    /// A tube along <paramref name="path"/>, its radius per point, closed at both ends. Rings keep their
    /// turn from one to the next, so a curved tail does not twist.
    /// </summary>
    public static void Tube(MeshBuilder into, IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides, Func<float, Vector3, Color> colour, Func<Vector3, BoneWeights> weights)
    {
        var rings = new int[path.Count];
        var side = Perpendicular(Direction(path, 0));
        for (var i = 0; i < path.Count; i++)
        {
            var along = Direction(path, i);
            // Removing the part of the previous side that lies along the new direction carries the
            // frame on without added twist. The two must not be parallel, or nothing is left to
            // normalise.
            side = Vector3.Normalize(side - (Vector3.Dot(side, along) * along));
            var up = Vector3.Cross(along, side);
            // Needs at least two points: with one, this is 0 / 0, which is NaN.
            var t = i / (float)(path.Count - 1);
            rings[i] = into.VertexCount;
            for (var s = 0; s < sides; s++)
            {
                var angle = s * MathF.Tau / sides;
                var normal = (side * MathF.Cos(angle)) + (up * MathF.Sin(angle));
                var point = path[i] + (normal * radii[i]);
                into.AddVertex(point, normal, colour(t, normal), weights(point));
            }
        }

        for (var i = 0; i + 1 < path.Count; i++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = rings[i] + s;
                var b = rings[i] + ((s + 1) % sides);
                var c = rings[i + 1] + ((s + 1) % sides);
                var d = rings[i + 1] + s;
                var outward = into.PositionOf(a) - path[i];
                into.AddTriangle(a, b, c, outward);
                into.AddTriangle(a, c, d, outward);
            }
        }

        Cap(into, rings[0], sides, path[0], -Direction(path, 0), colour(0f, -Direction(path, 0)), weights(path[0]));
        Cap(into, rings[^1], sides, path[^1], Direction(path, path.Count - 1), colour(1f, Direction(path, path.Count - 1)), weights(path[^1]));
    }

    /// <summary>An ellipsoid turned by <paramref name="rotation"/>; colours are chosen from the point and normal in its own frame.</summary>
    public static void Ellipsoid(MeshBuilder into, Vector3 centre, Vector3 radii, Quaternion rotation, int rings, int segments, Func<Vector3, Vector3, Color> colour, BoneWeights weights)
    {
        var first = into.VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                var local = unit * radii;
                // Dividing by the radii, where the point multiplies, keeps the normal square to
                // the stretched surface: with radii (2, 1, 1), a unit of (0.6, 0.8, 0) gives the
                // point (1.2, 0.8, 0) and a normal along (0.3, 0.8, 0). No radius may be zero.
                var localNormal = Vector3.Normalize(unit / radii);
                into.AddVertex(centre + Vector3.Transform(local, rotation), Vector3.Transform(localNormal, rotation), colour(local, localNormal), weights);
            }
        }

        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + (r * segments) + s;
                var b = first + (r * segments) + ((s + 1) % segments);
                var c = b + segments;
                var d = a + segments;
                var outward = ((into.PositionOf(a) + into.PositionOf(c)) * 0.5f) - centre;
                // In the first row a and b both lie on the pole, and in the last row c and d do,
                // so one triangle of each pair has no area and is left out: 4 rings of 6 segments
                // give 36 triangles, not 48.
                if (r > 0)
                {
                    into.AddTriangle(a, b, c, outward);
                }

                if (r < rings - 1)
                {
                    into.AddTriangle(a, c, d, outward);
                }
            }
        }
    }

    private static void Cap(MeshBuilder into, int ring, int sides, Vector3 centre, Vector3 outward, Color color, BoneWeights weights)
    {
        var middle = into.AddVertex(centre, outward, color, weights);
        for (var s = 0; s < sides; s++)
        {
            into.AddTriangle(middle, ring + s, ring + ((s + 1) % sides), outward);
        }
    }

    private static Vector3 Direction(IReadOnlyList<Vector3> path, int i)
    {
        // Clamping leaves an end point with its one neighbour; an inner point spans both, so its
        // ring leans between the two segments at a bend.
        var from = path[Math.Max(i - 1, 0)];
        var to = path[Math.Min(i + 1, path.Count - 1)];
        var direction = to - from;
        return direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    /// <summary>
    /// A cross product of parallel vectors is zero, so a direction within about 26 degrees of the Y
    /// axis is crossed with X instead.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, direction));
}
