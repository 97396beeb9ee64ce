using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Whether a triangle comes within a radius of a segment.</summary>
internal readonly struct CapsuleProbe(Vector3 p, Vector3 q, float radius) : ITriangleProbe
{
    public bool Touches(Vector3 a, Vector3 b, Vector3 c) => TriangleShape.OverlapsCapsule(a, b, c, p, q, radius);

    /// <summary>A sphere's reach is round, so the corners of its bounds are passed over; a longer capsule's is left to its bounds.</summary>
    public bool MayReach(Vector3 min, Vector3 max) => p != q || Vector3.DistanceSquared(Vector3.Clamp(p, min, max), p) <= radius * radius;
}
