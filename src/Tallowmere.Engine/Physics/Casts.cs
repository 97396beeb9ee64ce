using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// Entry distances of a ray, or of a sphere moving along one, into simple shapes. Directions are unit
/// length; the origin is taken to lie outside the shape (colliders deal with a start inside).
/// </summary>
internal static class Casts
{
    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, out float distance)
    {
        distance = 0f;
        var offset = origin - centre;
        var along = Vector3.Dot(offset, direction);
        var outside = Vector3.Dot(offset, offset) - (radius * radius);
        // Touching and moving away, or passing by: no entry.
        if (outside >= 0f && along >= 0f)
        {
            return false;
        }

        var discriminant = (along * along) - outside;
        if (discriminant < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, -along - MathF.Sqrt(discriminant));
        return true;
    }

    /// <summary>A capsule is a cylinder and two end spheres; the first of them met is the entry.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Sphere(origin, direction, a, radius, out var atA))
        {
            distance = atA;
        }

        if (Sphere(origin, direction, b, radius, out var atB))
        {
            distance = MathF.Min(distance, atB);
        }

        if (Cylinder(origin, direction, a, b, radius, out var atSide))
        {
            distance = MathF.Min(distance, atSide);
        }

        return !float.IsPositiveInfinity(distance);
    }

    /// <summary>Slab test against an axis-aligned box; gives the face crossed on entry.</summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance, out Vector3 normal)
    {
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        normal = Vector3.Zero;
        distance = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var near = (min[axis] - o) / d;
            var far = (max[axis] - o) / d;
            var sign = -1f;
            if (near > far)
            {
                (near, far) = (far, near);
                sign = 1f;
            }

            if (near > enter)
            {
                enter = near;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }

            leave = MathF.Min(leave, far);
            if (enter > leave || leave <= 1e-7f)
            {
                return false;
            }
        }

        distance = MathF.Max(0f, enter);
        return true;
    }

    /// <summary>
    /// A sphere of <paramref name="radius"/> against a box in the box's own frame: the box grown by the
    /// radius along each axis in turn, and its twelve edges as capsules (whose ends are the corners).
    /// </summary>
    public static bool RoundedBox(Vector3 origin, Vector3 direction, Vector3 half, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var grown = half;
            grown[axis] += radius;
            if (Box(origin, direction, -grown, grown, out var atFace, out _))
            {
                distance = MathF.Min(distance, atFace);
            }
        }

        if (radius > 0f)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                CastEdges(origin, direction, half, radius, axis, ref distance);
            }
        }

        return !float.IsPositiveInfinity(distance);
    }

    /// <summary>Two-sided ray against a triangle; the normal faces the ray.</summary>
    public static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }

        // A hair of slack on the edges keeps a surface of triangles watertight: a ray down a shared edge would
        // otherwise slip between both neighbours when rounding puts it a little outside each.
        const float edgeSlack = 1e-5f;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < -edgeSlack || u > 1f + edgeSlack)
        {
            return false;
        }

        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < -edgeSlack || u + v > 1f + edgeSlack)
        {
            return false;
        }

        distance = Vector3.Dot(ac, q) * inverse;
        return distance >= 0f;
    }

    /// <summary>A sphere against a triangle: the triangle lifted by the radius to either side, and its edges as capsules.</summary>
    public static bool SweptTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float radius, out float distance)
    {
        if (radius <= 0f)
        {
            return Triangle(origin, direction, a, b, c, out distance);
        }

        distance = float.PositiveInfinity;
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (length > 1e-12f)
        {
            // Each lifted face is met only from its own side, so that a sphere leaving a face is let go.
            var lift = cross * (radius / length);
            var towards = Vector3.Dot(direction, lift);
            if (towards < 0f && Triangle(origin, direction, a + lift, b + lift, c + lift, out var above))
            {
                distance = above;
            }

            if (towards > 0f && Triangle(origin, direction, a - lift, b - lift, c - lift, out var below))
            {
                distance = MathF.Min(distance, below);
            }
        }

        MinCapsule(origin, direction, a, b, radius, ref distance);
        MinCapsule(origin, direction, b, c, radius, ref distance);
        MinCapsule(origin, direction, c, a, radius, ref distance);
        return !float.IsPositiveInfinity(distance);
    }

    /// <summary>Where a ray enters and leaves a box; false when it misses it or the box lies behind.</summary>
    public static bool Span(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float enter, out float exit)
    {
        enter = 0f;
        exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                {
                    return false;
                }

                continue;
            }

            var near = (min[axis] - origin[axis]) / d;
            var far = (max[axis] - origin[axis]) / d;
            enter = MathF.Max(enter, MathF.Min(near, far));
            exit = MathF.Min(exit, MathF.Max(near, far));
        }

        return enter <= exit;
    }

    /// <summary>Whether a ray, fattened by <paramref name="radius"/>, meets a box before <paramref name="maxDistance"/>: the broad test for trees and cells.</summary>
    public static bool Reaches(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float radius, float maxDistance) =>
        Box(origin, direction, min - new Vector3(radius), max + new Vector3(radius), out var distance, out _) && distance <= maxDistance;

    private static bool Cylinder(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = 0f;
        var axis = b - a;
        var axisLengthSquared = Vector3.Dot(axis, axis);
        if (axisLengthSquared < 1e-12f)
        {
            return false;
        }

        var offset = origin - a;
        var axisDotDirection = Vector3.Dot(axis, direction);
        var axisDotOffset = Vector3.Dot(axis, offset);
        var quadA = axisLengthSquared - (axisDotDirection * axisDotDirection);
        if (quadA < 1e-12f)
        {
            return false;
        }

        var quadB = (axisLengthSquared * Vector3.Dot(offset, direction)) - (axisDotOffset * axisDotDirection);
        var quadC = (axisLengthSquared * Vector3.Dot(offset, offset)) - (axisDotOffset * axisDotOffset) - (radius * radius * axisLengthSquared);
        var discriminant = (quadB * quadB) - (quadA * quadC);
        if (discriminant < 0f)
        {
            return false;
        }

        var t = (-quadB - MathF.Sqrt(discriminant)) / quadA;
        if (t < 0f)
        {
            return false;
        }

        var along = axisDotOffset + (t * axisDotDirection);
        if (along < 0f || along > axisLengthSquared)
        {
            return false;
        }

        distance = t;
        return true;
    }

    private static void CastEdges(Vector3 origin, Vector3 direction, Vector3 half, float radius, int axis, ref float distance)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        for (var corner = 0; corner < 4; corner++)
        {
            var a = Vector3.Zero;
            a[u] = (corner & 1) == 0 ? -half[u] : half[u];
            a[v] = (corner & 2) == 0 ? -half[v] : half[v];
            var b = a;
            a[axis] = -half[axis];
            b[axis] = half[axis];
            MinCapsule(origin, direction, a, b, radius, ref distance);
        }
    }

    private static void MinCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, ref float distance)
    {
        if (Capsule(origin, direction, a, b, radius, out var t))
        {
            distance = MathF.Min(distance, t);
        }
    }
}
