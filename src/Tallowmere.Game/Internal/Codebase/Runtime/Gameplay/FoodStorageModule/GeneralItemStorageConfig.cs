using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>The pile size of every storable item id.</summary>
public sealed class GeneralItemStorageConfig : Asset
{
    public const int DefaultMaxItems = 20;

    public List<StorageConfig> StorageConfigs = [];

    private readonly Dictionary<string, StorageConfig> storageDictionary = [];

    /// <summary>Entries by id; the first of a repeated id wins.</summary>
    public IReadOnlyDictionary<string, StorageConfig> StorageDictionary
    {
        get
        {
            if (storageDictionary.Count == 0)
            {
                foreach (var entry in StorageConfigs)
                {
                    if (entry.Id is { } id)
                    {
                        storageDictionary.TryAdd(id, entry);
                    }
                }
            }

            return storageDictionary;
        }
    }

    public int GetMaxItemSize(string id) => StorageDictionary.TryGetValue(id, out var entry) ? entry.MaxItems : DefaultMaxItems;
}
