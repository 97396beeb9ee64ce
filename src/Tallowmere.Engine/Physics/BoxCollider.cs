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
        set
        {
            center = value;
            Invalidate();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Invalidate();
        }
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
        if (CastFromInside(origin, direction, radius, point, out var hit, out normal))
        {
            return hit;
        }

        var localOrigin = box.ToLocal(origin);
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

        var centre = origin + (direction * distance);
        point = box.ClosestPoint(centre);
        normal = NormalAt(centre, point, direction);
        return true;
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
