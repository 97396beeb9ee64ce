/*
 * Runs the intro as nested routines: OnStart starts Play, which waits, prepares the caption and
 * the skip button, then hands over to PlaySteps. That runs one Fly per step, and Fly starts
 * FadeCaption to bring the text in and out. Skipping does not stop these routines; it sets
 * isSkipping, which PlaySteps and Fly check as they go, and calls End directly. Both ways out meet
 * in End, where hasEnded lets only the first call through.
 */
using System.Collections;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// The fly-through that opens the education: each step makes its camera live and carries it along its track while
/// a caption fades in and out. A skip ends it at once; however it ends, the end callback runs once.
/// </summary>
public sealed class CinematicIntro : Component
{
    /// <summary>
    /// PlaySteps drops the step cameras to this value before raising one to LivePriority, so the
    /// current step's camera outranks those of the other steps.
    /// </summary>
    private const int RestPriority = 10;
    private const int LivePriority = 20;

    public CinematicStep[] cinematicSteps = [];
    public Text? cinematicText;
    public Button? skipButton;
    public Action? onCinematicEnd;
    public float textFadeDuration = 1f;
    public float textAppearDelay = 1.5f;
    public float textDisappearBeforeEnd = 1f;
    public float startCinematicDelay = 1f;
    public float delayAfterTextFade = 1f;

    private bool isSkipping;
    private CanvasGroup? textCanvasGroup;
    private bool hasEnded;

    public bool HasEnded => hasEnded;

    public void SkipCinematic()
    {
        // Set before End so that the routines still running see it when they next resume; a wait
        // already begun runs out first.
        isSkipping = true;
        foreach (var step in cinematicSteps)
        {
            if (step.virtualCamera is not null)
            {
                step.virtualCamera.Priority = RestPriority;
            }

            step.dollyTrack?.SetActive(false);
        }

        End();
    }

    protected override void OnCreate() => onCinematicEnd += LogEnd;

    protected override void OnStart() => StartRoutine(Play());

    private static void LogEnd() => Log.Info("<color=yellow>Cinematic End</color>");

    private IEnumerator Play()
    {
        yield return WaitForSecondsCache.Get(startCinematicDelay);
        if (cinematicText is not null)
        {
            // Fading works on a CanvasGroup's alpha, so one is added when the caption has none. It
            // starts at 0 because FadeCaption begins from the current alpha.
            textCanvasGroup = cinematicText.SceneObject.GetComponent<CanvasGroup>() ?? cinematicText.SceneObject.AddComponent<CanvasGroup>();
            textCanvasGroup.Alpha = 0f;
        }

        // The listener is added only after startCinematicDelay, so until then a press on the
        // button does not reach SkipCinematic.
        skipButton?.OnClick.AddListener(SkipCinematic);
        yield return StartRoutine(PlaySteps());
    }

    private IEnumerator PlaySteps()
    {
        for (var i = 0; ; i++)
        {
            // Tested before the skip flag, so an empty step list still ends properly. After a skip
            // on the last step End is called a second time and returns at once.
            if (i >= cinematicSteps.Length)
            {
                End();
                yield break;
            }

            if (isSkipping)
            {
                yield break;
            }

            foreach (var other in cinematicSteps)
            {
                if (other.virtualCamera is not null)
                {
                    other.virtualCamera.Priority = RestPriority;
                }
            }

            var step = cinematicSteps[i];
            if (step.virtualCamera is not null)
            {
                step.virtualCamera.Priority = LivePriority;
            }

            // A missing or empty caption becomes an empty string, for which FadeCaption neither
            // changes the text nor activates its object.
            var caption = step.text is { IsEmpty: false } text ? text.GetLocalizedString() : string.Empty;
            yield return StartRoutine(Fly(step.virtualCamera, caption, step.flightDuration));
            yield return WaitForSecondsCache.Get(delayAfterTextFade);
            step.dollyTrack?.SetActive(false);
            if (step.postFlightDelay > 0f)
            {
                yield return WaitForSecondsCache.Get(step.postFlightDelay);
            }
        }
    }

    private IEnumerator Fly(VirtualCamera? camera, string caption, float flightDuration)
    {
        // Without a camera on a tracked dolly there is no flight and no caption, but PlaySteps
        // still goes through the step's delays.
        if (camera?.Body is not TrackedDolly dolly)
        {
            yield break;
        }

        var elapsed = 0f;
        var captionShown = false;
        var captionHidden = false;
        while (elapsed < flightDuration)
        {
            if (isSkipping)
            {
                yield break;
            }

            // The position is the flown fraction of the track: 2 seconds into a flight of 8 gives
            // 0.25.
            dolly.PathPosition = Math.Clamp(elapsed / flightDuration, 0f, 1f);
            if (!captionShown && elapsed >= textAppearDelay)
            {
                captionShown = true;
                // Waiting for the fade holds this loop, so elapsed and the dolly stand still until
                // the caption is in. With the default times a flight of 8 seconds takes about 9.
                yield return StartRoutine(FadeCaption(1f, caption));
            }

            if (!captionHidden && elapsed >= flightDuration - textDisappearBeforeEnd)
            {
                captionHidden = true;
                // Not waited for, so the camera flies on while the caption fades; with the
                // defaults this starts at 7 of 8 seconds.
                StartRoutine(FadeCaption(0f, null));
            }

            elapsed += Time.Delta;
            yield return null;
        }

        // The loop's last position falls short of 1, since it stops once elapsed reaches the
        // duration; this puts the camera at the end of the track.
        dolly.PathPosition = 1f;
        // Reached with the caption still up when textDisappearBeforeEnd is 0, or when one long
        // frame jumps over the window, say from 6.9 to 8.1 seconds.
        if (!captionHidden)
        {
            yield return StartRoutine(FadeCaption(0f, null));
        }
    }

    private IEnumerator FadeCaption(float target, string? text)
    {
        if (textCanvasGroup is null || cinematicText is null)
        {
            yield break;
        }

        var start = textCanvasGroup.Alpha;
        var t = 0f;
        // Fading out passes null, which keeps the old words in place while they disappear.
        if (!string.IsNullOrEmpty(text))
        {
            cinematicText.Value = text;
            cinematicText.SceneObject.SetActive(true);
        }

        while (t < textFadeDuration)
        {
            textCanvasGroup.Alpha = start + ((target - start) * Math.Clamp(t / textFadeDuration, 0f, 1f));
            t += Time.Delta;
            yield return null;
        }

        // Sets the exact target, which the loop may stop short of. With a fade duration of 0 the
        // loop and its division are skipped and the change is immediate.
        textCanvasGroup.Alpha = target;
        if (target == 0f)
        {
            cinematicText.SceneObject.SetActive(false);
        }
    }

    private void End()
    {
        if (hasEnded)
        {
            return;
        }

        // Raised before the callback, so a handler that calls SkipCinematic cannot bring the
        // callback round again.
        hasEnded = true;
        skipButton?.OnClick.RemoveListener(SkipCinematic);
        cinematicText?.SceneObject.SetActive(false);
        onCinematicEnd?.Invoke();
    }

    /// <summary>One flight: the camera, its track, its caption and how long it takes.</summary>
    public sealed class CinematicStep
    {
        public VirtualCamera? virtualCamera;
        public SceneObject? dollyTrack;
        public LocalizedString? text;
        public float flightDuration = 8f;
        public float postFlightDelay;
    }
}
