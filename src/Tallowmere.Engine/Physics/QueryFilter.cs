using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>What a query lets through: layers, triggers, an object left out with everything below it, and objects of one tag left out.</summary>
internal readonly struct QueryFilter(int layerMask, QueryTriggers triggers, SceneObject? ignore, string? ignoreTag = null)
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

        if (!string.IsNullOrEmpty(ignoreTag) && collider.SceneObject.Tag == ignoreTag)
        {
            return false;
        }

        return ignore is null || !collider.Transform.IsChildOf(ignore.Transform);
    }
}
