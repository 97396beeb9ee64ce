/*
 * Supplies the way out: the base door hooks Transition to the location button, and a press
 * teleports the hero outside, then releases the door.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>The button door by the nest's way out, back to the meadow.</summary>
public sealed class ExitInNest : NestDoor
{
    [Inject]
    public void Constructor(IGameplayUIService uiService, TeleportService teleportService, IInputService inputService) => Construct(uiService, teleportService, inputService);

    public void ApplyAutoTransitionFromNest()
    {
        // Without a teleport service nothing moves, yet the door is still released and its
        // listener removed.
        Teleports?.TeleportHeroFromNest();
        Dispose();
    }

    protected override void Transition() => ApplyAutoTransitionFromNest();
}
