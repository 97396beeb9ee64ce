using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>A full-screen fade panel for sleep and death: it fades in, holds, calls back, fades out, and locks input meanwhile.</summary>
public sealed class ScreenController : Component
{
    private const float FadeLength = 1.5f;

    public CanvasGroup? screenCanvasGroup;
    public ScreenControllerCollection? screenControllerCollection;

    private Routine? fade;
    private IInputService? inputService;

    public ScreenControllerCollection? GetScreenControllerCollection => screenControllerCollection;

    /// <summary>Whether a fade runs; one ended by switching the panel off no longer counts, so the next request is not dropped.</summary>
    public bool IsPlaying => fade is { IsRunning: true };

    public void Construct(IInputService inputService) => this.inputService = inputService;

    public void PlayScreen(float duration, Action? onMiddleCallback = null, Action? onEndCallback = null)
    {
        if (IsPlaying)
        {
            return;
        }

        try
        {
            SceneObject.SetActive(true);
            SetAlpha(0f);
            fade = StartRoutine(Play(duration, onMiddleCallback, onEndCallback));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            inputService?.BlockInputSystem(false);
        }
    }

    /// <summary>Ends the fade at once and hides the panel; input stays as it is.</summary>
    public void StopScreen()
    {
        SetAlpha(0f);
        fade?.Stop();
        SceneObject.SetActive(false);
        fade = null;
    }

    public void RestoreAlphaAndDisableScreen()
    {
        SceneObject.SetActive(false);
        SetAlpha(1f);
    }

    private IEnumerator Play(float duration, Action? onMiddle, Action? onEnd)
    {
        inputService?.BlockInputSystem(true);
        yield return Fade(0f, 1f);
        yield return WaitForSecondsCache.Get(duration);
        onMiddle?.Invoke();
        yield return Fade(1f, 0f);
        SceneObject.SetActive(false);
        onEnd?.Invoke();
        fade = null;
        inputService?.BlockInputSystem(false);
    }

    private IEnumerator Fade(float from, float to)
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.Delta;
            SetAlpha(from + ((to - from) * Math.Clamp(elapsed / FadeLength, 0f, 1f)));
            if (elapsed >= FadeLength)
            {
                SetAlpha(to);
                yield break;
            }

            yield return null;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (screenCanvasGroup is not null)
        {
            screenCanvasGroup.Alpha = alpha;
        }
    }
}
