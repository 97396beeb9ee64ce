namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>One way of reading the player: its axes, its six actions, and its own jump and pick-up blocks.</summary>
public interface IInputStrategy : IDisposable
{
    float Horizontal { get; }

    float Vertical { get; }

    event Action? OnJump;

    event Action? OnAttack;

    event Action? OnEat;

    event Action? OnPickup;

    event Action? OnDrop;

    event Action? OnStopProcess;

    void Update();

    void ResetState();

    void BlockingJump(bool isBlocking);

    void BlockPickup(bool isBlocking);
}
