using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// Shows a list of guided steps one after another in the popup, each with its target framed, and fades out after
/// the last one. The frame passes a press on to its target only where the step says so: when the target is
/// clickable, or when pressing it takes the place of the next button.
/// </summary>
public sealed class TutorialLoader : Component
{
    public CanvasGroup? overlay;
    public TutorialPopup? popup;
    public RectLayout? highlight;
    public TutorialMask? mask;
    public float fadeDuration = 0.3f;

    /// <summary>
    /// Shade for the corners of the mask's square hole, laid over the hole when the target is round, so that a round
    /// button shows through a round hole rather than with a bright square of meadow about it.
    /// </summary>
    public RectLayout? roundHole;

    /// <summary>The names of the targets that are round.</summary>
    public IReadOnlyCollection<string> roundTargets = [];

    private List<TutorialStep> steps = [];
    private int current = -1;
    private RectLayout? target;
    private Button? replacingTarget;

    public bool IsShowing => current >= 0;

    public int CurrentStep => current;

    /// <summary>What the current step frames; none for a step without a target.</summary>
    public RectLayout? Target => target;

    /// <summary>Reads the list "Tutorials/<paramref name="name"/>" and shows its first step.</summary>
    public void Load(string name, bool announce)
    {
        var list = Host.Resources.Load<TutorialList>(TutorialList.Folder + name);
        if (list is null || list.Steps.Count == 0)
        {
            Log.Error($"No guided steps at {TutorialList.Folder}{name}.");
            return;
        }

        if (announce)
        {
            Log.Info($"Tutorial {name}: {list.Steps.Count} steps");
        }

        steps = list.Steps;
        overlay?.SceneObject.SetActive(true);
        if (overlay is not null)
        {
            overlay.Alpha = 1f;
        }

        if (popup is not null)
        {
            popup.SceneObject.SetActive(true);
            popup.Init();
            popup.closeBtn?.SceneObject.SetActive(TutorialOverlay.IsSkippable);
            popup.OnClickNext -= Next;
            popup.OnClickNext += Next;
        }

        ShowStep(0);
    }

    protected override void OnCreate()
    {
        overlay?.SceneObject.SetActive(false);
        mask?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (popup is not null)
        {
            popup.OnClickNext -= Next;
        }

        ReleaseTarget();
    }

    protected override void OnAfterFrame()
    {
        if (current < 0 || popup?.PopupRt is not { } rt || rt.SceneObject.Parent?.GetComponent<RectLayout>() is not { } parent)
        {
            return;
        }

        var scale = MathF.Max(parent.PixelScale, 1e-6f);
        if (target is not { } shown || !shown.SceneObject.ActiveInHierarchy)
        {
            highlight?.SceneObject.SetActive(false);
            mask?.SceneObject.SetActive(false);
            roundHole?.SceneObject.SetActive(false);
            rt.AnchoredPosition = Vector2.Zero;
            return;
        }

        var rect = shown.Rect;
        var from = (rect.Center - parent.Rect.Center) / scale;
        var size = rect.Size / scale;
        rt.AnchoredPosition = popup.CalculatePopupPosition(new PixelRect(from.X, from.Y, size.X, size.Y));
        if (mask is not null)
        {
            mask.SceneObject.SetActive(true);
            mask.Highlight(shown);
        }

        if (roundHole is not null)
        {
            var round = roundTargets.Contains(shown.SceneObject.Name);
            roundHole.SceneObject.SetActive(round);
            roundHole.AnchoredPosition = from;
            roundHole.SizeDelta = size;
        }

        if (highlight is not null)
        {
            highlight.SceneObject.SetActive(true);
            highlight.AnchoredPosition = from;
            highlight.SizeDelta = size + new Vector2(16f);
        }
    }

    private void ShowStep(int index)
    {
        ReleaseTarget();
        current = index;
        var step = steps[index];
        popup?.SetStep(step);
        target = string.IsNullOrEmpty(step.TargetObject) ? null : Host.FindByName(step.TargetObject)?.GetComponent<RectLayout>();
        popup?.nextBtn?.SceneObject.SetActive(!step.IsReplacingNextButton);
        if (highlight?.SceneObject.GetComponent<Image>() is { } frame)
        {
            frame.RaycastTarget = !(step.IsClickable || step.IsReplacingNextButton);
        }

        if (step.IsReplacingNextButton && target?.SceneObject.GetComponent<Button>() is { } button)
        {
            replacingTarget = button;
            button.OnClick.AddListener(Next);
        }

        TutorialOverlay.RaiseStepShown(index, steps.Count);
    }

    private void Next()
    {
        if (current < 0)
        {
            return;
        }

        if (current + 1 < steps.Count)
        {
            ShowStep(current + 1);
            return;
        }

        ReleaseTarget();
        current = -1;
        target = null;
        StartRoutine(FadeOut());
    }

    private void ReleaseTarget()
    {
        replacingTarget?.OnClick.RemoveListener(Next);
        replacingTarget = null;
    }

    private IEnumerator FadeOut()
    {
        for (var t = 0f; overlay is not null && t < fadeDuration; t += Time.Delta)
        {
            overlay.Alpha = 1f - (t / fadeDuration);
            yield return null;
        }

        overlay?.SceneObject.SetActive(false);
        TutorialOverlay.RaiseComplete();
    }
}
