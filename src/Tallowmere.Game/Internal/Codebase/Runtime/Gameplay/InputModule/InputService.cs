using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>
/// Relays the actions of both input modes as its own, returns the current mode's axes, and locks
/// input plainly or for a time. Switching modes swaps only the mode's own controls on the HUD:
/// what a running fade, an open window or a zone has shown stays as it is. Which controls show is
/// worked out from the whole state (mode, hold, button door) whenever any part of it changes.
/// </summary>
public sealed class InputService : IInputService, IInitializableService
{
    private static readonly UIElementId[] StatBars = [UIElementId.ThirstProgressBar, UIElementId.HealthBar, UIElementId.StaminaBar, UIElementId.HungerBar, UIElementId.LevelProgressBar, UIElementId.LevelText, UIElementId.ItemInfoText];

    private static readonly UIElementId[] TouchControls = [UIElementId.DynamicJoystick, UIElementId.StaticJoystick, UIElementId.VariableJoystick, UIElementId.FloatingJoystick, UIElementId.JumpButton, UIElementId.AttackButton, UIElementId.PickupButton, UIElementId.DropButton, UIElementId.EatButton];

    private static readonly UIElementId[] TouchButtons = [UIElementId.JumpButton, UIElementId.AttackButton, UIElementId.PickupButton, UIElementId.DropButton, UIElementId.EatButton];

    private static readonly UIElementId[] MouthButtons = [UIElementId.PickupButton, UIElementId.DropButton, UIElementId.EatButton];

    private readonly IGameplayUIService uiService;
    private readonly UpdateService updateService;
    private readonly ITimerService timerService;
    private readonly Input input;
    private readonly UiSystem ui;
    private readonly IProgressService progressService;
    private readonly Action frameStep;
    private IInputStrategy? mobileStrategy;
    private IInputStrategy? keyboardStrategy;
    private IInputStrategy? current;
    private bool lockInputState;
    private bool held;
    private int buttonDoors;

    public InputService(IGameplayUIService uiService, UpdateService updateService, ITimerService timerService, Input input, UiSystem ui, IProgressService progressService)
    {
        this.uiService = uiService;
        this.updateService = updateService;
        this.timerService = timerService;
        this.input = input;
        this.ui = ui;
        this.progressService = progressService;
        frameStep = Update;
    }

    public event Action? OnJump;

    public event Action? OnAttack;

    public event Action? OnEat;

    public event Action? OnStopProcess;

    public event Action? OnPickup;

    public event Action? OnDrop;

    public InputMode CurrentMode { get; private set; }

    public float Horizontal => IsStill || current is null ? 0f : current.Horizontal;

    public float Vertical => IsStill || current is null ? 0f : current.Vertical;

    public bool IsHoldLeftOrRight => MathF.Abs(Horizontal) > 0.25f;

    /// <summary>Whether input is locked now.</summary>
    public bool IsLocked => lockInputState;

    public bool IsHeld => held;

    private bool IsStill => lockInputState || held;

    public void Initialize()
    {
        mobileStrategy = new MobileInputStrategy(uiService);
        keyboardStrategy = new KeyboardInputStrategy(input, ui);
        Relay(mobileStrategy, keyboardFirst: false);
        Relay(keyboardStrategy, keyboardFirst: true);
        current = mobileStrategy;
        updateService.Register(frameStep);
    }

    public void SetInputMode(InputMode mode)
    {
        current = mode == InputMode.Mobile ? mobileStrategy : keyboardStrategy;
        CurrentMode = mode;
    }

    public void SetInputModeWithSwitchScreen(InputMode mode)
    {
        SetInputMode(mode);
        ShowModeSet(mode);
        ShowControls();
    }

    public InputData GetInputData() => new(Horizontal, Vertical);

    public void BlockInputSystem(bool active)
    {
        lockInputState = active;
        if (active)
        {
            current?.ResetState();
        }
    }

