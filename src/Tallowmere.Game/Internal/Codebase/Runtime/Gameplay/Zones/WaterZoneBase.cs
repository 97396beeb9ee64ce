using System.Collections;
using System.Numerics;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>
/// What both kinds of water share: the Water button's state from thirst and the mouth, and the six-second drink
/// with its bar, which the stop input, leaving, death and a forced sleep all cancel without a reward.
/// </summary>
public abstract class WaterZoneBase : Component
{
    private const float DrinkingDuration = 6f;
    private const float ThirstToDrink = 80f;
    private const int DrinkingExperience = 10;

    private IHeroStatsService? heroStatsService;
    private IProgressService? progressService;
    private IGameplayUIService? uiService;
    private IInputService? inputService;
    private StatsTickService? statsTickService;
    private Action? stopDrinking;
    private Action? startDrinking;

    protected HeroAnimationController? heroAnimationController;
    protected bool heroInZone;
    protected bool isSubscribed;
    private bool isDrinking;
    private Routine? drinkingRoutine;

    protected IHeroFactory? HeroFactory { get; private set; }

    /// <summary>Whether a drink is running now.</summary>
    public bool IsDrinking => isDrinking;

    /// <summary>
    /// The zone's collaborators. The stats tick is there so that death and a forced sleep end a drink:
    /// a dead or sleeping mouse does not drink on and earn its reward.
    /// </summary>
    [Inject]
    public void Constructor(IHeroStatsService heroStatsService, IProgressService progressService, IGameplayUIService uiService, IInputService inputService, IHeroFactory heroFactory, StatsTickService statsTickService)
    {
        this.heroStatsService = heroStatsService;
        this.progressService = progressService;
        this.uiService = uiService;
        this.inputService = inputService;
        HeroFactory = heroFactory;
        this.statsTickService = statsTickService;
    }

    /// <summary>Cancels a running drink: no water, no experience; the button comes back if the hero may drink.</summary>
    public void StopDrinkingProcess()
    {
        if (!isDrinking)
        {
            return;
        }

        BlockPickup(false);
        heroAnimationController?.UpdateDrinkingAnimation(false);
        isDrinking = false;
        inputService?.BlockInputSystem(false);
        drinkingRoutine?.Stop();
        drinkingRoutine = null;
        HideProcess();
        if (Thirst <= ThirstToDrink)
        {
            uiService?.SetButtonInteractable(UIElementId.WaterButton, true, true);
        }
    }

    /// <summary>The Water button's handler: starts a drink unless one runs.</summary>
    public void StartDrinkingProcess()
    {
        if (isDrinking)
        {
            return;
        }

        drinkingRoutine = StartRoutine(Drinking());
    }

    protected float Thirst => progressService?.GameProgress.UserProgress.Thirst.Value ?? 0f;

    protected bool MouthFull => HeroFactory?.HeroInstance?.GetHeroItemController?.canDrop == true;

    protected IGameplayUIService? UI => uiService;

    protected override void OnCreate()
    {
        stopDrinking = StopDrinkingProcess;
        startDrinking = StartDrinkingProcess;
        if (inputService is not null)
        {
            inputService.OnStopProcess += stopDrinking;
        }

        if (statsTickService is not null)
        {
            statsTickService.OnDeath += stopDrinking;
            statsTickService.OnSleep += stopDrinking;
        }
    }

    protected override void OnDestroy()
    {
        if (inputService is not null)
        {
            inputService.OnStopProcess -= stopDrinking;
        }

        if (statsTickService is not null)
        {
            statsTickService.OnDeath -= stopDrinking;
            statsTickService.OnSleep -= stopDrinking;
        }
    }

    /// <summary>Shows the Water button, pressable only with thirst to quench and an empty mouth.</summary>
    protected void UpdateUI()
    {
        if (uiService is null)
        {
            return;
        }

        if (Thirst > ThirstToDrink)
        {
            uiService.SetButtonInteractable(UIElementId.WaterButton, false, true);
            return;
        }

        var mouthEmpty = !MouthFull;
        if (isSubscribed)
        {
            if (uiService.GetButton(UIElementId.WaterButton) is { } button && button.Interactable != mouthEmpty)
            {
                button.Interactable = mouthEmpty;
            }

            return;
        }

        Log.Info(string.Format("state: {0}", mouthEmpty));
        uiService.SetButtonInteractableAndSubscribe(UIElementId.WaterButton, mouthEmpty, startDrinking, true);
        isSubscribed = true;
    }

    /// <summary>Hides the Water button and takes its listeners away.</summary>
    protected void DisableUI()
    {
        uiService?.SetButtonInteractableAndUnsubscribe(UIElementId.WaterButton, false, false);
        isSubscribed = false;
    }

    protected void FindAnimationController(SceneObject hero) =>
        heroAnimationController ??= hero.GetComponentInChildren<HeroAnimationController>(includeInactive: true);

    private void BlockPickup(bool isBlock)
    {
        inputService?.BlockPickup(isBlock);
        if (inputService?.CurrentMode == InputMode.Mobile && uiService?.GetButton(UIElementId.PickupButton) is { } pickup)
        {
            pickup.Interactable = !isBlock;
        }
    }

    /// <summary>
    /// Turns the hero to face the water's middle, so that it drinks with its nose in the water rather than its back
    /// to it: the button shows wherever the hero stands in the zone, however it came in.
    /// </summary>
    private void FaceTheWater()
    {
        if (HeroFactory?.HeroInstance is not { } hero)
        {
            return;
        }

        var way = Transform.Position - hero.Transform.Position;
        if ((way.X * way.X) + (way.Z * way.Z) < 1e-4f)
        {
            return;
        }

        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z));
    }

    private IEnumerator Drinking()
    {
        FaceTheWater();
        isDrinking = true;
        BlockPickup(true);
        heroAnimationController?.UpdateDrinkingAnimation(true);
        inputService?.BlockInputSystem(true);
        uiService?.SetButtonInteractable(UIElementId.WaterButton, false, false);
        var bar = uiService?.GetProgressBar(UIElementId.EatProgressBar);
        bar?.SceneObject.SetActive(true);
        bar?.UpdateProgress(0f, 100f);
        uiService?.SetButtonInteractable(UIElementId.StopProcessButton, true, true);
        var elapsed = 0f;
        while (elapsed < DrinkingDuration)
        {
            if (!isDrinking)
            {
                yield break;
            }

            elapsed += Time.Delta;
            bar?.UpdateProgress(elapsed / DrinkingDuration * 100f, 100f);
            yield return null;
        }

        FinishDrinking();
    }

    private void FinishDrinking()
    {
        BlockPickup(false);
        heroAnimationController?.UpdateDrinkingAnimation(false);
        drinkingRoutine = null;
        isDrinking = false;
        heroStatsService?.AddExperience(DrinkingExperience);
        heroStatsService?.RestoreFullWater();
        HideProcess();
        inputService?.BlockInputSystem(false);
    }

    private void HideProcess()
    {
        uiService?.GetProgressBar(UIElementId.EatProgressBar)?.SceneObject.SetActive(false);
        uiService?.SetButtonInteractable(UIElementId.StopProcessButton, false, false);
    }
}
