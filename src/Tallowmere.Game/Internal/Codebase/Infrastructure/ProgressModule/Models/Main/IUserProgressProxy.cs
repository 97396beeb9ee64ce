namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The player record as reactive values; every change but the name's is written into the record at once.</summary>
public interface IUserProgressProxy : IDisposable
{
    UserProgress Origin { get; }

    ReactiveProperty<string?> UserId { get; }

    /// <summary>Changes of the name stay in the cell; the record keeps its own.</summary>
    ReactiveProperty<string?> Name { get; }

    ReactiveProperty<string?> Gender { get; }

    ReactiveProperty<string?> CurrentSkinId { get; }

    ReactiveProperty<bool> IsBaseEducation { get; }

    ReactiveProperty<int> Level { get; }

    ReactiveProperty<long> CurrentExperience { get; }

    ReactiveProperty<float> Health { get; }

    ReactiveProperty<float> MaxHealth { get; }

    ReactiveProperty<float> Thirst { get; }

    ReactiveProperty<float> MaxThirst { get; }

    ReactiveProperty<float> Hunger { get; }

    ReactiveProperty<float> MaxHunger { get; }

    ReactiveProperty<float> Energy { get; }

    ReactiveProperty<float> MaxEnergy { get; }

    ReactiveProperty<float> NeedBathroom { get; }

    ReactiveProperty<int> LastSavedPoint { get; }
}
