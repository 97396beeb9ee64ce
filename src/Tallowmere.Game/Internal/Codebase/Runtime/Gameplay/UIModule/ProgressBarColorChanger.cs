using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Tweens;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>Makes a bar pulse towards a warning colour while it is low, and eases it back when it recovers.</summary>
public sealed class ProgressBarColorChanger : Component
{
    private const float LowPercent = 30f;

    public Image? progressBarImage;
    public Color warningColor = new(1f, 0.3f, 0.3f, 1f);
    public float colorChangeDuration = 1f;
    public float delayBeforeRevert = 0.1f;
    public ProgressBar? progressBar;

    private Color originalColor;
    private Tween? currentTween;

    /// <summary>The colour the bar had before any pulse.</summary>
    public Color OriginalColor => originalColor;

    protected override void OnCreate()
    {
        progressBarImage ??= SceneObject.GetComponent<Image>();
        progressBar ??= SceneObject.GetComponent<ProgressBar>();
        originalColor = progressBarImage?.Color ?? Color.White;
        if (progressBar is not null)
        {
            progressBar.OnProgressChanged += OnProgressChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (progressBar is not null)
        {
            progressBar.OnProgressChanged -= OnProgressChanged;
        }

        currentTween?.Kill();
    }

    private bool IsPulsing => currentTween is { IsActive: true, IsPlaying: true };

    private void OnProgressChanged(float current, float maximum)
    {
        if (progressBarImage is null)
        {
            return;
        }

        // Multiplied first: 30 / 100 * 100 is a hair above 30 in single precision, and exactly 30 percent must pulse.
        if (current > 0f && current * 100f / maximum <= LowPercent)
        {
            if (!IsPulsing)
            {
                currentTween = Pulse(0f);
            }
        }
        else if (current > 0f)
        {
            if (IsPulsing)
            {
                currentTween!.Kill();
            }

            currentTween = Host.Tweens.Color(progressBarImage, originalColor, colorChangeDuration).SetDelay(delayBeforeRevert);
        }
        else if (!IsPulsing)
        {
            currentTween = Pulse(delayBeforeRevert);
        }
    }

    /// <summary>A new pulse in place of whatever tween ran: one still in its delay is not pulsing yet, and left running it would loop for ever beside the new one.</summary>
    private Tween Pulse(float delay)
    {
        currentTween?.Kill();
        return Host.Tweens.Color(progressBarImage!, warningColor, colorChangeDuration).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
    }
}
