using System.Numerics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// The popup of a guided step: it shows the step's words from its table, routes its next button to
/// <see cref="OnClickNext"/>, and stands beside the highlighted target, clear of it and inside its parent.
/// </summary>
public sealed class TutorialPopup : Component
{
    public Button? nextBtn;
    public Button? closeBtn;
    public Text? contentText;
    public RectLayout? bg;
    public string LocalizationTableId = "Education_Guid";

    private RectLayout? popupRt;

    public event Action? OnClickNext;

    public RectLayout? PopupRt
    {
        get => popupRt;
        set => popupRt = value;
    }

    public void Init()
    {
        popupRt = SceneObject.GetComponent<RectLayout>();
        if (nextBtn is null)
        {
            return;
        }

        nextBtn.OnClick.RemoveAllListeners();
        nextBtn.OnClick.AddListener(RaiseNext);
    }

    public void SetStep(TutorialStep step)
    {
        if (contentText is null)
        {
            return;
        }

        try
        {
            contentText.Value = Host.Localization.GetString(LocalizationTableId, step.Text);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            contentText.Value = "...";
        }

        UpdateHGroup();
    }

    /// <summary>
    /// Where the popup stands for the target <paramref name="newRect"/>: its position from the centre of the popup's
    /// parent and its size, in the parent's units. The popup's own size and its parent's are read as laid out now.
    /// </summary>
    public Vector2 CalculatePopupPosition(PixelRect newRect)
    {
        var popupSize = popupRt?.Size ?? Vector2.Zero;
        var parentSize = popupRt?.SceneObject.Parent?.GetComponent<RectLayout>()?.Size ?? Vector2.Zero;
        return CalculatePopupPosition(new Vector2(newRect.X, newRect.Y), newRect.Size, popupSize, parentSize);
    }

    /// <summary>
    /// Where the popup stands for a target at <paramref name="position"/> from its parent's centre, of size
    /// <paramref name="size"/>: on the line from the centre towards the target, short of it by half of both.
    /// </summary>
    public Vector2 CalculatePopupPosition(Vector2 position, Vector2 size, Vector2 popupSize, Vector2 parentSize)
    {
        var distance = position.Length();
        var direction = distance > 0.00001f ? position / distance : Vector2.Zero;
        var along = distance - (MathF.Max(size.X, size.Y) / 2f) - (popupSize.Length() / 2f);
        var limit = Vector2.Max((parentSize / 2f) - (popupSize / 2f), Vector2.Zero);
        return new Vector2(Math.Clamp(along * direction.X, -limit.X, limit.X), Math.Clamp(along * direction.Y, -limit.Y, limit.Y));
    }

    private void RaiseNext() => OnClickNext?.Invoke();

    // The background fits the new words in this very frame: a step is never drawn in the last step's size.
    private void UpdateHGroup()
    {
        if (bg?.SceneObject.GetComponent<TextHeightFitter>() is not { } fitter)
        {
            return;
        }

        fitter.Enabled = false;
        fitter.SetLayoutVertical();
        Host.Ui.RebuildLayoutImmediate();
        fitter.Enabled = true;
    }
}
