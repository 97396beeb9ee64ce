/*
 * Drives the lesson as a chain of handlers in which one stage hooks up the next and then starts
 * it. The end of the intro calls StartEducation, whose routine fades to black, swaps camera and
 * music, fades back and opens the first dialogue. From there dialogue callbacks, the walk's
 * completion event and the static events of TutorialOverlay carry control from stage to stage.
 * Those static events are shared by the guided lists, so a stage has to drop its own handlers
 * before a later list loads.
 */
using System.Collections;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// Strings the education together: the intro, the wake-up, three dialogues, the three guided lists, the walk, the
/// pick-up and the meal, the banner, and the end, where the mouse falls asleep, the lesson is marked done and
/// saved, and play begins.
/// </summary>
public sealed partial class EducationController : Component
{
    /// <summary>
    /// These keys are resource names, not display text: TutorialLoader puts "Tutorials/" in front,
    /// so this one is read from "Tutorials/Education_1.1".
    /// </summary>
    public const string Joystick_EducationTutorialEngineKey = "Education_1.1";
    public const string Pickup_Drop_Eat_EducationTutorialEngineKey = "Education_1.2";
    public const string Stats_EducationTutorialEngineKey = "Education_1.3";

    private const string NextStepLog = "Диалог завершён, запускаем следующий шаг обучения!";
    private const float EatDuration = 4f;

    public CinematicIntro? CinematicIntro;
    public Button? SkipCinematicIntroButton;
    public CanvasGroup? BlackScreen;
    public VirtualCamera? EducationCamera;
    public VirtualCamera? EducationCameraPickupDropEat;
    public VirtualCamera? EducationCameraEnd;
    public float FadeDuration = 1.5f;
    public EducationCharacter? EducationCharacter;
    public EducationMovementController? EducationMovementController;
    public DialogSystem? DialogSystem;
    public List<DialogueNodeConfig> DialogueNodeConfig = [];
    public SceneObject? FX_Green;
    public Joystick? Joystick;
    public Button? EatButton;
    public Button? PickupButton;
    public Button? DropButton;
    public Button? AttackButton;
    public Button? JumpButton;
    public ProgressBar? EatProgressBar;
    public SceneObject? ItemInstance;
    public SceneObject? MouthPivot;
    public SceneObject? ItemInMouth;
    public SceneObject? ClickAnimation_PickupButton;
    public SceneObject? ClickAnimation_EatButton;
    public AudioSource? BackgroundMusic;
    public AudioSource? CinematicMusic;
    public UpgradeLevelView? UpgradeLevelView;
    public SceneObject? Stats;
    public AudioSource? mouseEatingAudioSource;
    public AudioClip? mouseEatingAudioClip;

    /// <summary>The guided steps' loader of this scene.</summary>
    public TutorialLoader? TutorialLoader;

    private IProgressService? progressService;
    private IGameStateMachineService? gameStateMachineService;
    private Routine? eatRoutine;

    [Inject]
    public void Constructor(IProgressService progressService, IGameStateMachineService gameStateMachineService)
    {
        this.progressService = progressService;
        this.gameStateMachineService = gameStateMachineService;
    }

    /// <summary>
    /// Ids are matched exactly and the first match wins if two configs share one. An unknown id
    /// throws here, naming the id, rather than passing a null config on to the dialogue.
    /// </summary>
    public DialogueNodeConfig GetConfig(string id) =>
        DialogueNodeConfig.FirstOrDefault(config => config.Id == id) ?? throw new InvalidOperationException($"The education has no dialogue '{id}'.");

    public void StartEducation()
    {
        SkipCinematicIntroButton?.SceneObject.SetActive(false);
        StartRoutine(EducationSequence());
    }

    protected override void OnCreate()
    {
        BackgroundMusic?.Stop();
        CinematicMusic?.Stop();
        SkipCinematicIntroButton?.SceneObject.SetActive(true);
        SetJoystickShown(false);
        // The black screen is active from the start but fully clear and lets presses through, so
        // the skip button under or beside it stays usable until the first fade makes it block
        // them.
        if (BlackScreen is not null)
        {
            BlackScreen.Alpha = 0f;
            BlackScreen.SceneObject.SetActive(true);
            BlackScreen.BlocksRaycasts = false;
            BlackScreen.Interactable = false;
        }

        EducationCamera?.SceneObject.SetActive(false);
        EducationCameraPickupDropEat?.SceneObject.SetActive(false);
        DialogSystem?.HideDialog();
        SetJoystickShown(false);
        foreach (var button in new[] { PickupButton, DropButton, EatButton, AttackButton, JumpButton })
        {
            Show(button, false);
        }

        if (Joystick?.SceneObject.GetComponent<CanvasGroup>() is { } joystickGroup)
        {
            joystickGroup.Enabled = false;
        }

        ClickAnimation_PickupButton?.SetActive(false);
        ClickAnimation_EatButton?.SetActive(false);
        Stats?.SetActive(false);
        UpgradeLevelView?.Hide();
        FX_Green?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (CinematicIntro is not null)
        {
            // Assigned rather than added, so this replaces whatever callback the intro held
            // before.
            CinematicIntro.onCinematicEnd = StartEducation;
            CinematicMusic?.Play();
        }

        SkipCinematicIntroButton?.OnClick.AddListener(SkipIntro);
    }

    // The overlay's events outlive the scene: whatever this run still holds on them is let go with it.
    protected override void OnDestroy()
    {
        // Removing a handler that is not attached does nothing, so the whole set can be removed
        // whichever stage the lesson had reached.
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_1_End;
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_2_End;
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_3_End;
        TutorialOverlay.OnStepShown -= TutorialComplete_1_2_Progress;
        TutorialOverlay.OnStepShown -= TutorialComplete_1_3_Progress;
        if (EducationMovementController is not null)
        {
            EducationMovementController.OnCompleteMovementStep -= TutorialComplete_1_2_Start;
        }

        SkipCinematicIntroButton?.OnClick.RemoveListener(SkipIntro);
    }

