using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Content.Interface.Education;

/// <summary>A soft dark band under the intro's caption that comes and goes with it, so light words stay readable over a sunny meadow.</summary>
internal sealed class CaptionShade : Component
{
    /// <summary>
    /// How much faster than its words the band fades: it stands whole once they are half there, and goes only as
    /// they go, so that fading words never stand faint on the bare meadow, as players saw them when both faded alike.
    /// </summary>
    private const float Lead = 2f;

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
        own.Alpha = shown ? MathF.Min(1f, Lead * (Caption.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f)) : 0f;
    }
}
