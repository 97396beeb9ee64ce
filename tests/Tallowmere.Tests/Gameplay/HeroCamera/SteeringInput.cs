/*
 * Stands in for the input service so that a test steers by assigning Horizontal and Vertical,
 * which GetInputData then packs into a new InputData on each call. The mode is fixed at Keyboard,
 * and the blocking, holding and mode-switching calls have no effect, so code under test cannot
 * change what the axes report.
 */
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>The input service as the cameras read it: two axes that a test sets by hand, and nothing else.</summary>
public sealed class SteeringInput : IInputService
{
    /// <summary>
    /// The empty accessors satisfy the interface but discard the handler, so a subscriber to any of
    /// these events is never called.
    /// </summary>
    public event Action? OnJump { add { } remove { } }

    public event Action? OnAttack { add { } remove { } }

    public event Action? OnEat { add { } remove { } }

    public event Action? OnStopProcess { add { } remove { } }

    public event Action? OnPickup { add { } remove { } }

    public event Action? OnDrop { add { } remove { } }

    public InputMode CurrentMode => InputMode.Keyboard;

    public float Horizontal { get; set; }

    public float Vertical { get; set; }

    public bool IsHoldLeftOrRight => false;

    public InputData GetInputData() => new(Horizontal, Vertical);

    public void SetInputMode(InputMode mode)
    {
    }

    public void SetInputModeWithSwitchScreen(InputMode mode)
    {
    }

    public void BlockInputSystem(bool active)
    {
    }

    public void BlockInputSystemWithCooldown(float cooldown)
    {
    }

    public bool IsHeld => false;

    public void StandInButtonDoor(bool inside)
    {
    }

    public void HoldInput(bool held)
    {
    }

    public void BlockingJump(bool isBlocking)
    {
    }

    public void BlockPickup(bool isBlocking)
    {
    }

    public void Dispose()
    {
    }
}
