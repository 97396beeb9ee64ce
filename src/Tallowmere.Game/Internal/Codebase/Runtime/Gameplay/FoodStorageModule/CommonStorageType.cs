namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>Which inventory map a pile mirrors.</summary>
public enum CommonStorageType
{
    Food = 0,
    Resource = 1,
}
