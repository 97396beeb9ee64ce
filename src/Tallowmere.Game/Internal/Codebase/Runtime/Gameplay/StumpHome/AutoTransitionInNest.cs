using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>The automatic door inside the stump's doorway: touching it takes the hero in, in either input mode.</summary>
public sealed class AutoTransitionInNest : Component
{
    public EnterInNest? enterInNest;

    /// <summary>Makes the door's collider a trigger: the hero walks into it, not against it.</summary>
    public void Validate()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            enterInNest?.ApplyAutoTransitionInNest();
        }
    }
}
