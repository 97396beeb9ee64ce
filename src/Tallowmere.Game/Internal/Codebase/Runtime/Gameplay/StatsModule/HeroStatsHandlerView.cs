using System.Collections;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Routines;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

/// <summary>
/// What the player sees of the hero's death, sleep and hurts: the collapse, the fade screens, the refill and the
/// respawn at the nest, the rest that restores energy, and a short red flash with a sound for every hit.
/// While dead or asleep the hero is held still by a hold of this view's own, which only the respawn or the
/// wake-up releases, so nothing that frees the ordinary input lock can wake a sleeping or dead mouse.
/// The respawn's refill is saved at once: a save made while the mouse lay dead (a setting changed on the death
/// screen) holds no health, and a later run must not start from it.
/// </summary>
public sealed class HeroStatsHandlerView : Component
{
    private const float CollapseTime = 1f;
    private const float LieTime = 5f;
    private const float DeathScreenDuration = 7f;
    private const float FallAsleepTime = 10f;
    private const float SleepScreenDuration = 1.5f;
    private const int HomeSleepExperience = 7;
    private const int DeathExperience = -10;

    public AudioSource? getDamageAudioSource;
    public AudioClip? getDamageAudioClip;
    public AudioSource? dieAudioSource;
    public AudioClip? dieAudioClip;
    public Color damageColor = new(1f, 0f, 0f, 1f);
    public float damageFlashDuration = 0.2f;

    private IInputService? input;
    private StatsTickService? statsTickService;
    private IGameplayUIService? uiService;
    private IHeroStatsService? statsService;
    private IStaticDataService? staticDataService;
    private IHeroFactory? heroFactory;
    private TeleportService? teleportService;
    private IProgressService? progressService;

    private HeroAnimationController? animationController;
    private HeroAnimationHandler? animationHandler;
    private MeshRenderer? skinnedMeshRenderer;
    private bool initialized;
    private bool attached;

    private Routine? sleepRoutine;
    private bool sleepRuns;
    private Routine? flashRoutine;
    private Action? forcedSleep;
    private Action? damage;

    /// <summary>The hero is dead now: the death flag is up and its health is gone.</summary>
    private bool IsDead => statsTickService is { IsDeath: true } || statsService?.Health.Value <= 0f;

    [Inject]
    public void Constructor(IInputService input, StatsTickService statsTickService, IGameplayUIService uiService, IHeroStatsService statsService, IStaticDataService staticDataService, IHeroFactory heroFactory, TeleportService teleportService, IProgressService progressService)
    {
        this.input = input;
        this.statsTickService = statsTickService;
        this.uiService = uiService;
        this.statsService = statsService;
        this.staticDataService = staticDataService;
        this.heroFactory = heroFactory;
        this.teleportService = teleportService;
        this.progressService = progressService;
    }

    /// <summary>Starts the sleep: at home from the nest's sleep zone, or forced where the hero drops from exhaustion.</summary>
    public void HandleOnSleep(bool sleepInHome = false)
    {
        if (!initialized || sleepRuns)
        {
            return;
        }

        if (statsTickService?.IsDeath == true)
        {
            // No sleep starts while dead; a forced one must not leave the decay stopped for good either.
            if (!sleepInHome)
            {
                statsTickService.IsSleeping = false;
            }

            return;
        }

        sleepRuns = true;
        sleepRoutine = StartRoutine(SleepSequence(sleepInHome));
    }

    protected override void OnCreate()
    {
        if (statsTickService is null || statsService is null)
        {
            return;
        }

        forcedSleep = () => HandleOnSleep(false);
        damage = OnReciveDamage;
        statsTickService.OnDeath += HandleOnHeath;
        statsTickService.OnSleep += forcedSleep;
        statsService.OnReceiveDamage += damage;
        attached = true;
    }

    protected override void OnStart()
    {
        StartRoutine(FindHero());
    }

