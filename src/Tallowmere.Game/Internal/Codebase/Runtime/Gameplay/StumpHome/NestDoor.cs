using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;

/// <summary>
/// A button door: in touch mode, standing in it swaps the jump button for the location button, whose press
/// carries the hero through. Keyboard players go through the automatic doors instead.
/// </summary>
public abstract class NestDoor : Component
{
    private IGameplayUIService? uiService;
    private IInputService? inputService;
    private bool listening;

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
    /// Clears what the door put on the HUD: the jump button back, the stop and location buttons away, and the
    /// location button's listeners. A door that set them up clears them whichever mode the hero leaves in.
    /// </summary>
    public void Dispose()
    {
        if ((!listening && inputService?.CurrentMode == InputMode.Keyboard) || uiService is null)
        {
            return;
        }

        uiService.SetActive(UIElementId.JumpButton, true);
        uiService.SetActive(UIElementId.StopProcessButton, false);
        uiService.SetActive(UIElementId.EnterExitLocationButton, false);
        if (listening)
        {
            uiService.GetButton(UIElementId.EnterExitLocationButton)?.OnClick.RemoveAllListeners();
            listening = false;
        }
    }

    protected void Construct(IGameplayUIService uiService, TeleportService teleportService, IInputService inputService)
    {
        this.uiService = uiService;
        Teleports = teleportService;
        this.inputService = inputService;
    }

    /// <summary>Carries the hero through this door.</summary>
    protected abstract void Transition();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player || inputService?.CurrentMode == InputMode.Keyboard || uiService is null)
        {
            return;
        }

        uiService.SetActive(UIElementId.JumpButton, false);
        uiService.SetActive(UIElementId.StopProcessButton, false);
        uiService.SetActive(UIElementId.EnterExitLocationButton, true);
        uiService.GetButton(UIElementId.EnterExitLocationButton)?.OnClick.AddListener(Transition);
        listening = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
        {
            Dispose();
        }
    }
}
