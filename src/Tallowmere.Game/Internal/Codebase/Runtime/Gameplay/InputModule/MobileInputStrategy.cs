/*
 * Turns taps on the HUD's buttons into action events, which InputService relays, and reads
 * movement from whichever joystick the HUD has active at that moment. Taps arrive through
 * listeners added in the constructor, so the service skipping Update under a lock does not stop
 * them.
 */
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>On-screen controls: the joystick the HUD makes current, and the six action buttons, which act even while input is locked.</summary>
public sealed class MobileInputStrategy : IInputStrategy
{
    private readonly IGameplayUIService ui;
    /// <summary>
    /// Looked up once; a button the HUD lacks stays null and is skipped here and in Dispose.
    /// </summary>
    private readonly (Button? Button, Action Listener)[] buttons;
    /// <summary>
    /// Tested at the tap, so a blocked tap is dropped, not kept for later.
    /// </summary>
    private bool isBlockingJump;
    private bool isBlockingPickup;

    public MobileInputStrategy(IGameplayUIService ui)
    {
        this.ui = ui;
        buttons =
        [
            (ui.GetButton(UIElementId.JumpButton), () => { if (!isBlockingJump) { OnJump?.Invoke(); } }),
            (ui.GetButton(UIElementId.AttackButton), () => OnAttack?.Invoke()),
            (ui.GetButton(UIElementId.EatButton), () => OnEat?.Invoke()),
            (ui.GetButton(UIElementId.PickupButton), () => { if (!isBlockingPickup) { OnPickup?.Invoke(); } }),
            (ui.GetButton(UIElementId.DropButton), () => OnDrop?.Invoke()),
            (ui.GetButton(UIElementId.StopProcessButton), () => OnStopProcess?.Invoke()),
        ];
        foreach (var (button, listener) in buttons)
        {
            button?.OnClick.AddListener(listener);
        }
    }

    public event Action? OnJump;

    public event Action? OnAttack;

    public event Action? OnEat;

    public event Action? OnPickup;

    public event Action? OnDrop;

    public event Action? OnStopProcess;

    public float Horizontal => ui.GetActiveJoystick()?.Horizontal ?? 0f;

    public float Vertical => ui.GetActiveJoystick()?.Vertical ?? 0f;

    public void Update()
    {
    }

    /// <summary>
    /// Called as a lock or hold begins; otherwise a thumb resting on the stick would leave its last
    /// push to be read afterwards.
    /// </summary>
    public void ResetState() => ui.GetActiveJoystick()?.FullResetDirectionAndHandle();

    public void BlockingJump(bool isBlocking) => isBlockingJump = isBlocking;

    public void BlockPickup(bool isBlocking) => isBlockingPickup = isBlocking;

    /// <summary>
    /// Runs twice when this mode is current: the service disposes both strategies, then the current
    /// one.
    /// </summary>
    public void Dispose()
    {
        foreach (var (button, _) in buttons)
        {
            button?.OnClick.RemoveAllListeners();
        }
    }
}
