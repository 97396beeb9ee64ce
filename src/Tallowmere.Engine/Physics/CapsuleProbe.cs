using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Whether a triangle comes within a radius of a segment.</summary>
internal readonly struct CapsuleProbe(Vector3 p, Vector3 q, float radius) : ITriangleProbe
{
    public bool Touches(Vector3 a, Vector3 b, Vector3 c) => TriangleShape.OverlapsCapsule(a, b, c, p, q, radius);
}
