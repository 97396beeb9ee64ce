/*
 * Answers bounds, nearest point, sweep and overlap queries for a capsule given as the two ends of
 * its axis and a radius. Nothing is stored, so callers such as the character pass their current
 * world ends each time. Cast first uses ClosestPoint to settle a start that already touches, since
 * Casts.Capsule expects an origin outside, and only then sweeps.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>The queries of a capsule in world space, shared by the capsule collider and the character.</summary>
internal static class CapsuleShape
{
    public static BoundingBox Bounds(Vector3 a, Vector3 b, float radius)
    {
        var reach = new Vector3(radius);
        return new BoundingBox(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
    }

    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, float radius, Vector3 point)
    {
        var onAxis = ClosestPoints.OnSegment(point, a, b);
        var offset = point - onAxis;
        var length = offset.Length();
        // A point inside or on the surface is its own answer, which also keeps a zero length out
        // of the division.
        return length <= radius ? point : onAxis + (offset * (radius / length));
    }

    public static bool Cast(Vector3 a, Vector3 b, float capsuleRadius, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        var closest = ClosestPoint(a, b, capsuleRadius, origin);
        point = closest;
        var offset = origin - closest;
        var gap = offset.Length();
        normal = gap > 1e-6f ? offset / gap : -direction;
        if (radius <= 0f ? gap < 1e-6f : gap < radius)
        {
            if (gap < 1e-6f)
            {
                // Inside the capsule itself, the way out is straight away from its axis.
                var outward = origin - ClosestPoints.OnSegment(origin, a, b);
                normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : -direction;
            }

            // A sphere that starts overlapping is stopped at distance 0 only when heading inward,
            // so it can still leave; a ray starting inside reports no hit.
            return radius > 0f && Vector3.Dot(direction, normal) < 0f;
        }

        // Sweeping a sphere equals casting its centre against a fatter capsule: radii 0.5 and 0.25
        // make a ray against 0.75.
        if (!Casts.Capsule(origin, direction, a, b, capsuleRadius + radius, out distance) || distance > maxDistance)
        {
            return false;
        }

        var centre = origin + (direction * distance);
        var onAxis = ClosestPoints.OnSegment(centre, a, b);
        var away = centre - onAxis;
        var length = away.Length();
        normal = length > 1e-6f ? away / length : -direction;
        point = onAxis + (normal * capsuleRadius);
        return true;
    }

    public static bool Overlaps(Vector3 a, Vector3 b, float capsuleRadius, Vector3 p, Vector3 q, float radius)
    {
        // Touching counts as overlap.
        var reach = capsuleRadius + radius;
        return ClosestPoints.SegmentSegmentSquared(a, b, p, q) <= reach * reach;
    }
}
