/*
 * Initialize fills uiMap from the root, and lookups by id go through GetElementObject, which turns
 * missing, empty and destroyed entries into null. The chosen joystick is separate state:
 * SelectJoystick, SetJoystick and GetActiveJoystick store it, and SelectActiveJoystick shows it
 * again. Initialize has to run first; before it, and after Dispose, lookups in the map find
 * nothing.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>
/// Turns the HUD root into a registry by widget id. Unregistered ids, empty fields and destroyed
/// widgets are never errors: setters do nothing and getters return nothing.
/// </summary>
public sealed class GameplayUIService : IGameplayUIService
{
    private static readonly UIElementId[] JoystickIds = [UIElementId.DynamicJoystick, UIElementId.StaticJoystick, UIElementId.VariableJoystick, UIElementId.FloatingJoystick];

    private static readonly UIElementId[] MobileIds =
    [
        UIElementId.DynamicJoystick, UIElementId.StaticJoystick, UIElementId.VariableJoystick, UIElementId.JumpButton, UIElementId.AttackButton,
        UIElementId.PickupButton, UIElementId.DropButton, UIElementId.EnterExitLocationButton, UIElementId.StopProcessButton, UIElementId.EatButton,
        UIElementId.SleepButton, UIElementId.ToiletButton, UIElementId.WaterButton,
    ];

    /// <summary>
    /// Null until Initialize and empty after Dispose. A null value marks a widget whose root field
    /// was empty.
    /// </summary>
    private Dictionary<UIElementId, SceneObject?>? uiMap;
    private Joystick? currentJoystick;

    public GameplayUIRoot? UIRoot { get; private set; }

    /// <summary>
    /// The live map without the alive check, so readers must expect null values and destroyed
    /// objects.
    /// </summary>
    public IReadOnlyDictionary<UIElementId, SceneObject?>? UIMap => uiMap;

    public void Initialize(GameplayUIRoot root)
    {
        UIRoot = root;
        // Objects are captured now, so a root field changed later is not seen here. A second call
        // replaces the map but keeps currentJoystick.
        uiMap = new Dictionary<UIElementId, SceneObject?>
        {
            [UIElementId.DynamicJoystick] = ObjectOf(root.JoystickDynamic),
            [UIElementId.StaticJoystick] = ObjectOf(root.JoystickStatic),
            [UIElementId.VariableJoystick] = ObjectOf(root.JoystickVariable),
            [UIElementId.FloatingJoystick] = ObjectOf(root.FloatingJoystick),
            [UIElementId.JumpButton] = ObjectOf(root.JumpButton),
            [UIElementId.AttackButton] = ObjectOf(root.AttackButton),
            [UIElementId.PickupButton] = ObjectOf(root.PickupButton),
            [UIElementId.DropButton] = ObjectOf(root.DropButton),
            [UIElementId.EnterExitLocationButton] = ObjectOf(root.EnterAndExitInLocationButton),
            [UIElementId.StopProcessButton] = ObjectOf(root.StopProcess),
            [UIElementId.EatButton] = ObjectOf(root.EatButton),
            [UIElementId.SleepButton] = ObjectOf(root.SleepButton),
            [UIElementId.ToiletButton] = ObjectOf(root.ToiletButton),
            [UIElementId.WaterButton] = ObjectOf(root.WaterButton),
            [UIElementId.HealthBar] = ObjectOf(root.HealthBar),
            [UIElementId.StaminaBar] = ObjectOf(root.StaminaBar),
            [UIElementId.HungerBar] = ObjectOf(root.HungerBar),
            [UIElementId.LevelProgressBar] = ObjectOf(root.LevelProgressBar),
            [UIElementId.LevelText] = ObjectOf(root.LevelText),
            [UIElementId.SleepScreen] = root.SleepScreen,
            [UIElementId.DeathScreen] = root.DeathScreen,
            [UIElementId.EatProgressBar] = ObjectOf(root.EatProgressBar),
            [UIElementId.ItemInfoText] = ObjectOf(root.ItemInfoText),
            [UIElementId.OpenBuildWindowButton] = ObjectOf(root.OpenBuildWindowButton),
            [UIElementId.BuildWindow] = root.BuildWindow,
            [UIElementId.ThirstProgressBar] = ObjectOf(root.ThirstProgressBar),
            [UIElementId.EnemyProgressBar] = ObjectOf(root.EnemyProgressBar),
            [UIElementId.BlockUIInputScreen] = root.BlockUIInputScreen,
        };
    }

    public void SetActive(UIElementId id, bool active) => GetElementObject(id)?.SetActive(active);

    public void SetActive(UIElementId[] ids, bool active)
    {
        foreach (var id in ids)
        {
            SetActive(id, active);
        }
    }

    /// <summary>
    /// The excepted widgets are not just spared: those not showing are switched on.
    /// </summary>
    public void HideAllExcept(UIElementId[] except)
    {
        var keep = except.ToHashSet();
        // Before Initialize this loops over an empty map. Destroyed widgets are skipped before
        // their state is touched.
        foreach (var (id, widget) in uiMap ?? [])
        {
            if (!widget.IsAlive())
            {
                continue;
            }

            if (!keep.Contains(id))
            {
                widget.SetActive(false);
            }
            else if (!(widget.ActiveSelf && widget.ActiveInHierarchy))
            {
                widget.SetActive(true);
            }
        }
    }

    /// <summary>
    /// The mirror of HideAllExcept: the excepted widgets are switched off if they show, and the
    /// rest are switched on.
    /// </summary>
    public void ShowAllExcept(UIElementId[] except)
    {
        var hide = except.ToHashSet();
        foreach (var (id, widget) in uiMap ?? [])
        {
            if (!widget.IsAlive())
            {
                continue;
            }

            if (!hide.Contains(id))
            {
                widget.SetActive(true);
            }
            else if (widget.ActiveSelf || widget.ActiveInHierarchy)
            {
                widget.SetActive(false);
            }
        }
    }

    public Button? GetButton(UIElementId id) => GetElementObject(id)?.GetComponent<Button>();

    public ProgressBar? GetProgressBar(UIElementId id) => GetElementObject(id)?.GetComponent<ProgressBar>();

    /// <summary>
    /// Turns on several joysticks at once when active is true; SelectJoystick with a joystick id
    /// narrows them to one again.
    /// </summary>
    public void EnableMobileUI(bool active) => SetActive(MobileIds, active);

    /// <summary>
    /// Hides all four joysticks before showing the chosen one, so two never stay up. If the root
    /// has no joystick for the id, the others are hidden all the same, but currentJoystick keeps
    /// its old value.
    /// </summary>
    public void SelectJoystick(UIElementId joystickId)
    {
        SetActive(JoystickIds, false);
        SetActive(joystickId, true);
        if (JoystickOf(joystickId) is { } joystick)
        {
            currentJoystick = joystick;
        }
    }

    /// <summary>
    /// Returns before hiding anything when no live joystick is remembered; it does not search for
    /// one as GetActiveJoystick does.
    /// </summary>
    public void SelectActiveJoystick()
    {
        if (!currentJoystick.IsAlive())
        {
            return;
        }

        SetActive(JoystickIds, false);
        currentJoystick.SceneObject.SetActive(true);
    }

    /// <summary>
    /// forceSetActive is the active state to set, not a switch for forcing it: false hides the
    /// button, even with interactable true.
    /// </summary>
    public void SetButtonInteractable(UIElementId id, bool interactable, bool forceSetActive)
    {
        if (GetButton(id) is not { } button)
        {
            return;
        }

        button.SceneObject.SetActive(forceSetActive);
        button.Interactable = interactable;
    }

    /// <summary>
    /// Clears listeners that other code added to the button as well, not only the caller's own.
    /// </summary>
    public void SetButtonInteractableAndUnsubscribe(UIElementId id, bool interactable, bool forceSetActive)
    {
        SetButtonInteractable(id, interactable, forceSetActive);
        GetButton(id)?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Earlier listeners are kept and the action is added to them;
    /// SetButtonInteractableAndUnsubscribe is the call that clears them. A null action only sets
    /// the button's state.
    /// </summary>
    public void SetButtonInteractableAndSubscribe(UIElementId id, bool interactable, Action? action, bool forceSetActive)
    {
        SetButtonInteractable(id, interactable, forceSetActive);
        if (GetButton(id) is not { } button)
        {
            return;
        }

        // Only logs that the template brought listeners of its own; the action is still added
        // beside them.
        if (button.OnClick.TemplateListenerCount > 0)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "More {0} on {1}", button.OnClick.TemplateListenerCount, button.SceneObject.Name));
        }

        if (action is not null)
        {
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>
    /// The remembered joystick is returned while it is alive, even if hidden. Otherwise the first
    /// visible one in the order dynamic, floating, variable, static is remembered and returned.
    /// </summary>
    public Joystick? GetActiveJoystick()
    {
        if (currentJoystick.IsAlive())
        {
            return currentJoystick;
        }

        if (UIRoot is { } root)
        {
            foreach (var candidate in new Joystick?[] { root.JoystickDynamic, root.FloatingJoystick, root.JoystickVariable, root.JoystickStatic })
            {
                if (candidate.IsAlive() && candidate.SceneObject.ActiveSelf && candidate.SceneObject.ActiveInHierarchy)
                {
                    currentJoystick = candidate;
                    return candidate;
                }
            }
        }

        // Reached when none is alive and visible: the result is then null or a destroyed joystick,
        // so callers must check it.
        Log.Exception(new InvalidOperationException("currentJoystick"));
        return currentJoystick;
    }

    /// <summary>
    /// Only remembers the choice; SelectActiveJoystick puts it on screen. Any number but 1, 2 or 3,
    /// such as 0 or -1, picks the static joystick, and an empty field leaves nothing remembered.
    /// </summary>
    public Joystick? SetJoystick(int joystickId)
    {
        currentJoystick = joystickId switch
        {
            1 => UIRoot?.JoystickVariable,
            2 => UIRoot?.JoystickDynamic,
            3 => UIRoot?.FloatingJoystick,
            _ => UIRoot?.JoystickStatic,
        };
        return currentJoystick;
    }

    /// <summary>
    /// Both ids are looked up as buttons, so widgets without a Button are left alone. Enabling
    /// comes last, so the same id given twice ends up shown.
    /// </summary>
    public void SwapActive(UIElementId disableButtonId, UIElementId enableButtonId)
    {
        GetButton(disableButtonId)?.SceneObject.SetActive(false);
        GetButton(enableButtonId)?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Reads the root, not the map, so it still answers after Dispose. Other ids give null even
    /// when registered, BlockUIInputScreen for one.
    /// </summary>
    public SceneObject? GetScreen(UIElementId sleepScreen) => sleepScreen switch
    {
        UIElementId.DeathScreen => Alive(UIRoot?.DeathScreen),
        UIElementId.SleepScreen => Alive(UIRoot?.SleepScreen),
        _ => null,
    };

    public ScreenController? GetScreenController(UIElementId uiElementId) => GetScreen(uiElementId)?.GetComponent<ScreenController>();

    /// <summary>
    /// Does not look at visibility: a hidden widget is returned too, which is what lets SetActive
    /// show it again.
    /// </summary>
    public SceneObject? GetElementObject(UIElementId id) => uiMap is not null && uiMap.TryGetValue(id, out var widget) ? Alive(widget) : null;

    public Text? GetText(UIElementId itemInfoText) => GetElementObject(itemInfoText)?.GetComponent<Text>();

    public ItemInfoText? GetItemInfoText(UIElementId itemInfoText) => GetElementObject(itemInfoText)?.GetComponent<ItemInfoText>();

    /// <summary>
    /// Empties the map only; UIRoot and currentJoystick stay until Initialize or a joystick call
    /// replaces them.
    /// </summary>
    public void Dispose() => uiMap?.Clear();

    private static SceneObject? ObjectOf(Component? component) => component.IsAlive() ? component.SceneObject : null;

    /// <summary>
    /// A destroyed object can still be a non-null reference; making it a real null lets callers
    /// rely on the ?. operator.
    /// </summary>
    private static SceneObject? Alive(SceneObject? widget) => widget.IsAlive() ? widget : null;

    private Joystick? JoystickOf(UIElementId id) => id switch
    {
        UIElementId.DynamicJoystick => UIRoot?.JoystickDynamic,
        UIElementId.StaticJoystick => UIRoot?.JoystickStatic,
        UIElementId.VariableJoystick => UIRoot?.JoystickVariable,
        UIElementId.FloatingJoystick => UIRoot?.FloatingJoystick,
        _ => null,
    };
}
