using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>Stops at the first triangle that passes <paramref name="probe"/> in the boxes that meet <paramref name="area"/>, which holds the probe.</summary>
internal readonly struct AreaProbeVisitor<TProbe>(BoundingBox area, TProbe probe) : ITriangleTreeVisitor
    where TProbe : struct, ITriangleProbe
{
    public bool Enters(Vector3 min, Vector3 max) =>
        !(min.X > area.Max.X || min.Y > area.Max.Y || min.Z > area.Max.Z || max.X < area.Min.X || max.Y < area.Min.Y || max.Z < area.Min.Z) && probe.MayReach(min, max);

    // A triangle wholly outside the area cannot touch the probe inside it, and the box test is far cheaper than the probe's.
    public bool Visit(Vector3 a, Vector3 b, Vector3 c) =>
        Enters(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c))) && probe.Touches(a, b, c);
}