    protected override void OnDestroy()
    {
        if (!initialized || !attached || statsTickService is null || statsService is null)
        {
            return;
        }

        statsTickService.OnDeath -= HandleOnHeath;
        statsTickService.OnSleep -= forcedSleep;
        statsService.OnReceiveDamage -= damage;
        attached = false;
    }

    private IEnumerator FindHero()
    {
        while (heroFactory?.HeroInstance is null)
        {
            yield return null;
        }

        var hero = heroFactory.HeroInstance;
        initialized = true;
        animationHandler = hero.GetHeroAnimationHandler;
        animationController = hero.GetHeroAnimationController;
        skinnedMeshRenderer = hero.GetSkinnedMEshRenderer;
        RespawnIfBroughtBackDead();
    }

    /// <summary>
    /// A run that ended while the hero lay dead, after a save made on the death screen, would otherwise bring it
    /// back dead at once and play the whole death again; it comes back as that death would have ended instead.
    /// </summary>
    private void RespawnIfBroughtBackDead()
    {
        if (!IsDead)
        {
            return;
        }

        RefillAndSave();
        if (statsTickService is not null)
        {
            statsTickService.IsDeath = false;
        }

        teleportService?.TeleportHeroFromNest();
    }

    private void HandleOnHeath()
    {
        Log.Info("HandleOnHeath");
        if (!initialized)
        {
            return;
        }

        HoldStill(true);
        EndSleepForDeath();
        StartRoutine(DeathSequence());
        if (dieAudioSource is not null && dieAudioClip is not null)
        {
            dieAudioSource.PlayOneShot(dieAudioClip);
        }

        LockDownHud();
    }

    /// <summary>Death ends a running sleep at once, so that its slot, pose and flag never outlive it.</summary>
    private void EndSleepForDeath()
    {
        if (!sleepRuns)
        {
            return;
        }

        sleepRoutine?.Stop();
        sleepRoutine = null;
        sleepRuns = false;
        uiService?.GetScreenController(UIElementId.SleepScreen)?.StopScreen();
        animationController?.UpdateSleepingAnimation(false);
        if (statsTickService is not null)
        {
            statsTickService.IsSleeping = false;
        }
    }

    private void LockDownHud()
    {
        if (uiService is null)
        {
            return;
        }

        uiService.SetActive(UIElementId.BlockUIInputScreen, true);
        uiService.SetActive(UIElementId.OpenBuildWindowButton, false);
        uiService.GetItemInfoText(UIElementId.ItemInfoText)?.Root?.SetActive(false);
        uiService.SetActive([UIElementId.EnterExitLocationButton, UIElementId.SleepButton, UIElementId.WaterButton], false);
        SetFightButtons(false);
        uiService.UIRoot?.FoodAmount?.Hide();
    }

    private void SetFightButtons(bool interactable)
    {
        foreach (var id in new[] { UIElementId.JumpButton, UIElementId.AttackButton })
        {
            if (uiService?.GetButton(id) is { } button)
            {
                button.Interactable = interactable;
            }
        }
    }

    private IEnumerator DeathSequence()
    {
        HoldStill(true);
        animationController?.UpdateWalkAnimation(0f);
        animationController?.UpdateDeathAnimation(true);
        yield return WaitForSecondsCache.Get(CollapseTime);
        if (heroFactory?.HeroInstance?.GetHeroItemController is { } items)
        {
            items.StopEatingProcess();
            items.OnDrop();
        }

        yield return WaitForSecondsCache.Get(LieTime);
        var screen = uiService?.GetScreenController(UIElementId.DeathScreen);
        if (screen is null)
        {
            Respawn();
            yield break;
        }

        screen.GetScreenControllerCollection?.ForceStopAllScreens();
        screen.PlayScreen(DeathScreenDuration, Respawn);
    }

