using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>A convex shape that can name its point nearest any other.</summary>
internal interface IConvexShape
{
    Vector3 ClosestPoint(Vector3 point);
}
