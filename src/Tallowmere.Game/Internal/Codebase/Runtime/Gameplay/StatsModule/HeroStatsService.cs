/*
 * Keeps no vitals of its own: the properties expose the cells of the player's progress record, so
 * a write through them changes what the next save stores. Initialize must run first, since it
 * fetches that record. Consumption and restore methods change the cells within their limits and
 * then save. Experience feeds a loop that may raise several levels, and each level raises its
 * event, shows the level view, applies bonuses and saves.
 */
using System.Globalization;
using Tallowmere.Engine;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

/// <summary>
/// Applies food, water, sleep and experience to the hero, owns the level curve and its bonuses, and
/// writes the game save after every meal, drink, restore and level gained.
/// </summary>
public sealed class HeroStatsService(IProgressService progressService) : IHeroStatsService, IInitializableService
{
    private IUserProgressProxy? userProgressProxy;

    public event Action<int>? OnLevelUp;

    public Action? OnReceiveDamage { get; set; }

    public ReactiveProperty<float> Health => User.Health;

    public ReactiveProperty<float> Thirst => User.Thirst;

    public ReactiveProperty<float> Hunger => User.Hunger;

    public ReactiveProperty<float> Energy => User.Energy;

    public ReactiveProperty<float> MaxHealth => User.MaxHealth;

    public ReactiveProperty<float> MaxThirst => User.MaxThirst;

    public ReactiveProperty<float> MaxHunger => User.MaxHunger;

    public ReactiveProperty<float> MaxEnergy => User.MaxEnergy;

    public ReactiveProperty<float> NeedBathroom => User.NeedBathroom;

    public ReactiveProperty<int> Level => User.Level;

    public ReactiveProperty<long> Experience => User.CurrentExperience;

    /// <summary>
    /// Every vital goes through this guard, so a read before Initialize fails with a clear message
    /// instead of a null reference.
    /// </summary>
    private IUserProgressProxy User => userProgressProxy ?? throw new InvalidOperationException("The hero's stats are read before the scene initialised them.");

    public void Initialize() => userProgressProxy = progressService.GameProgress.UserProgress;

    public void ConsumeFood(FoodConfig food)
    {
        // The four vitals are clamped against the maximums as they stand before this meal's
        // experience is added, so a level gained from the meal raises a maximum without filling
        // the vital up to it.
        Change(Health, food.HealthChange, MaxHealth);
        Change(Thirst, food.ThirstChange, MaxThirst);
        Change(Hunger, food.HungerChange, MaxHunger);
        Change(Energy, food.EnergyChange, MaxEnergy);
        if (food.Poison)
        {
            OnReceiveDamage?.Invoke();
        }

        AddExperience(food.ExperienceGain);
        // Needed even after AddExperience, which saves only when a level is gained.
        Save();
    }

    public void RestoreFullWater()
    {
        Thirst.Value = MaxThirst.Value;
        Save();
    }

    public void RestoreFullEnergy()
    {
        Energy.Value = MaxEnergy.Value;
        Save();
    }

    public void RestoreEnergy(int amount)
    {
        Energy.Value = Math.Clamp(Energy.Value + amount, 0f, MaxEnergy.Value);
        Save();
    }

    public void AddExperience(int xp)
    {
        // Zero and negative amounts end here, leaving experience and level unchanged and writing
        // no save.
        if (xp < 1)
        {
            return;
        }

        Experience.Value += xp;
        // Experience counts from the start of the current level, and one gain can cross several.
        // At level 1 with 40, a gain of 120 makes 160: paying 50 leaves 110 at level 2, paying 100
        // leaves 10 at level 3, and the loop stops because 150 is needed.
        while (Experience.Value >= GetNeededXPForLevel(Level.Value))
        {
            LevelUp();
        }
    }

    /// <summary>The experience that leaves level <paramref name="currentLevel"/>: 50, 80 or 100 per level as the levels climb.</summary>
    public long GetNeededXPForLevel(int currentLevel) => currentLevel switch
    {
        <= 10 => 50L * currentLevel,
        <= 30 => 80L * currentLevel,
        _ => 100L * currentLevel,
    };

    public void ResetToilet()
    {
    }

    /// <summary>
    /// Holds the result between zero and the maximum: 90 plus 20 with a maximum of 100 gives 100.
    /// Math.Clamp throws if the maximum is negative.
    /// </summary>
    private static void Change(ReactiveProperty<float> value, float change, ReactiveProperty<float> maximum) =>
        value.Value = Math.Clamp(value.Value + change, 0f, maximum.Value);

    private void LevelUp()
    {
        // The cost must be taken before the level rises, because it depends on the level being
        // left.
        Experience.Value -= GetNeededXPForLevel(Level.Value);
        Level.Value += 1;
        var level = Level.Value;
        OnLevelUp?.Invoke(level);
        // The search includes inactive objects so that a hidden view is found too; with no host or
        // no view, the level still counts.
        EngineHost.Current?.FindObjectOfType<UpgradeLevelView>(includeInactive: true)?.ShowOn4Sec(level);
        ApplyLevelBonuses(level);
        // Saving comes after the bonuses, so the new level and its raised maximums are stored
        // together.
        Save();
    }

    private void ApplyLevelBonuses(int level)
    {
        // Both checks can hold for one level: level 15 adds 10 to maximum health and 5 to maximum
        // energy. Only the maximums grow, not the current values.
        if (level % 5 == 0)
        {
            MaxHealth.Value += 10f;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[LevelUp] MaxHealth increased to {0}", MaxHealth.Value));
        }

        if (level % 3 == 0)
        {
            MaxEnergy.Value += 5f;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[LevelUp] MaxEnergy increased to {0}", MaxEnergy.Value));
        }

        var note = level switch
        {
            3 => "Включаем рекламу (пример)",
            5 => "Ещё какая-то логика рекламы",
            7 => "Enemies become aggressive now!",
            25 => "Relationships/families are unlocked!",
            _ => null,
        };
        if (note is not null)
        {
            Log.Info(note);
        }
    }

    private void Save() => progressService.SaveProgressById(Constants.GAME_PROGRESS_FILE);
}
