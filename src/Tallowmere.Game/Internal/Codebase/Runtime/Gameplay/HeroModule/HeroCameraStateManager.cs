using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// Gives the live slot to the follow camera while the hero moves or the orbit camera cannot see it, and to the orbit
/// camera once the player turns the view while the hero stands still; the orbit keeps it until the hero moves.
/// With the keyboard the mouse turns the view as it moves; in touch mode the pointer stands for a finger, so only a
/// drag that began off the interface turns it, and the pointer passing from the joystick to a button does not.
/// With the keyboard, holding the right button holds the pointer too, so that a long turn does not stop at the window's edge.
/// </summary>
public sealed class HeroCameraStateManager : Component
{
    /// <summary>Input at or below this on both axes counts as standing still.</summary>
    private const float StillInput = 0.01f;

    /// <summary>Two places closer than this give no direction to look along.</summary>
    private const float SamePlace = 0.00001f;

    public VirtualCamera? mainCamera;
    public VirtualCamera? orbitCamera;
    public int highPriority = 11;
    public int lowPriority = 10;
    public float rotationThreshold = 0.1f;
    public Transform? heroTransform;
    public int groundLayer;
    private IInputService? inputService;
    private bool isOrbitActive;
    private bool isDragging;
    private bool isHoldingPointer;
    private Vector2 turn;

    /// <summary>The orbit camera holds the live slot.</summary>
    public bool IsOrbitActive => isOrbitActive;

    [Inject]
    public void Construct(IInputService inputService) => this.inputService = inputService;

    /// <summary>Whether the ground stands between the orbit camera and the hero.</summary>
    public bool IsCameraObstructed()
    {
        if (orbitCamera is null || heroTransform is null)
        {
            return false;
        }

        var from = orbitCamera.Transform.Position;
        var way = heroTransform.Position - from;
        var distance = way.Length();
        var direction = distance < SamePlace ? Vector3.Zero : way / distance;
        return Host.Physics.Raycast(from, direction, distance, out _, groundLayer);
    }

    protected override void OnStart()
    {
        if (orbitCamera?.Body is OrbitBody orbit)
        {
            orbit.TurnInput = () => turn;
        }

        GiveLiveSlot(orbit: false);
    }

    protected override void OnFrame()
    {
        turn = ReadTurn();
        var horizontal = MathF.Abs(inputService?.Horizontal ?? 0f);
        var vertical = MathF.Abs(inputService?.Vertical ?? 0f);
        if (horizontal > StillInput || vertical > StillInput || IsCameraObstructed())
        {
            isOrbitActive = false;
        }
        else if (!isOrbitActive && MathF.Abs(turn.X) + MathF.Abs(turn.Y) > rotationThreshold)
        {
            isOrbitActive = true;
        }

        GiveLiveSlot(isOrbitActive);
    }

    private Vector2 ReadTurn()
    {
        var mouse = new Vector2(Input.GetAxis(AxisNames.MouseX), Input.GetAxis(AxisNames.MouseY));
        if (inputService?.CurrentMode != InputMode.Mobile)
        {
            isDragging = false;
            HoldPointerWhileLooking();

            // A pointer on a button or an open window is there to click: the view behind it holds still.
            return isHoldingPointer || !Host.Ui.IsPointerOverUi ? mouse : Vector2.Zero;
        }

        HoldPointer(false);

        if (Input.IsButtonPressed(PointerButton.Left))
        {
            // The press frame's travel is the finger landing, not a drag: it would swing the view to wherever it lands.
            isDragging = !Host.Ui.IsPointerOverUi;
            return Vector2.Zero;
        }

        isDragging &= Input.IsButtonHeld(PointerButton.Left);
        return isDragging ? mouse : Vector2.Zero;
    }

    /// <summary>
    /// With the keyboard, the right button held down off the interface holds the pointer, so that the view goes on turning
    /// past the window's edge for as long as the button is held; let go, the pointer comes back where it was.
    /// </summary>
    private void HoldPointerWhileLooking()
    {
        if (Input.IsButtonPressed(PointerButton.Right) && !Host.Ui.IsPointerOverUi)
        {
            HoldPointer(true);
        }
        else if (!Input.IsButtonHeld(PointerButton.Right))
        {
            HoldPointer(false);
        }
    }

    private void HoldPointer(bool hold)
    {
        isHoldingPointer = hold;
        Host.Application.HoldsPointer = hold;
    }

    protected override void OnDestroy()
    {
        if (isHoldingPointer)
        {
            HoldPointer(false);
        }
    }

    private void GiveLiveSlot(bool orbit)
    {
        if (mainCamera is not null)
        {
            mainCamera.Priority = orbit ? lowPriority : highPriority;
        }

        if (orbitCamera is not null)
        {
            orbitCamera.Priority = orbit ? highPriority : lowPriority;
        }
    }
}
