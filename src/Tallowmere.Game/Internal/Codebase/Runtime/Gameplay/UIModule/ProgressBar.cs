using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>A filled bar showing a current value against a maximum; it tells its listeners after every update.</summary>
public sealed class ProgressBar : Component
{
    public Image? progressBarImage;

    /// <summary>Raised after every update with the raw current value and maximum.</summary>
    public event Action<float, float>? OnProgressChanged;

    /// <summary>The fill shown, 0 to 1.</summary>
    public float Fill => progressBarImage?.FillAmount ?? 0f;

    public void UpdateProgress(float currentProgress, float maxProgress)
    {
        var fill = currentProgress > 0f && maxProgress > 0f ? Math.Clamp(currentProgress / maxProgress, 0f, 1f) : 0f;
        if (progressBarImage is not null)
        {
            progressBarImage.FillAmount = fill;
        }

        OnProgressChanged?.Invoke(currentProgress, maxProgress);
    }
}