    public void HoldInput(bool held)
    {
        this.held = held;
        if (held)
        {
            current?.ResetState();
        }

        ShowControls();
    }

    public void StandInButtonDoor(bool inside)
    {
        buttonDoors = Math.Max(0, buttonDoors + (inside ? 1 : -1));
        ShowControls();
    }

    public void BlockInputSystemWithCooldown(float cooldown)
    {
        BlockInputSystem(true);
        timerService.AddTimer(cooldown, () => lockInputState = false);
    }

    /// <summary>A block is taken in the current mode; a release clears both modes and gives the button back, so a switch in between cannot keep it for good.</summary>
    public void BlockingJump(bool isBlocking) => SetBlock(isBlocking, UIElementId.JumpButton, static (strategy, block) => strategy.BlockingJump(block));

    public void BlockPickup(bool isBlocking) => SetBlock(isBlocking, UIElementId.PickupButton, static (strategy, block) => strategy.BlockPickup(block));

    public void Dispose()
    {
        mobileStrategy?.Dispose();
        keyboardStrategy?.Dispose();
        current?.Dispose();
        updateService.Unregister(frameStep);
    }

    private void ShowModeSet(InputMode mode)
    {
        switch (mode)
        {
            case InputMode.Keyboard:
                uiService.SetActive(TouchControls, false);
                uiService.SetActive(StatBars, true);
                break;
            case InputMode.Mobile:
                uiService.SetActive(TouchButtons, true);
                uiService.SetActive(StatBars, true);
                uiService.SetJoystick(progressService.SettingsData.JoystickType.Value);
                uiService.SelectActiveJoystick();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>
    /// The controls that the mode set alone cannot know: a button door offers its location button in place of
    /// jump, in touch mode only; death and sleep take the mouth's buttons and the item label away until the
    /// respawn or the wake-up, whatever mode is switched to meanwhile. What these leave shown, the item handling
    /// sets from the next frame on.
    /// </summary>
    private void ShowControls()
    {
        var touch = CurrentMode == InputMode.Mobile;
        var inButtonDoor = buttonDoors > 0;
        uiService.SetActive(UIElementId.JumpButton, touch && !inButtonDoor);
        uiService.SetActive(UIElementId.EnterExitLocationButton, touch && inButtonDoor && !held);
        if (!touch || held)
        {
            uiService.SetActive(MouthButtons, false);
        }

        if (held)
        {
            uiService.SetActive(UIElementId.ItemInfoText, false);
        }
    }

    private void SetBlock(bool isBlocking, UIElementId button, Action<IInputStrategy, bool> apply)
    {
        if (isBlocking)
        {
            if (current is not null)
            {
                apply(current, true);
            }

            return;
        }

        foreach (var strategy in new[] { mobileStrategy, keyboardStrategy })
        {
            if (strategy is not null)
            {
                apply(strategy, false);
            }
        }

        if (uiService.GetButton(button) is { } released)
        {
            released.Interactable = true;
        }
    }

    private void Relay(IInputStrategy strategy, bool keyboardFirst)
    {
        strategy.OnJump += () => OnJump?.Invoke();
        strategy.OnAttack += () => OnAttack?.Invoke();
        if (keyboardFirst)
        {
            strategy.OnPickup += () => OnPickup?.Invoke();
            strategy.OnEat += () => OnEat?.Invoke();
        }
        else
        {
            strategy.OnEat += () => OnEat?.Invoke();
            strategy.OnPickup += () => OnPickup?.Invoke();
        }

        strategy.OnDrop += () => OnDrop?.Invoke();
        strategy.OnStopProcess += () => OnStopProcess?.Invoke();
    }

    private void Update()
    {
        if (CurrentMode == InputMode.Keyboard && input.IsKeyPressed(Key.Escape))
        {
            OnStopProcess?.Invoke();
        }

        if (IsStill)
        {
            return;
        }

        current?.Update();
    }
}
