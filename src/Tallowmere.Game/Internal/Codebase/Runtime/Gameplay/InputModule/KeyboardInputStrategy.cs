using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>Keys and the mouse: WASD or the arrows to move, Space, E, Q, R and a left click off the interface to act.</summary>
public sealed class KeyboardInputStrategy(Input input, UiSystem ui) : IInputStrategy
{
    private bool isBlockingJump;
    private bool isBlockingPickup;

    public event Action? OnJump;

    public event Action? OnAttack;

    public event Action? OnEat;

    public event Action? OnPickup;

    public event Action? OnDrop;

    /// <summary>Never raised here: Escape is watched by the service, so that it works while input is locked.</summary>
    public event Action? OnStopProcess
    {
        add { }
        remove { }
    }

    public float Horizontal => input.GetAxis(Constants.HORIZONTAL_AXIS);

    public float Vertical => input.GetAxis(Constants.VERTICAL_AXIS);

    public void Update()
    {
        if (input.IsKeyPressed(Key.Space) && !isBlockingJump)
        {
            OnJump?.Invoke();
        }

        if (input.IsKeyPressed(Key.E) && !isBlockingPickup)
        {
            OnPickup?.Invoke();
        }

        if (input.IsKeyPressed(Key.Q))
        {
            OnDrop?.Invoke();
        }

        if (input.IsKeyPressed(Key.R))
        {
            OnEat?.Invoke();
        }

        if (input.IsButtonPressed(PointerButton.Left) && !ui.IsPointerOverUi)
        {
            OnAttack?.Invoke();
        }
    }

    public void ResetState()
    {
    }

    public void BlockingJump(bool isBlocking) => isBlockingJump = isBlocking;

    public void BlockPickup(bool isBlocking) => isBlockingPickup = isBlocking;

    public void Dispose()
    {
    }
}
