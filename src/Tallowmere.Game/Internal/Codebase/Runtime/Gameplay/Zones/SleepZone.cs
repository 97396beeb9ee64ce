using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>The bed in the nest: a tired hero lies down here for the full rest of a sleep at home.</summary>
public sealed class SleepZone : NeedButtonZone
{
    private const float TiredEnergy = 30f;

    private IHeroFactory? heroFactory;
    private HeroStatsHandlerView? heroStatsHandler;

    protected override UIElementId ButtonId => UIElementId.SleepButton;

    protected override bool NeedIsPressing => (ProgressService?.GameProgress.UserProgress.Energy.Value ?? float.MaxValue) <= TiredEnergy;

    [Inject]
    public void Constructor(IHeroStatsService heroStatsService, IProgressService progressService, IGameplayUIService uiService, IHeroFactory heroFactory)
    {
        SetServices(heroStatsService, progressService, uiService);
        this.heroFactory = heroFactory;
    }

    /// <summary>The Sleep button: lets go of what the mouth holds, then sleeps at home.</summary>
    public void PlaySleep()
    {
        heroFactory?.HeroInstance?.GetHeroItemController?.PerformAttemptForceDropAndStopProcessItem();
        if (heroStatsHandler?.SceneObject.State != LifeState.Alive)
        {
            heroStatsHandler = FindHandler();
        }

        heroStatsHandler?.HandleOnSleep(true);
        Unsubscribe();
    }

    protected override void OnStart() => heroStatsHandler = FindHandler();

    protected override void OnPress() => PlaySleep();

    private HeroStatsHandlerView? FindHandler() => Host.FindObjectOfType<HeroStatsHandlerView>(includeInactive: true);
}
