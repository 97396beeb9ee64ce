using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Content.Interface.Education;

/// <summary>A soft dark band under the intro's caption that comes and goes with it, so light words stay readable over a sunny meadow.</summary>
internal sealed class CaptionShade : Component
{
    public Text? Caption;

    private CanvasGroup? own;

    protected override void OnCreate() => own = SceneObject.GetComponent<CanvasGroup>();

    protected override void OnAfterFrame()
    {
        if (own is null || Caption is null)
        {
            return;
        }

        var shown = Caption.SceneObject.ActiveInHierarchy;
        own.Alpha = shown ? Caption.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f : 0f;
    }
}
