using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Zones;

/// <summary>A toilet: its button shows while the hero is inside and is pressable when the need is full, but using it changes nothing.</summary>
public sealed class ToiletZone : NeedButtonZone
{
    private const int ToiletExperience = 20;

    protected override UIElementId ButtonId => UIElementId.ToiletButton;

    protected override bool NeedIsPressing => (ProgressService?.GameProgress.UserProgress.NeedBathroom.Value ?? 0f) >= 1f;

    [Inject]
    public void Constructor(IHeroStatsService heroStatsService, IProgressService progressService, IGameplayUIService uiService) =>
        SetServices(heroStatsService, progressService, uiService);

    /// <summary>The Toilet button: nothing raises the need, so nothing here rewards it either.</summary>
    public void PlayToilet()
    {
    }

    /// <summary>What a visit would give if the game used it: experience and an emptied need. Nothing calls it.</summary>
    public void FinishToilet()
    {
        HeroStatsService?.AddExperience(ToiletExperience);
        HeroStatsService?.ResetToilet();
    }

    protected override void OnPress() => PlayToilet();

    protected override void OnEntered(bool pressable) => Log.Info(pressable ? "Врубаем кнопку" : "ВЫРУБАЕМ кнопку");
}
