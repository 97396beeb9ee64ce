using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// Fades a whole button, its icon and its word with its face, while it cannot be pressed. The face's own tint left the
/// hammer and the word on the build button as dark as ever, and strangers pressed it again and again, wondering why
/// nothing was built.
/// </summary>
internal sealed class DimsWhenDisabled : Component
{
    public const float DisabledAlpha = 0.45f;

    private Button? button;
    private CanvasGroup? group;

    protected override void OnStart()
    {
        button = SceneObject.GetComponent<Button>();
        group = SceneObject.GetComponent<CanvasGroup>();
    }

    protected override void OnAfterFrame()
    {
        if (button is not null && group is not null)
        {
            group.Alpha = button.IsInteractable() ? 1f : DisabledAlpha;
        }
    }
}
