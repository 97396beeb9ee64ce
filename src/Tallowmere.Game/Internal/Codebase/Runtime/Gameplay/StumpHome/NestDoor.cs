using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>
/// A button door: in touch mode, standing in it swaps the jump button for the location button, whose press
/// carries the hero through. Keyboard players go through the automatic doors instead. The door only says
/// that the hero stands in it; which buttons that shows in which mode, the input service works out.
/// </summary>
public abstract class NestDoor : Component
{
    private IGameplayUIService? uiService;
    private IInputService? inputService;
    private bool heroInside;

    protected TeleportService? Teleports { get; private set; }

    /// <summary>Makes the door's collider a trigger, as a door must be.</summary>
    public void Validate()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }
    }

    /// <summary>
    /// The hero is out of the door: the jump button comes back in touch mode, the stop and location buttons go,
    /// and the location button's listeners are taken off, whichever mode the hero leaves in.
    /// </summary>
    public void Dispose()
    {
        if (!heroInside || uiService is null)
        {
            return;
        }

        heroInside = false;
        HideStopButtonInTouchMode();
        uiService.GetButton(UIElementId.EnterExitLocationButton)?.OnClick.RemoveAllListeners();
        inputService?.StandInButtonDoor(false);
    }

    protected void Construct(IGameplayUIService uiService, TeleportService teleportService, IInputService inputService)
    {
        this.uiService = uiService;
        Teleports = teleportService;
        this.inputService = inputService;
    }

    /// <summary>Carries the hero through this door.</summary>
    protected abstract void Transition();

    /// <summary>The door listens in either mode, so that a switch to touch while standing in it offers the location button at once.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || heroInside || uiService is null)
        {
            return;
        }

        heroInside = true;
        HideStopButtonInTouchMode();
        uiService.GetButton(UIElementId.EnterExitLocationButton)?.OnClick.AddListener(Transition);
        inputService?.StandInButtonDoor(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            Dispose();
        }
    }

    private void HideStopButtonInTouchMode()
    {
        if (inputService?.CurrentMode != InputMode.Keyboard)
        {
            uiService?.SetActive(UIElementId.StopProcessButton, false);
        }
    }
}
