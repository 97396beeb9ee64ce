/*
 * Lets gameplay code reach HUD widgets by id once Initialize has been given the root. A null
 * result means that the widget, or the wanted component on it, is not there, so callers test for
 * it.
 */
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>The HUD as a registry keyed by widget id; gameplay shows, hides and reads widgets only through it.</summary>
public interface IGameplayUIService : IDisposable
{
    GameplayUIRoot? UIRoot { get; }

    IReadOnlyDictionary<UIElementId, SceneObject?>? UIMap { get; }

    void Initialize(GameplayUIRoot root);

    void SetActive(UIElementId id, bool active);

    void SetActive(UIElementId[] ids, bool active);

    /// <summary>
    /// The listed widgets are also switched on, as ShowAllExcept switches its own off.
    /// </summary>
    void HideAllExcept(UIElementId[] except);

    void ShowAllExcept(UIElementId[] except);

    Button? GetButton(UIElementId id);

    ProgressBar? GetProgressBar(UIElementId id);

    void EnableMobileUI(bool active);

    void SelectJoystick(UIElementId joystickId);

    void SelectActiveJoystick();

    /// <summary>
    /// The last argument is the visibility the button ends up with.
    /// </summary>
    void SetButtonInteractable(UIElementId id, bool interactable, bool forceSetActive);

    void SetButtonInteractableAndUnsubscribe(UIElementId id, bool interactable, bool forceSetActive);

    void SetButtonInteractableAndSubscribe(UIElementId id, bool interactable, Action? action, bool forceSetActive);

    Joystick? GetActiveJoystick();

    /// <summary>
    /// Remembers a joystick by number without showing it, unlike SelectJoystick, which takes a
    /// widget id and does both.
    /// </summary>
    Joystick? SetJoystick(int joystickId);

    void SwapActive(UIElementId disableButtonId, UIElementId enableButtonId);

    SceneObject? GetScreen(UIElementId sleepScreen);

    ScreenController? GetScreenController(UIElementId uiElementId);

    SceneObject? GetElementObject(UIElementId id);

    Text? GetText(UIElementId itemInfoText);

    ItemInfoText? GetItemInfoText(UIElementId itemInfoText);
}
