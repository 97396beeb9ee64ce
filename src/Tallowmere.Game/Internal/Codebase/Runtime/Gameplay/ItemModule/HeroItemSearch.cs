using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>
/// The hero's looks around itself: one sphere overlap into a buffer it keeps, so that a search allocates
/// nothing, then the nearest (or the first) collider whose object carries what is looked for.
/// </summary>
public sealed class HeroItemSearch(PhysicsWorld physics)
{
    /// <summary>More colliders than a metre round the mouse ever touches, in the meadow or among the piles.</summary>
    private const int Capacity = 64;

    private readonly Collider[] found = new Collider[Capacity];

    /// <summary>The component <typeparamref name="T"/> nearest to <paramref name="centre"/> among the colliders within <paramref name="radius"/>; on a tie the one the query gave first.</summary>
    public T? Nearest<T>(Vector3 centre, float radius, int layerMask)
        where T : class
    {
        var count = physics.OverlapSphere(centre, radius, found, layerMask);
        T? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var owner = found[i].SceneObject;
            found[i] = null!;

            // What is being destroyed this frame, an item just stored say, is not there to be found.
            if (owner.State != LifeState.Alive || owner.GetComponent<T>() is not { } candidate)
            {
                continue;
            }

            var distance = Vector3.Distance(centre, owner.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>The component <typeparamref name="T"/> on the first collider the query gives within <paramref name="radius"/>.</summary>
    public T? First<T>(Vector3 centre, float radius, int layerMask)
        where T : class
    {
        var count = physics.OverlapSphere(centre, radius, found, layerMask);
        T? first = null;
        for (var i = 0; i < count; i++)
        {
            var owner = found[i].SceneObject;
            found[i] = null!;
            if (first is null && owner.State == LifeState.Alive)
            {
                first = owner.GetComponent<T>();
            }
        }

        return first;
    }
}
