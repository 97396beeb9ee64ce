/*
 * Wraps the player's plain save object in observable cells. Each cell starts with the origin's
 * value, and those made through subscriptions carry a lambda that copies later changes into
 * Origin, the object that gets serialized. One subscriptions object owns these links for the
 * proxy's whole life, so disposing it ends them together.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors a <see cref="UserProgress"/>; every cell but <see cref="Name"/> writes its changes back.</summary>
public sealed class UserProgressProxy : IUserProgressProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    public UserProgressProxy(UserProgress origin)
    {
        // Must come before the cells, since each write-back lambda resolves Origin when it runs.
        Origin = origin;
        // Built directly and not through subscriptions, so a new value here is seen by observers
        // of the cell but leaves Origin.Name, and with it the next save, as it was.
        Name = new ReactiveProperty<string?>(origin.Name);
        // The pattern for the cells below: initial value first, then the field to write. A new
        // saved field needs its own such pair, with the same field in both places.
        UserId = subscriptions.Cell(origin.UserId, v => Origin.UserId = v);
        Gender = subscriptions.Cell(origin.Gender, v => Origin.Gender = v);
        CurrentSkinId = subscriptions.Cell(origin.CurrentSkinId, v => Origin.CurrentSkinId = v);
        Level = subscriptions.Cell(origin.Level, v => Origin.Level = v);
        CurrentExperience = subscriptions.Cell(origin.CurrentExperience, v => Origin.CurrentExperience = v);
        IsBaseEducation = subscriptions.Cell(origin.IsBaseEducation, v => Origin.IsBaseEducation = v);
        Thirst = subscriptions.Cell(origin.Thirst, v => Origin.Thirst = v);
        MaxThirst = subscriptions.Cell(origin.MaxThirst, v => Origin.MaxThirst = v);
        Hunger = subscriptions.Cell(origin.Hunger, v => Origin.Hunger = v);
        MaxHunger = subscriptions.Cell(origin.MaxHunger, v => Origin.MaxHunger = v);
        Health = subscriptions.Cell(origin.Health, v => Origin.Health = v);
        MaxHealth = subscriptions.Cell(origin.MaxHealth, v => Origin.MaxHealth = v);
        Energy = subscriptions.Cell(origin.Energy, v => Origin.Energy = v);
        MaxEnergy = subscriptions.Cell(origin.MaxEnergy, v => Origin.MaxEnergy = v);
        NeedBathroom = subscriptions.Cell(origin.NeedBathroom, v => Origin.NeedBathroom = v);
        LastSavedPoint = subscriptions.Cell(origin.LastSavedPoint, v => Origin.LastSavedPoint = v);
    }

    public UserProgress Origin { get; }

    public ReactiveProperty<string?> UserId { get; }

    public ReactiveProperty<string?> Name { get; }

    public ReactiveProperty<string?> Gender { get; }

    public ReactiveProperty<string?> CurrentSkinId { get; }

    public ReactiveProperty<bool> IsBaseEducation { get; }

    public ReactiveProperty<int> Level { get; }

    public ReactiveProperty<long> CurrentExperience { get; }

    public ReactiveProperty<float> Health { get; }

    public ReactiveProperty<float> MaxHealth { get; }

    public ReactiveProperty<float> Thirst { get; }

    public ReactiveProperty<float> MaxThirst { get; }

    public ReactiveProperty<float> Hunger { get; }

    public ReactiveProperty<float> MaxHunger { get; }

    public ReactiveProperty<float> Energy { get; }

    public ReactiveProperty<float> MaxEnergy { get; }

    public ReactiveProperty<float> NeedBathroom { get; }

    public ReactiveProperty<int> LastSavedPoint { get; }

    /// <summary>
    /// Call this when the proxy is replaced by a newly loaded one, so that the old cells stop being
    /// tied to the old record.
    /// </summary>
    public void Dispose() => subscriptions.Dispose();
}
