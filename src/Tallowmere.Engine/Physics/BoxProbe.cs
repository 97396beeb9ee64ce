/*
 * Hands each triangle to an exact box overlap test and leaves culling to AreaProbeVisitor's area
 * check, since MayReach refuses nothing.
 */
using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Whether a triangle overlaps a box.</summary>
internal readonly struct BoxProbe(OrientedBox box) : ITriangleProbe
{
    public bool Touches(Vector3 a, Vector3 b, Vector3 c) => TriangleShape.OverlapsBox(box, a, b, c);

    public bool MayReach(Vector3 min, Vector3 max) => true;
}
