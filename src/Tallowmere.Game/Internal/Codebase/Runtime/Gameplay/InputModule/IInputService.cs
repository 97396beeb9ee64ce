namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>The gameplay scene's one way of reading the player, in either input mode, with a lock that stills it.</summary>
public interface IInputService : IDisposable
{
    InputMode CurrentMode { get; }

    /// <summary>Turns the hero; 0 while input is locked.</summary>
    float Horizontal { get; }

    /// <summary>Moves the hero; 0 while input is locked.</summary>
    float Vertical { get; }

    bool IsHoldLeftOrRight { get; }

    event Action? OnJump;

    event Action? OnAttack;

    event Action? OnEat;

    event Action? OnStopProcess;

    event Action? OnPickup;

    event Action? OnDrop;

    void SetInputMode(InputMode mode);

    void SetInputModeWithSwitchScreen(InputMode mode);

    InputData GetInputData();

    void BlockInputSystem(bool active);

    /// <summary>
    /// Holds the hero still apart from the lock: a dead or sleeping hero stays held however the lock is released
    /// by a cooldown, a meal, a drink or a window, until the respawn or the wake-up lets go.
    /// </summary>
    void HoldInput(bool held);

    /// <summary>Whether death or sleep holds the hero still now.</summary>
    bool IsHeld { get; }

    /// <summary>Tells that the hero stepped into a button door (true) or out of it (false); the HUD offers its location button in place of jump.</summary>
    void StandInButtonDoor(bool inside);

    void BlockInputSystemWithCooldown(float cooldown);

    void BlockingJump(bool isBlocking);

    void BlockPickup(bool isBlocking);
}
