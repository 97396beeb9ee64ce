/*
 * Answers casts and overlap queries for a ball in world space. UpdateWorldShape has to run first:
 * it turns the local centre and radius into WorldCenter and WorldRadius, which the queries read.
 * Cast treats a start inside the ball apart from a sweep towards it.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>A ball about a point of its object.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set => ChangeShape(ref center, value);
    }

    public float Radius
    {
        get => radius;
        set => ChangeShape(ref radius, value);
    }

    internal Vector3 WorldCenter { get; private set; }

    internal float WorldRadius { get; private set; }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        WorldCenter = Vector3.Transform(center, localToWorld);
        // A radius of -0.5 under scale (1, 2, 3) gives 0.5 * 3 = 1.5. The radius stays
        // non-negative, which ClosestPoint relies on.
        WorldRadius = MathF.Abs(radius) * ShapeScale.Largest(localToWorld);
        var reach = new Vector3(WorldRadius);
        return new BoundingBox(WorldCenter - reach, WorldCenter + reach);
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = origin;
        if (CastFromInside(origin, direction, radius, ClosestPoint(origin), out var hit, out normal))
        {
            // Inside the ball itself, the way out is straight away from its centre.
            normal = NormalAt(origin, WorldCenter, direction);
            point = WorldCenter + (normal * WorldRadius);
            // Starting inside is a hit at distance 0 only for a sphere moving inwards; a plain
            // ray, or a sphere on its way out, passes.
            return radius > 0f && Vector3.Dot(direction, normal) < 0f;
        }

        // Sweeping a sphere at a ball equals casting a ray at a ball of both radii: 0.25 against
        // 0.5 tests 0.75.
        if (!Casts.Sphere(origin, direction, WorldCenter, WorldRadius + radius, out distance) || distance > maxDistance)
        {
            return false;
        }

        normal = NormalAt(origin + (direction * distance), WorldCenter, direction);
        point = WorldCenter + (normal * WorldRadius);
        return true;
    }

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius)
    {
        var reach = WorldRadius + radius;
        return Vector3.DistanceSquared(ClosestPoints.OnSegment(WorldCenter, a, b), WorldCenter) <= reach * reach;
    }

    internal override bool TryGetCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = WorldCenter;
        radius = WorldRadius;
        return true;
    }

    private Vector3 ClosestPoint(Vector3 point)
    {
        var offset = point - WorldCenter;
        var length = offset.Length();
        // A point at the very centre returns here as itself, so the division never meets a zero
        // length.
        return length <= WorldRadius ? point : WorldCenter + (offset * (WorldRadius / length));
    }
}
