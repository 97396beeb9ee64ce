/*
 * Turns the player's contact with a trigger volume into matching BlockJump and UnlockJump calls on
 * the Hero component, and ignores colliders whose object lacks the player tag.
 */
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>A zone where the hero cannot jump, such as under the nest's low ceiling.</summary>
public sealed class BlockJump : Component
{
    private Hero? hero;

    protected override void OnTriggerEnter(Collider other)
    {
        if (HeroOf(other) is { } found)
        {
            found.BlockJump();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (HeroOf(other) is { } found)
        {
            found.UnlockJump();
        }
    }

    private Hero? HeroOf(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return null;
        }

        // The first Hero found is kept for later contacts; while none is found, each contact looks
        // again.
        hero ??= other.SceneObject.GetComponent<Hero>();
        return hero;
    }
}
