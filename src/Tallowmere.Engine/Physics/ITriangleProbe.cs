using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>An overlap test against one triangle, passed by value so that a search over many allocates nothing.</summary>
internal interface ITriangleProbe
{
    bool Touches(Vector3 a, Vector3 b, Vector3 c);
}
