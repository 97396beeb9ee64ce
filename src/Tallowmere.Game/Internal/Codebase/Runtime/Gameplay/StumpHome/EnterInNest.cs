/*
 * Supplies the way in: pressing the location button runs Transition, which teleports the hero into
 * the nest and then releases the door.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>The button door before the stump's doorway, into the nest.</summary>
public sealed class EnterInNest : NestDoor
{
    [Inject]
    public void Constructor(IGameplayUIService uiService, TeleportService teleportService, IInputService inputService) => Construct(uiService, teleportService, inputService);

    public void ApplyAutoTransitionInNest()
    {
        // Dispose follows the move and takes the listener off; a trigger exit arriving later finds
        // nothing left to undo.
        Teleports?.TeleportHeroInNest();
        Dispose();
    }

    protected override void Transition() => ApplyAutoTransitionInNest();
}
