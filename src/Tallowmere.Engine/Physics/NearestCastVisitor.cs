/*
 * Carries one cast through a triangle tree, with Enters pruning boxes and Visit testing triangles
 * against the same Distance, which starts at the cast's limit and is replaced on each hit. Visit
 * changes the struct itself, so a walk over a copy would leave the caller's result untouched.
 */
using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Finds the nearest triangle a sphere swept along a ray meets, skipping boxes beyond the nearest found so far.</summary>
internal struct NearestCastVisitor : ITriangleTreeVisitor
{
    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly float radius;

    public NearestCastVisitor(Vector3 origin, Vector3 direction, float radius, float maxDistance)
    {
        this.origin = origin;
        this.direction = direction;
        this.radius = radius;
        Distance = maxDistance;
        Point = origin;
        Normal = -direction;
    }

    public float Distance { get; private set; }

    public Vector3 Point { get; private set; }

    public Vector3 Normal { get; private set; }

    public bool Found { get; private set; }

    public readonly bool Enters(Vector3 min, Vector3 max) => Casts.Reaches(origin, direction, min, max, radius, Distance);

    public bool Visit(Vector3 a, Vector3 b, Vector3 c)
    {
        if (TriangleShape.Cast(a, b, c, origin, direction, radius, Distance, out var t, out var p, out var n))
        {
            Found = true;
            Distance = t;
            Point = p;
            Normal = n;
        }

        // Ending the walk at a hit could miss a nearer triangle in a box not yet entered.
        return false;
    }
}
