using System.Globalization;
using System.Numerics;
using Tallowmere.Engine;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>
/// One pile of the nest, a view of the inventory: it shows as many of its slot models as the player owns of
/// its kind, whoever changed the count. Putting an item on it adds one to the inventory and saves; taking one
/// removes one, saves, and makes a new world item of the kind.
/// </summary>
public sealed class CommonStorage : Component
{
    /// <summary>How far above the pile an item taken from it appears, before the mouth takes it.</summary>
    private const float TakenItemLift = 0.5f;

    public CommonStorageType storageTypeId;

    /// <summary>The kind this pile holds, whose item template is what comes out of it.</summary>
    public ItemConfigBase? config;

    /// <summary>The pile's item models, one per slot, shown from the first up to the count held.</summary>
    public List<SceneObject> visualItems = [];

    private int maxItems;
    private int currentItems;
    private IProgressService? progressService;
    private InventoryService? inventoryService;
    private IStaticDataService? staticDataService;
    private IStorageHandler? storageHandler;
    private CommonStorageZone? commonStorageZone;
    private EngineHost? container;
    private IDisposable? inventorySubscription;

    /// <summary>The item id of the pile's kind, taken from its configuration when the pile starts.</summary>
    public string Id { get; private set; } = string.Empty;

    /// <summary>The inventory's count of the pile's kind.</summary>
    public int CurrentItems => currentItems;

    public int MaxItems => maxItems;

    [Inject]
    public void Constructor(IProgressService progressService, InventoryService inventoryService, IStaticDataService staticDataService, IStorageHandler storageHandler, CommonStorageZone commonStorageZone, EngineHost container)
    {
        this.progressService = progressService;
        this.inventoryService = inventoryService;
        this.staticDataService = staticDataService;
        this.storageHandler = storageHandler;
        this.commonStorageZone = commonStorageZone;
        this.container = container;
    }

    public bool HasItems() => currentItems > 0;

    /// <summary>Stores one world item of the pile's kind while there is room; the caller destroys the world item when this returns true.</summary>
    public bool TryAddItem(IItem item)
    {
        if (!string.Equals(item.ConfigBase?.Id, Id, StringComparison.Ordinal) || currentItems >= maxItems)
        {
            return false;
        }

        RequireKnownKind();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "TryAddItem: {0} | currentItems: {1} | maxItems: {2}", item.ConfigBase!.Id, currentItems, maxItems));
        currentItems++;
        if (storageTypeId == CommonStorageType.Food)
        {
            inventoryService?.AddItems(Id, 1);
        }
        else
        {
            inventoryService?.AddResources(Id, 1);
        }

        Save();
        RefreshSlots();
        return true;
    }

    /// <summary>
    /// Takes one item off the pile as a new world item. A pile that has nothing to hand out, or no template
    /// to make one from, refuses and keeps its count: taking first and failing after would lose the item.
    /// </summary>
    public bool TryRemoveItem(out IItem? removedItem)
    {
        removedItem = null;
        if (currentItems <= 0 || config?.ItemTemplate is not { } template || container is null)
        {
            return false;
        }

        RequireKnownKind();
        currentItems--;
        if (storageTypeId == CommonStorageType.Food)
        {
            inventoryService?.RemoveExactItem(Id, 1);
        }
        else
        {
            inventoryService?.RemoveExactResource(Id, 1);
        }

        RefreshSlots();
        Save();
        var taken = template.Build();
        taken.Position = Transform.Position + (Vector3.UnitY * TakenItemLift);
        taken.Rotation = Quaternion.Identity;
        container.Spawn(taken);
        removedItem = storageTypeId == CommonStorageType.Food ? taken.GetComponent<FoodItem>() : taken.GetComponent<ResourceItem>();
        return true;
    }

    protected override void OnCreate()
    {
        commonStorageZone?.Register(this);
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
        }
    }

    protected override void OnStart()
    {
        Id = config?.Id ?? string.Empty;
        maxItems = staticDataService?.GetGeneralItemStorageConfig()?.GetMaxItemSize(Id) ?? GeneralItemStorageConfig.DefaultMaxItems;
        currentItems = ReadCount();
        RefreshSlots();
        storageHandler?.RegisterCommonStorage(this);
        inventorySubscription = InventoryMap()?.SubscribeOnChanged(OnInventoryChanged);
    }

    protected override void OnDestroy()
    {
        inventorySubscription?.Dispose();
        inventorySubscription = null;
    }

    private void OnInventoryChanged(string id, int count)
    {
        if (string.Equals(id, Id, StringComparison.Ordinal))
        {
            currentItems = ReadCount();
            RefreshSlots();
        }
    }

    private void RefreshSlots()
    {
        for (var i = 0; i < visualItems.Count; i++)
        {
            visualItems[i].SetActive(i < currentItems);
        }
    }

    private int ReadCount()
    {
        if (inventoryService is null)
        {
            return 0;
        }

        return storageTypeId == CommonStorageType.Food ? inventoryService.GetItemCount(Id) : inventoryService.GetResourcesCount(Id);
    }

    private ReactiveDictionary<string, int>? InventoryMap()
    {
        var inventory = progressService?.GameProgress.InventoryData;
        return storageTypeId == CommonStorageType.Food ? inventory?.FoodItems : inventory?.ResourceItems;
    }

    private void RequireKnownKind()
    {
        if (storageTypeId is not (CommonStorageType.Food or CommonStorageType.Resource))
        {
            throw new ArgumentOutOfRangeException(nameof(storageTypeId), storageTypeId, null);
        }
    }

    private void Save() => progressService?.SaveProgressById(Constants.GAME_PROGRESS_FILE);
}
