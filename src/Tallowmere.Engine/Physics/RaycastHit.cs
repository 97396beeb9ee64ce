using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Where a ray or a moving sphere first met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
