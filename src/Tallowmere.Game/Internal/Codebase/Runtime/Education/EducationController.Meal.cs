/*
 * Carries the lesson from the item on the ground to the gameplay scene as a chain in which each
 * step arms the next. Button presses lead from Pickup to Eat, and EatRoutine then calls back into
 * the banner, the stats tutorial and the last dialogue. AfterLastDialogue records the education as
 * done and starts End, which fades to black and asks for the transition. At each button step only
 * the expected action button is left interactable.
 */
using System.Collections;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.UI;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>The second half of the lesson: picking up and eating, the banner, the stats, and the way to sleep and play.</summary>
public sealed partial class EducationController
{
    private void StartPickupEducation()
    {
        FX_Green?.SetActive(false);
        if (EducationCamera is not null)
        {
            EducationCamera.Priority = 10;
            EducationCamera.SceneObject.SetActive(false);
        }

        // Priority 21 puts this camera above the previous one, which has just been lowered to 10
        // and switched off.
        if (EducationCameraPickupDropEat is not null)
        {
            EducationCameraPickupDropEat.Priority = 21;
            EducationCameraPickupDropEat.SceneObject.SetActive(true);
        }

        ItemInstance?.SetActive(true);
        PickupButton?.OnClick.AddListener(Pickup);
        ClickAnimation_PickupButton?.SetActive(true);
        if (Joystick?.SceneObject.GetComponent<CanvasGroup>() is { } joystickGroup)
        {
            joystickGroup.Enabled = true;
        }

        SetInteractable(PickupButton, true);
        SetInteractable(AttackButton, false);
        SetInteractable(JumpButton, false);
        SetInteractable(DropButton, false);
        SetInteractable(EatButton, false);
    }

    private void Pickup()
    {
        ItemInstance?.SetActive(false);
        MouthPivot?.SetActive(true);
        Show(DropButton, true);
        Show(PickupButton, false);
        SetInteractable(EatButton, true);
        SetInteractable(AttackButton, false);
        SetInteractable(JumpButton, false);
        SetInteractable(DropButton, false);
        // Clearing the listeners keeps a second press from running Pickup again, which would add
        // Eat to its button twice.
        PickupButton?.OnClick.RemoveAllListeners();
        ClickAnimation_PickupButton?.SetActive(false);
        EatButton?.OnClick.AddListener(Eat);
        ClickAnimation_EatButton?.SetActive(true);
    }

    private void Eat()
    {
        // Removed before the routine starts, so one meal cannot be started twice.
        EatButton?.OnClick.RemoveAllListeners();
        SetInteractable(EatButton, false);
        ClickAnimation_EatButton?.SetActive(false);
        EatProgressBar?.SceneObject.SetActive(true);
        EatProgressBar?.UpdateProgress(0f, 100f);
        eatRoutine = StartRoutine(EatRoutine(AfterEating));
    }

    private IEnumerator EatRoutine(Action onEaten)
    {
        var animations = EducationCharacter?.AnimationController;
        animations?.UpdateEatingAnimation(true);
        if (mouseEatingAudioSource is not null && mouseEatingAudioClip is not null)
        {
            mouseEatingAudioSource.Clip = mouseEatingAudioClip;
            mouseEatingAudioSource.Play();
        }

        var elapsed = 0f;
        // The size at the start is kept because each frame scales from it: at a quarter of
        // EatDuration the item is at 75 percent. Scaling the current size instead would compound
        // the shrinking.
        var scale = ItemInMouth?.Transform.LocalScale ?? System.Numerics.Vector3.One;
        while (elapsed < EatDuration)
        {
            // Time is added before the fraction is taken, so the last pass clamps to 1 and shows a
            // full bar and an item of size zero.
            elapsed += Time.Delta;
            var p = Math.Clamp(elapsed / EatDuration, 0f, 1f);
            EatProgressBar?.UpdateProgress(p * 100f, 100f);
            if (ItemInMouth is not null)
            {
                ItemInMouth.Transform.LocalScale = scale * (1f - p);
            }

            yield return null;
        }

        animations?.UpdateEatingAnimation(false);
        mouseEatingAudioSource?.Stop();
        ItemInMouth?.SetActive(false);
        EatProgressBar?.SceneObject.SetActive(false);
        // Cleared before the callback, so that whatever onEaten starts finds no meal marked as
        // running.
        eatRoutine = null;
        onEaten();
    }

