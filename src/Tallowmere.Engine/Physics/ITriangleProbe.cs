using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>An overlap test against one triangle, passed by value so that a search over many allocates nothing.</summary>
internal interface ITriangleProbe
{
    bool Touches(Vector3 a, Vector3 b, Vector3 c);

    /// <summary>False only where nothing inside the box from <paramref name="min"/> to <paramref name="max"/> can touch the probe; the probe's own bounds are tested apart.</summary>
    bool MayReach(Vector3 min, Vector3 max);
}
