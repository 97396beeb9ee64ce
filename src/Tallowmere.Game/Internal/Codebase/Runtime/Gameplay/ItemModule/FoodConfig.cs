using System.Globalization;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>A kind of food: what eating it changes, the experience it gives and what it is worth.</summary>
public sealed class FoodConfig : ItemConfigBase
{
    public float ThirstChange;
    public float HungerChange;
    public float HealthChange;
    public float EnergyChange;
    public int ExperienceGain = 5;
    public int FoodValue = 1;
    public bool Poison;
    public float NeedBathroomAfterEat = 0.1f;

    public float GetNeedBathroomAfterEat() => Poison ? 1f : NeedBathroomAfterEat;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Id: {0} | ThirstChange: {1} | HungerChange: {2} | HealthChange: {3} | EnergyChange: {4}", Id, ThirstChange, HungerChange, HealthChange, EnergyChange);
}
