/*
 * Looks the widgets up once, then subscribes to the hero's stats so that changes redraw them. The
 * HUD registry must be filled before Initialize runs, or the cached widgets stay null and their
 * drawing is skipped. Bar redraws read the current values from the service, and the subscriptions
 * share one list that Dispose ends.
 */
using System.Globalization;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

/// <summary>
/// Keeps the stat bars and the level label current. A bar redraws when its value or its maximum
/// changes, and the experience bar when the experience or the level does, so a level-up shows the
/// new level's need at once.
/// </summary>
public sealed class HeroStatsUIController(IHeroStatsService statsService, IGameplayUIService uiService) : IInitializableService, IDisposable
{
    private readonly List<IDisposable?> subscriptions = [];
    private ProgressBar? healthBar;
    private ProgressBar? staminaBar;
    private ProgressBar? hungerBar;
    private ProgressBar? levelProgressBar;
    private Text? levelText;

    public void Initialize()
    {
        healthBar = uiService.GetProgressBar(UIElementId.HealthBar);
        staminaBar = uiService.GetProgressBar(UIElementId.StaminaBar);
        hungerBar = uiService.GetProgressBar(UIElementId.HungerBar);
        levelProgressBar = uiService.GetProgressBar(UIElementId.LevelProgressBar);
        levelText = uiService.GetText(UIElementId.LevelText);

        Bind(statsService.Health, statsService.MaxHealth, () => healthBar);
        Bind(statsService.Energy, statsService.MaxEnergy, () => staminaBar);
        Bind(statsService.Hunger, statsService.MaxHunger, () => hungerBar);
        subscriptions.Add(statsService.Level.Subscribe(ShowLevel));
        subscriptions.Add(statsService.Experience.Subscribe(_ => DrawExperience()));
        // The thirst bar is looked up at each redraw instead of being cached, so one registered
        // later is still found.
        Bind(statsService.Thirst, statsService.MaxThirst, () => uiService.GetProgressBar(UIElementId.ThirstProgressBar));
        // Drawn once here, so these bars are right even if Subscribe does not call back at once.
        Draw(healthBar, statsService.Health, statsService.MaxHealth);
        Draw(staminaBar, statsService.Energy, statsService.MaxEnergy);
        Draw(hungerBar, statsService.Hunger, statsService.MaxHunger);
    }

    public void Dispose()
    {
        foreach (var subscription in subscriptions)
        {
            subscription?.Dispose();
        }

        // Emptied so that a second Dispose does nothing and Initialize can bind afresh.
        subscriptions.Clear();
    }

    private static void Draw(ProgressBar? bar, ReactiveProperty<float> value, ReactiveProperty<float> maximum) => bar?.UpdateProgress(value.Value, maximum.Value);

    /// <summary>
    /// Takes a function for the bar, so it is resolved when a change arrives, not when the
    /// subscription is made.
    /// </summary>
    private void Bind(ReactiveProperty<float> value, ReactiveProperty<float> maximum, Func<ProgressBar?> bar)
    {
        subscriptions.Add(value.Subscribe(_ => Draw(bar(), value, maximum)));
        subscriptions.Add(maximum.Subscribe(_ => Draw(bar(), value, maximum)));
    }

    private void ShowLevel(int level)
    {
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "{0}", level);
        }

        DrawExperience();
    }

    private void DrawExperience()
    {
        // Drawn as a percentage: 50 experience with a need of 200 gives 25 of 100. A need of zero
        // or less gives an empty bar and avoids the division.
        var need = statsService.GetNeededXPForLevel(statsService.Level.Value);
        levelProgressBar?.UpdateProgress(need > 0 ? (float)statsService.Experience.Value / need * 100f : 0f, 100f);
    }
}
