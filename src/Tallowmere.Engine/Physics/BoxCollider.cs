/*
 * Answers ray, swept-sphere and overlap queries against a box that turns and scales with its
 * object. UpdateWorldShape builds WorldBox from the local centre and size, and the queries read
 * only that, so they see a new shape or transform once it has run again. Cast deals first with a
 * start that CastFromInside claims, then treats a radius of zero or less as a ray and a larger one
 * as a swept sphere.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>A box about a point of its object, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => ChangeShape(ref center, value);
    }

    public Vector3 Size
    {
        get => size;
        set => ChangeShape(ref size, value);
    }

    internal OrientedBox WorldBox { get; private set; }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        WorldBox = OrientedBox.From(center, size, localToWorld);
        return WorldBox.Bounds;
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        var box = WorldBox;
        distance = 0f;
        point = box.ClosestPoint(origin);
        var localOrigin = box.ToLocal(origin);
        if (CastFromInside(origin, direction, radius, point, out var hit, out normal))
        {
            // ClosestPoint gives back the origin itself only when it lies within the box, so there
            // is no offset to take a normal from.
            if (point == origin)
            {
                // Deep inside: the way out is through the nearest face, so a sphere may leave that way.
                normal = box.DirectionToWorld(NearestFace(localOrigin, box.Half));
                // A sphere is stopped only when heading deeper: with +X nearest, direction -X hits
                // and +X passes. A ray never hits here.
                hit = radius > 0f && Vector3.Dot(direction, normal) < 0f;
            }

            return hit;
        }

        var localDirection = box.DirectionToLocal(direction);
        if (radius <= 0f)
        {
            if (!Casts.Box(localOrigin, localDirection, -box.Half, box.Half, out distance, out var face) || distance > maxDistance)
            {
                return false;
            }

            point = origin + (direction * distance);
            normal = box.DirectionToWorld(face);
            return true;
        }

        if (!Casts.RoundedBox(localOrigin, localDirection, box.Half, radius, out distance) || distance > maxDistance)
        {
            return false;
        }

        // The distance is how far the sphere's centre travels, so the contact point must be looked
        // up from there.
        var centre = origin + (direction * distance);
        point = box.ClosestPoint(centre);
        normal = NormalAt(centre, point, direction);
        return true;
    }

    private static Vector3 NearestFace(Vector3 local, Vector3 half)
    {
        // Room left to each pair of faces; the smallest wins, ties going to X, then Y. Half (1, 2,
        // 3) and local (0.5, -1.8, 0) leave (0.5, 0.2, 3), giving (0, -1, 0).
        var room = half - Vector3.Abs(local);
        var axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
        var face = Vector3.Zero;
        face[axis] = local[axis] >= 0f ? 1f : -1f;
        return face;
    }

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius) =>
        ClosestPoints.SegmentConvexSquared(a, b, WorldBox) <= radius * radius;

    internal override bool OverlapsBox(in OrientedBox box) => WorldBox.Overlaps(box);

    internal override bool TryGetBox(out OrientedBox box)
    {
        box = WorldBox;
        return true;
    }
}