    /// <summary>
    /// Only asks the intro to skip; the lesson itself hangs on onCinematicEnd. It is a named method
    /// so that OnDestroy can remove the same listener that OnStart added.
    /// </summary>
    private void SkipIntro() => CinematicIntro?.SkipCinematic();

    /// <summary>
    /// Waits for each fade to finish before going on, so the camera and music change while the
    /// screen is black and the dialogue opens only once the picture is back.
    /// </summary>
    private IEnumerator EducationSequence()
    {
        yield return StartRoutine(FadeCanvasGroup(BlackScreen, 0f, 1f, FadeDuration, isBlockRaycast: true, isInteractable: true));
        if (EducationCamera is not null)
        {
            EducationCamera.Priority = 20;
            EducationCamera.SceneObject.SetActive(true);
        }

        CinematicMusic?.Stop();
        BackgroundMusic?.Play();
        yield return StartRoutine(FadeCanvasGroup(BlackScreen, 1f, 0f, FadeDuration, isBlockRaycast: false, isInteractable: false));
        EducationCharacter?.HideSleepAnimation2X();
        DialogSystem?.ShowDialog(GetConfig("1").Messages, null, AfterDialogue1);
    }

    private void AfterDialogue1()
    {
        Log.Info(NextStepLog);
        // The stick is shown before the list loads because the loader frames a target only while
        // it is active in the scene; for a hidden one it drops the frame and centres the popup.
        SetJoystickShown(true);
        LoadList(Joystick_EducationTutorialEngineKey, TutorialComplete_1_1_End, null);
    }

    private void TutorialComplete_1_1_End()
    {
        // Removed first: the event is static, and a handler left on it would run again when the
        // next list completes.
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_1_End;
        if (EducationMovementController is not null)
        {
            EducationMovementController.OnCompleteMovementStep += TutorialComplete_1_2_Start;
            EducationMovementController.PlayJoystickEducation();
        }

        FX_Green?.SetActive(true);
    }

    /// <summary>
    /// Runs when the walk ends, either near the goal or after maxWaitTime without a forward push. A
    /// push resets that timer, so with the default of 10, nine idle seconds followed by a push
    /// start the wait afresh.
    /// </summary>
    private void TutorialComplete_1_2_Start()
    {
        if (EducationMovementController is not null)
        {
            EducationMovementController.OnCompleteMovementStep -= TutorialComplete_1_2_Start;
        }

        SetJoystickShown(false);
        Joystick?.FullResetDirectionAndHandle();
        DialogSystem?.ShowDialog(GetConfig("2").Messages, null, AfterDialogue2);
    }

    private void AfterDialogue2()
    {
        Log.Info(NextStepLog);
        Log.Info("ВКЛЮМАЕМ ОБЪЕКТ И ПЕРЕКЛЮЧАЕМ ВСЕХ");
        SetJoystickShown(true);
        Joystick?.FullResetDirectionAndHandle();
        // The buttons must be shown before LoadList, which reports step 0 before it returns;
        // showing them afterwards would override what the step handler had just set. Eat, attack
        // and jump then stay visible, as that handler changes only pick-up and drop.
        foreach (var button in new[] { EatButton, AttackButton, JumpButton, PickupButton, DropButton })
        {
            Show(button, true);
        }

        LoadList(Pickup_Drop_Eat_EducationTutorialEngineKey, TutorialComplete_1_2_End, TutorialComplete_1_2_Progress);
    }

    /// <summary>
    /// Steps count from 0. Starting with both buttons visible, step 0 leaves both, steps 1 and 2
    /// leave only drop, and step 3 shows both again; later steps change nothing.
    /// </summary>
    private void TutorialComplete_1_2_Progress(int currentStep, int totalSteps)
    {
        switch (currentStep)
        {
            case 0:
                Show(PickupButton, true);
                break;
            case 1:
                Show(PickupButton, false);
                break;
            case 2:
                Show(DropButton, true);
                Show(PickupButton, false);
                break;
            case 3:
                Show(DropButton, true);
                Show(PickupButton, true);
                break;
        }
    }

    /// <summary>
    /// Called after the overlay has faded out. Both handlers go before the pick-up stage begins, so
    /// the steps of a later list cannot switch these buttons.
    /// </summary>
    private void TutorialComplete_1_2_End()
    {
        TutorialOverlay.OnTutorialComplete -= TutorialComplete_1_2_End;
        TutorialOverlay.OnStepShown -= TutorialComplete_1_2_Progress;
        StartPickupEducation();
    }

    /// <summary>
    /// Handlers are attached before Load because it raises OnStepShown for step 0 synchronously,
    /// and IsSkippable is set first because Load reads it to show or hide the close button. A
    /// missing or empty list raises neither event.
    /// </summary>
    private void LoadList(string name, Action onComplete, Action<int, int>? onProgress)
    {
        TutorialOverlay.IsSkippable = false;
        TutorialOverlay.OnTutorialComplete += onComplete;
        if (onProgress is not null)
        {
            TutorialOverlay.OnStepShown += onProgress;
        }

        TutorialLoader?.Load(name, true);
    }

    private void SetJoystickShown(bool shown) => Joystick?.SceneObject.SetActive(shown);

    /// <summary>
    /// Accepts null, so the button arrays above may hold unassigned entries.
    /// </summary>
    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);

    /// <summary>
    /// Unlike Show, this leaves the button's visibility alone and changes only whether it can be
    /// used.
    /// </summary>
    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }
}
