namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>The pile size of one item id.</summary>
public sealed class StorageConfig
{
    public string? Id;
    public int MaxItems;
    public CommonStorageType Type;
}
