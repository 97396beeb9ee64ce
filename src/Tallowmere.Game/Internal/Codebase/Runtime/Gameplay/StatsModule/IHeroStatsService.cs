using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;

/// <summary>The hero's vitals, level and experience, as the saved player record's own cells, with the operations that change them.</summary>
public interface IHeroStatsService
{
    event Action<int>? OnLevelUp;

    /// <summary>The one hook of damage feedback: every source of damage invokes it.</summary>
    Action? OnReceiveDamage { get; set; }

    ReactiveProperty<float> Health { get; }

    ReactiveProperty<float> Thirst { get; }

    ReactiveProperty<float> Hunger { get; }

    ReactiveProperty<float> Energy { get; }

    ReactiveProperty<float> MaxHealth { get; }

    ReactiveProperty<float> MaxThirst { get; }

    ReactiveProperty<float> MaxHunger { get; }

    ReactiveProperty<float> MaxEnergy { get; }

    ReactiveProperty<float> NeedBathroom { get; }

    ReactiveProperty<int> Level { get; }

    ReactiveProperty<long> Experience { get; }

    void ConsumeFood(FoodConfig food);

    void RestoreFullWater();

    void RestoreFullEnergy();

    void RestoreEnergy(int amount);

    void AddExperience(int xp);

    long GetNeededXPForLevel(int currentLevel);

    void ResetToilet();
}
