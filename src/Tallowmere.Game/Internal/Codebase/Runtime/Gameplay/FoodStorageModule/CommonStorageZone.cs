/*
 * Tracks the hero's presence through trigger callbacks and keeps the food label in step with the
 * inventory. Entering only raises the presence flags; staying shows the label, or hides it once
 * health runs out; leaving clears both flags and hides it. Between those calls the food
 * subscription made in OnStart redraws the label, but only while IsPlayerInNest is set.
 * Constructor has to run before OnStart, since the subscription is taken from the injected
 * inventory.
 */
using System.Globalization;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>
/// The nest's interior as one volume: it links the piles, takes what the hero drops inside, and while the
/// hero is in it and alive shows the total food value against the nest's food capacity.
/// </summary>
public sealed class CommonStorageZone : Component
{
    public List<CommonStorage> linkedStorages = [];

    private bool isPlayerInside;
    private FoodAmountView? foodAmountView;
    /// <summary>
    /// Null until the first read of MaxFoodStorage, then kept for the zone's lifetime, so later
    /// changes to the config do not reach the label.
    /// </summary>
    private string? maxFoodStorage;
    private InventoryService? inventory;
    private IStaticDataService? staticData;
    private IGameplayUIService? uiService;
    private IHeroStatsService? statsService;
    private IDisposable? foodSubscription;

    /// <summary>Whether the hero is in the nest; while it is, every change of the stored food redraws the label.</summary>
    public bool IsPlayerInNest { get; private set; }

    /// <summary>The nest's food capacity: every food pile's size, added up once.</summary>
    private string MaxFoodStorage => maxFoodStorage ??= FoodCapacity().ToString(CultureInfo.InvariantCulture);

    [Inject]
    public void Constructor(InventoryService inventory, IStaticDataService staticData, IGameplayUIService uiService, IHeroStatsService statsService)
    {
        this.inventory = inventory;
        this.staticData = staticData;
        this.uiService = uiService;
        this.statsService = statsService;
    }

    public void Register(CommonStorage storage) => linkedStorages.Add(storage);

    /// <summary>Offers the item to the piles in the order they registered; the first that takes it ends the search.</summary>
    public bool TryAddItemToLinkedStorages(IItem item)
    {
        foreach (var storage in linkedStorages)
        {
            if (storage.TryAddItem(item))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsPlayerInside() => isPlayerInside;

    /// <summary>
    /// Does not check where the hero is; the callers do that. Without an inventory or a label it
    /// does nothing.
    /// </summary>
    public void UpdateFoodAmountView()
    {
        if (inventory is not null && FoodAmount() is { } label)
        {
            label.Show(inventory.GetTotalFoodValueString(), MaxFoodStorage);
        }
    }

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
        {
            box.IsTrigger = true;
        }

        foodSubscription = inventory?.ProgressService.GameProgress.InventoryData.FoodItems.SubscribeOnChanged(OnFoodChanged);
    }

    protected override void OnDestroy()
    {
        // Ends the subscription so that a later food change does not call back into a destroyed
        // zone.
        foodSubscription?.Dispose();
        foodSubscription = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        IsPlayerInNest = true;
        isPlayerInside = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        Log.Info("CommonStorageZone.OnTriggerStay");
        // A missing stats service fails this pattern, so the hero then counts as alive. Health of
        // 0 enters the branch, 0.5 does not.
        if (statsService is { Health.Value: <= 0f })
        {
            // Stay calls go on while a dead hero lies here; clearing the flags makes the hide run
            // once, not on each call.
            if (IsPlayerInNest || isPlayerInside)
            {
                FoodAmount()?.Hide();
                IsPlayerInNest = false;
                isPlayerInside = false;
            }

            return;
        }

        // Raised again here because a hero revived inside the volume may get no new enter call.
        IsPlayerInNest = true;
        // Draws only when the label is hidden; while it shows, new amounts arrive through
        // OnFoodChanged.
        if (FoodAmount() is { IsShowing: false })
        {
            UpdateFoodAmountView();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        IsPlayerInNest = false;
        isPlayerInside = false;
        if (FoodAmount() is { IsShowing: true } label)
        {
            label.Hide();
        }
    }

    private void OnFoodChanged(string id, int count)
    {
        if (IsPlayerInNest)
        {
            UpdateFoodAmountView();
        }
    }

    /// <summary>
    /// Reuses the label while it is alive, otherwise looks it up again and stores the result, which
    /// is null while there is no UI root.
    /// </summary>
    private FoodAmountView? FoodAmount() => foodAmountView.IsAlive() ? foodAmountView : foodAmountView = uiService?.UIRoot?.FoodAmount;

    private int FoodCapacity()
    {
        var sum = 0;
        // Food sizes of 20 and 30 beside a Resource size of 40 give 50; a missing config gives 0.
        foreach (var entry in staticData?.GetGeneralItemStorageConfig()?.StorageConfigs ?? [])
        {
            if (entry.Type == CommonStorageType.Food)
            {
                sum += entry.MaxItems;
            }
        }

        return sum;
    }
}