    private void Respawn()
    {
        RefillAndSave();
        if (statsTickService is not null)
        {
            statsTickService.IsDeath = false;
        }

        animationController?.UpdateDeathAnimation(false);
        teleportService?.TeleportHeroFromNest();
        HoldStill(false);
        SetFightButtons(true);
        RestoreOtherPanels();
        uiService?.SetActive(UIElementId.BlockUIInputScreen, false);
    }

    private void RefillAndSave()
    {
        if (statsService is null)
        {
            return;
        }

        Refill(statsService.Health, statsService.MaxHealth);
        Refill(statsService.Hunger, statsService.MaxHunger);
        Refill(statsService.Energy, statsService.MaxEnergy);
        Refill(statsService.Thirst, statsService.MaxThirst);
        statsService.AddExperience(DeathExperience);
        progressService?.SaveProgressById(Constants.GAME_PROGRESS_FILE);
    }

    private static void Refill(ReactiveProperty<float> value, ReactiveProperty<float> maximum) =>
        value.Value = Math.Clamp(value.Value + (0.5f * maximum.Value), 0f, maximum.Value);

    /// <summary>Puts back every other panel of the death screen's collection; the death screen itself is left to fade out.</summary>
    private void RestoreOtherPanels()
    {
        var death = uiService?.GetScreenController(UIElementId.DeathScreen);
        foreach (var panel in death?.GetScreenControllerCollection?.Screens ?? [])
        {
            if (panel != death)
            {
                panel.RestoreAlphaAndDisableScreen();
            }
        }
    }

    private IEnumerator SleepSequence(bool sleepInHome)
    {
        HoldStill(true);
        animationController?.UpdateSleepingAnimation(true);
        uiService?.SetActive(UIElementId.BlockUIInputScreen, true);
        uiService?.GetActiveJoystick()?.FullResetDirectionAndHandle();
        yield return WaitForSecondsCache.Get(FallAsleepTime);
        sleepRoutine = null;
        var screen = uiService?.GetScreenController(UIElementId.SleepScreen);
        if (screen is null)
        {
            WakeUp(sleepInHome);
            LockIfDead();
            yield break;
        }

        screen.PlayScreen(SleepScreenDuration, () => WakeUp(sleepInHome), LockIfDead);
    }

    private void WakeUp(bool sleepInHome)
    {
        if (!IsDead)
        {
            HoldStill(false);
        }

        animationController?.UpdateSleepingAnimation(false);
        if (statsTickService is not null)
        {
            statsTickService.IsSleeping = false;
        }

        if (sleepInHome)
        {
            statsService?.AddExperience(HomeSleepExperience);
            statsService?.RestoreFullEnergy();
        }
        else if (statsService is not null)
        {
            statsService.Energy.Value = (staticDataService?.GetStatsTickConfig() ?? new StatsTickConfig()).EnergyAfterForcedSleep;
        }

        sleepRuns = false;
        LockIfDead();
        if (!IsDead)
        {
            uiService?.SetActive(UIElementId.BlockUIInputScreen, false);
        }
    }

    private void LockIfDead()
    {
        if (IsDead)
        {
            input?.BlockInputSystem(true);
        }
    }

    private void HoldStill(bool held)
    {
        input?.BlockInputSystem(held);
        input?.HoldInput(held);
    }

    private void OnReciveDamage()
    {
        if (getDamageAudioSource is not null && getDamageAudioClip is not null)
        {
            getDamageAudioSource.PlayOneShot(getDamageAudioClip);
        }

        if (flashRoutine is null && skinnedMeshRenderer is not null)
        {
            // The flash tints the hero's own copy, so that no other mouse sharing its coat turns red.
            flashRoutine = StartRoutine(Flash(skinnedMeshRenderer.GetOwnMaterial()));
        }
    }

    private IEnumerator Flash(Material material)
    {
        var original = material.Tint;
        material.Tint = damageColor;
        yield return WaitForSecondsCache.Get(damageFlashDuration);
        material.Tint = original;
        flashRoutine = null;
    }
}
