using System.Numerics;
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

    /// <summary>How far above the zone's middle the search for the bed's top begins: over any bed that fits the zone.</summary>
    private const float BedSearchHeight = 1f;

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
        LieDownInBed();
        if (heroStatsHandler?.SceneObject.State != LifeState.Alive)
        {
            heroStatsHandler = FindHandler();
        }

        heroStatsHandler?.HandleOnSleep(true);
        Unsubscribe();
    }

    protected override void OnStart() => heroStatsHandler = FindHandler();

    /// <summary>
    /// Puts the hero on the bed under the zone's middle, where a ray from above meets it, so that the sleep is taken in
    /// the bed and not on the floor beside it, wherever in the zone the button was pressed.
    /// </summary>
    private void LieDownInBed()
    {
        if (heroFactory?.HeroInstance is not { } hero)
        {
            return;
        }

        var above = Transform.Position + (Vector3.UnitY * BedSearchHeight);
        if (Host.Physics.Raycast(above, -Vector3.UnitY, BedSearchHeight * 2f, out var bed, ignoreTag: Tags.Player))
        {
            hero.Transform.Position = bed.Point;
        }
    }

    protected override void OnPress() => PlaySleep();

    private HeroStatsHandlerView? FindHandler() => Host.FindObjectOfType<HeroStatsHandlerView>(includeInactive: true);
}
