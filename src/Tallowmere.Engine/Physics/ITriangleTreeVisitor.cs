using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>What a walk through a <see cref="TriangleTree"/> asks at each box and each triangle; a struct, so the walk is inlined for it.</summary>
internal interface ITriangleTreeVisitor
{
    /// <summary>Whether the walk goes into the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    bool Enters(Vector3 min, Vector3 max);

    /// <summary>Looks at one triangle; true ends the walk.</summary>
    bool Visit(Vector3 a, Vector3 b, Vector3 c);
}
