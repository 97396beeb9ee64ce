/*
 * Answers casts and overlaps against a capsule held as a world segment and radius.
 * UpdateWorldShape derives WorldA, WorldB and WorldRadius from the local fields, and the queries
 * hand those to CapsuleShape, so it must run again before they reflect a changed shape or
 * transform.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>An upright capsule (along its object's Y axis): a segment grown by a radius.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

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

    /// <summary>End to end, caps included; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set => ChangeShape(ref height, value);
    }

    internal Vector3 WorldA { get; private set; }

    internal Vector3 WorldB { get; private set; }

    internal float WorldRadius { get; private set; }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        // The caps take a radius off each end: height 2 and radius 0.5 leave 0.5 either side of
        // the centre. A height below the diameter gives 0, which makes both ends meet as a sphere.
        var halfSegment = MathF.Max(0f, (height * 0.5f) - radius);
        WorldA = Vector3.Transform(center - new Vector3(0f, halfSegment, 0f), localToWorld);
        WorldB = Vector3.Transform(center + new Vector3(0f, halfSegment, 0f), localToWorld);
        WorldRadius = MathF.Abs(radius) * ShapeScale.Across(localToWorld);
        return CapsuleShape.Bounds(WorldA, WorldB, WorldRadius);
    }

    /// <summary>
    /// The radius parameter is the swept sphere's and hides the field of that name; the capsule's
    /// own goes in as WorldRadius.
    /// </summary>
    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal) =>
        CapsuleShape.Cast(WorldA, WorldB, WorldRadius, origin, direction, radius, maxDistance, out distance, out point, out normal);

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius) => CapsuleShape.Overlaps(WorldA, WorldB, WorldRadius, a, b, radius);

    internal override bool TryGetCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = WorldA;
        b = WorldB;
        radius = WorldRadius;
        return true;
    }
}
