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

        point = ClosestPoints.OnTriangle(centre, a, b, c);
        var away = centre - point;
        var length = away.Length();
        normal = length > 1e-6f ? away / length : FacingNormal(a, b, c, direction);
        return true;
    }

    public static bool OverlapsCapsule(Vector3 a, Vector3 b, Vector3 c, Vector3 p, Vector3 q, float radius) =>
        ClosestPoints.SegmentTriangleSquared(p, q, a, b, c) <= radius * radius;

    /// <summary>The face normal turned against the direction of travel.</summary>
    private static Vector3 FacingNormal(Vector3 a, Vector3 b, Vector3 c, Vector3 direction)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        if (length < 1e-12f)
        {
            return -direction;
        }

        var normal = cross / length;
        return Vector3.Dot(normal, direction) > 0f ? -normal : normal;
    }
}
