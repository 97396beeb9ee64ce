/*
 * Tests one triangle against a ray or moving sphere, a capsule or a box, keeping no state between
 * calls. Cast first settles a sphere that already touches, then sweeps, and derives the contact
 * from where the sphere stops. OverlapsBox works in the box's own space and looks for an axis on
 * which Separated finds a gap.
 */
using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>The queries of one world triangle, shared by meshes and height fields. A triangle has no inside, so both faces block.</summary>
internal static class TriangleShape
{
    public static bool Cast(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        normal = -direction;
        if (radius > 0f)
        {
            point = ClosestPoints.OnTriangle(origin, a, b, c);
            var offset = origin - point;
            var gap = offset.Length();
            if (gap < radius)
            {
                // Touching already: stop a sphere that presses in, let one that leaves go.
                normal = gap > 1e-6f ? offset / gap : FacingNormal(a, b, c, direction);
                // Reported at distance 0. A sphere that leaves, or slides exactly along the
                // surface, gets no hit and is not swept any further.
                return Vector3.Dot(direction, normal) < 0f;
            }
        }

        if (!Casts.SweptTriangle(origin, direction, a, b, c, radius, out distance) || distance > maxDistance)
        {
            point = origin;
            return false;
        }

        var centre = origin + (direction * distance);
        if (radius <= 0f)
        {
            point = centre;
            normal = FacingNormal(a, b, c, direction);
            return true;
        }

        // Measuring from the stopped centre gives a proper normal on edges and corners too, where
        // it differs from the face normal.
        point = ClosestPoints.OnTriangle(centre, a, b, c);
        var away = centre - point;
        var length = away.Length();
        normal = length > 1e-6f ? away / length : FacingNormal(a, b, c, direction);
        return true;
    }

    public static bool OverlapsCapsule(Vector3 a, Vector3 b, Vector3 c, Vector3 p, Vector3 q, float radius) =>
        ClosestPoints.SegmentTriangleSquared(p, q, a, b, c) <= radius * radius;

    /// <summary>Separating-axis test of a box and a triangle: the box's faces, the triangle's face, and the crossings of their edges.</summary>
    public static bool OverlapsBox(in OrientedBox box, Vector3 a, Vector3 b, Vector3 c)
    {
        // In local space the box is centred on zero with its faces along the axes, which Separated
        // assumes.
        var v0 = box.ToLocal(a);
        var v1 = box.ToLocal(b);
        var v2 = box.ToLocal(c);
        var half = box.Half;
        if (Separated(v0, v1, v2, Vector3.UnitX, half) || Separated(v0, v1, v2, Vector3.UnitY, half) || Separated(v0, v1, v2, Vector3.UnitZ, half))
        {
            return false;
        }

        if (Separated(v0, v1, v2, Vector3.Cross(v1 - v0, v2 - v0), half))
        {
            return false;
        }

        Span<Vector3> edges = [v1 - v0, v2 - v1, v0 - v2];
        // Three edges against three box axes give nine more axes, after the three box faces and
        // the triangle's own face.
        foreach (var edge in edges)
        {
            if (Separated(v0, v1, v2, Vector3.Cross(Vector3.UnitX, edge), half)
                || Separated(v0, v1, v2, Vector3.Cross(Vector3.UnitY, edge), half)
                || Separated(v0, v1, v2, Vector3.Cross(Vector3.UnitZ, edge), half))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Separated(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 axis, Vector3 half)
    {
        // An edge parallel to a box axis gives a cross product near zero, which can prove nothing;
        // the other axes decide.
        if (axis.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var p0 = Vector3.Dot(v0, axis);
        var p1 = Vector3.Dot(v1, axis);
        var p2 = Vector3.Dot(v2, axis);
        // Half the box's extent along the axis: half (1, 2, 3) on axis (0, 1, -1) gives 5, so
        // corners at 6, 7 and 9 are separated. The axis needs no unit length, as both sides scale
        // with it. Exact contact counts as overlap.
        var reach = (half.X * MathF.Abs(axis.X)) + (half.Y * MathF.Abs(axis.Y)) + (half.Z * MathF.Abs(axis.Z));
        return MathF.Min(p0, MathF.Min(p1, p2)) > reach || MathF.Max(p0, MathF.Max(p1, p2)) < -reach;
    }

    /// <summary>The face normal turned against the direction of travel.</summary>
    private static Vector3 FacingNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 direction)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        // A triangle squashed to a line or point has no face normal, so the reverse of travel
        // stands in and the division is avoided.
        if (length < 1e-12f)
        {
            return -direction;
        }

        var normal = cross / length;
        return Vector3.Dot(normal, direction) > 0f ? -normal : normal;
    }
}
