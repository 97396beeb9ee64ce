using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>The pile size of every storable item id.</summary>
public sealed class GeneralItemStorageConfig : Asset
{
    public const int DefaultMaxItems = 20;

    private const string MissingSizeMessage = "Вы забыли указать максимальное кол-во хранилища. По умолчанию устанавливаем 20 сейчас!";

    public List<StorageConfig> StorageConfigs = [];

    private readonly Dictionary<string, StorageConfig> storageDictionary = new(StringComparer.Ordinal);

    /// <summary>Entries by id, built on first use; the first of a repeated id wins.</summary>
    public IReadOnlyDictionary<string, StorageConfig> StorageDictionary
    {
        get
        {
            if (storageDictionary.Count == 0)
            {
                Rebuild();
            }

            return storageDictionary;
        }
    }

    /// <summary>The pile size for <paramref name="id"/>; an id the designer left out gets <see cref="DefaultMaxItems"/>, and says so.</summary>
    public int GetMaxItemSize(string id)
    {
        try
        {
            return StorageDictionary[id].MaxItems;
        }
        catch (KeyNotFoundException exception)
        {
            Log.Exception(exception);
            Log.Info(MissingSizeMessage + " (" + AssetName + ")");
            return DefaultMaxItems;
        }
    }

    /// <summary>When the asset comes into use with entries, the lookup is made afresh from them.</summary>
    public void OnEnable()
    {
        if (StorageConfigs.Count > 0)
        {
            storageDictionary.Clear();
            Rebuild();
        }
    }

    public void OnDisable() => storageDictionary.Clear();

    private void Rebuild()
    {
        foreach (var entry in StorageConfigs)
        {
            if (entry.Id is { } id)
            {
                storageDictionary.TryAdd(id, entry);
            }
        }
    }
}
