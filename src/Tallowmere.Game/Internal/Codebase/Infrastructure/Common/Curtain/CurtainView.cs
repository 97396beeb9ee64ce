using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;

/// <summary>The full-screen loading curtain: fades its picture in over the screen and out again.</summary>
public sealed class CurtainView : Component
{
    public const float FullyVisible = 1.0f;
    public const float FullyInvisible = 0.0f;
    private const string EmergencyOff = "Экстпенно выключаем занавес!!!";

    public SceneObject? root;
    public CanvasGroup? canvasGroup;
    public Image? image;
    public float defaultFadeDuration = 1.0f;

    private CurtainConfig? config;
    private Routine? fadeRoutine;

    public void Construct(CurtainConfig newConfig) => config = newConfig;

    public void SetDefaultFadeDuration(float newDuration) => defaultFadeDuration = newDuration;

    public void ShowCurtain(bool isAnimated, Action? callback = null) => Show(isAnimated, defaultFadeDuration, null, callback);

    public void ShowCurtain(bool isAnimated, float duration, Action? callback = null) => Show(isAnimated, duration, null, callback);

    public void ShowCurtain(bool isAnimated, Sprite? overrideSprite, Action? callback = null) => Show(isAnimated, defaultFadeDuration, overrideSprite, callback);

    public void HideCurtain(bool isAnimated, Action? callback = null) => Hide(isAnimated, defaultFadeDuration, 0f, callback);

    public void HideCurtain(float startDelay, Action? callback = null) => Hide(true, defaultFadeDuration, startDelay, callback);

    private void Show(bool isAnimated, float duration, Sprite? customSprite, Action? callback)
    {
        StopFade();
        ChoosePicture(customSprite);
        root?.SetActive(true);
        if (!isAnimated)
        {
            SetAlpha(FullyVisible);
            callback?.Invoke();
            return;
        }

        try
        {
            SetAlpha(FullyInvisible);
            if (root is { ActiveInHierarchy: false })
            {
                root.SetActive(true);
            }

            fadeRoutine = StartRoutine(Fade(FullyInvisible, FullyVisible, duration, 0f, callback));
        }
        catch (Exception exception)
        {
            SwitchOffAfter(exception);
        }
    }

    private void Hide(bool isAnimated, float duration, float startDelay, Action? callback)
    {
        StopFade();
        if (!isAnimated)
        {
            SetAlpha(FullyInvisible);
            root?.SetActive(false);
            callback?.Invoke();
            return;
        }

        try
        {
            if (root is { ActiveInHierarchy: false })
            {
                root.SetActive(true);
            }

            var from = canvasGroup!.Alpha;
            fadeRoutine = StartRoutine(Fade(from, FullyInvisible, duration, startDelay, () =>
            {
                root?.SetActive(false);
                callback?.Invoke();
            }));
        }
        catch (Exception exception)
        {
            SwitchOffAfter(exception);
        }
    }

    /// <summary>A stopped fade never completes, so the callback handed to it is dropped.</summary>
    private void StopFade()
    {
        fadeRoutine?.Stop();
    }

    private void ChoosePicture(Sprite? customSprite)
    {
        if (image is null)
        {
            return;
        }

        if (customSprite is not null)
        {
            image.Sprite = customSprite;
        }
        else if (config is not null)
        {
            image.Sprite = config.GetRandomSprite();
        }
    }

    private IEnumerator Fade(float from, float to, float duration, float delay, Action? completion)
    {
        if (delay > 0f)
        {
            yield return WaitForSecondsCache.Get(delay);
        }

        SetAlpha(from);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.Delta;
            SetAlpha(from + ((to - from) * Math.Clamp(elapsed / duration, 0f, 1f)));
            yield return null;
        }

        SetAlpha(to);
        completion?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    private void SwitchOffAfter(Exception exception)
    {
        Log.Error(exception.ToString());
        Log.Error(EmergencyOff);
        root?.SetActive(false);
    }
}
