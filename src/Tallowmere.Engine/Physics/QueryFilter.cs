using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>What a query lets through: layers, triggers, and an object left out with everything below it.</summary>
internal readonly struct QueryFilter(int layerMask, QueryTriggers triggers, SceneObject? ignore)
{
    public bool Accepts(Collider collider)
    {
        if (!collider.IsQueryable || (layerMask & (1 << collider.SceneObject.Layer)) == 0)
        {
            return false;
        }

        if (collider.IsTrigger && triggers == QueryTriggers.Ignore)
        {
            return false;
        }

        return ignore is null || !collider.Transform.IsChildOf(ignore.Transform);
    }
}
