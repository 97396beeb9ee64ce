using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>Every pile of the scene, in the order they started; the first that takes an item keeps it.</summary>
public sealed class StorageHandler : IStorageHandler
{
    private readonly List<CommonStorage> allStorages = [];

    public IReadOnlyList<CommonStorage> AllStorages => allStorages;

    public void RegisterCommonStorage(CommonStorage storage)
    {
        if (!allStorages.Contains(storage))
        {
            allStorages.Add(storage);
        }
    }

    public bool TryStoreCommon(IItem item)
    {
        foreach (var storage in allStorages)
        {
            if (storage.TryAddItem(item))
            {
                return true;
            }
        }

        return false;
    }
}