    private void AfterEating() => UpgradeLevelView?.ShowOnNSec(1, 2f, 0.3f, AfterBanner);

    private void AfterBanner()
    {
        Stats?.SetActive(true);
        // The lesson goes on from the handlers passed here: TutorialComplete_1_3_End leads to the
        // last dialogue.
        LoadList(Stats_EducationTutorialEngineKey, TutorialComplete_1_3_End, TutorialComplete_1_3_Progress);
    }

    /// <summary>
    /// Nothing happens per step; the empty method fills the progress argument of LoadList.
    /// </summary>
    private void TutorialComplete_1_3_Progress(int currentstep, int totalsteps)
    {
    }

    private void TutorialComplete_1_3_End()
    {
        // Both handlers come off before moving on; left in place, the end handler would open the
        // last dialogue again at the next OnTutorialComplete.
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_3_End;
        TutorialOverlay.OnStepShown -= TutorialComplete_1_3_Progress;
        Final_Dialogue();
    }

    private void Final_Dialogue()
    {
        var last = GetConfig("3");
        Joystick?.FullResetDirectionAndHandle();
        SetJoystickShown(false);
        foreach (var button in new[] { AttackButton, EatButton, JumpButton, PickupButton, DropButton })
        {
            Show(button, false);
        }

        // A null icon leaves the character picture as it is. DialogSystem invokes the callback
        // after the press on the last line and hides its box only afterwards.
        DialogSystem?.ShowDialog(last.Messages, null, AfterLastDialogue);
    }

    private void AfterLastDialogue()
    {
        Log.Info("Анимация сна");
        Log.Info("Экран загрузку");
        Log.Info("Переход на сцену Gameplay");
        EducationCharacter?.ShowSleepAnimation2X();
        if (EducationCameraEnd is not null)
        {
            EducationCameraEnd.Priority = 50;
            EducationCameraEnd.SceneObject.SetActive(true);
        }

        // The routine plays on over the following frames, so the flag below is set and saved
        // during its first wait, well before the transition to gameplay.
        StartRoutine(End());
        if (progressService is not null)
        {
            progressService.GameProgress.UserProgress.IsBaseEducation.Value = true;
            progressService.SaveAllProgress();
        }
    }

    private IEnumerator End()
    {
        yield return WaitForSecondsCache.Get(2.5f);
        BackgroundMusic?.Stop();
        CinematicMusic?.Stop();
        // The transition waits for this fade, so it is requested with the screen already black.
        // Both flags are true, so the black screen keeps catching input.
        yield return StartRoutine(FadeCanvasGroup(BlackScreen, 0f, 1f, FadeDuration, isBlockRaycast: true, isInteractable: true));
        yield return WaitForSecondsCache.Get(2.5f);
        gameStateMachineService?.AsyncTransitionInGameplay(true);
    }

    /// <summary>
    /// Blocking and interaction are switched on before the fade but off only after it, so a group
    /// that is fading out still reacts until it reaches its final alpha. A null group finishes at
    /// once, and a duration of 0 goes straight to the final alpha.
    /// </summary>
    private IEnumerator FadeCanvasGroup(CanvasGroup? group, float from, float to, float duration, bool isBlockRaycast, bool isInteractable)
    {
        if (group is null)
        {
            yield break;
        }

        if (isBlockRaycast)
        {
            group.BlocksRaycasts = true;
        }

        if (isInteractable)
        {
            group.Interactable = true;
        }

        var elapsed = 0f;
        group.Alpha = from;
        while (elapsed < duration)
        {
            elapsed += Time.Delta;
            group.Alpha = from + ((to - from) * Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }

        group.Alpha = to;
        if (!isBlockRaycast)
        {
            group.BlocksRaycasts = false;
        }

        if (!isInteractable)
        {
            group.Interactable = false;
        }
    }
}
