/*
 * Works on the food and resource maps of the loaded game document, with item prices taken from
 * static data. Foods and resources share the private Add and RemoveExact helpers, which differ
 * only in the map they are given. Spending first checks the total food value and then draws stacks
 * down until the debt is covered. Changes go through the reactive maps.
 */
using System.Globalization;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;

namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;

/// <summary>
/// Counts, adds, removes and spends the stored foods and resources, and turns stored food into food
/// value, the game's currency. It never saves: its callers write the game file afterwards.
/// </summary>
public sealed class InventoryService(IProgressService progressService, IStaticDataService staticDataService)
{
    public IProgressService ProgressService => progressService;

    /// <summary>
    /// Looked up on each use, since a load replaces the game proxy and a stored reference would
    /// point at the old one.
    /// </summary>
    private IInventoryDataProxy Inventory => progressService.GameProgress.InventoryData;

    public int GetTotalFoodValue()
    {
        var sum = 0;
        foreach (var (id, count) in Inventory.FoodItems.Inner)
        {
            // A food without a configuration adds nothing. Three items worth 2 and one worth 5
            // give 11.
            if (staticDataService.GetFoodConfigById(id) is { } config)
            {
                sum += count * config.FoodValue;
            }
        }

        return sum;
    }

    public string GetTotalFoodValueString() => GetTotalFoodValue().ToString(CultureInfo.InvariantCulture);

    public bool HasEnoughFoodValue(int required) => GetTotalFoodValue() >= required;

    /// <summary>What one item of <paramref name="itemId"/> is worth: its configuration's food value, 0 for a food without one.</summary>
    public int GetFoodValueOf(string itemId) => staticDataService.GetFoodConfigById(itemId)?.FoodValue ?? 0;

    /// <summary>Spends whole stacks in map order, breaking the first stack worth more than what is still owed.</summary>
    public bool TrySpendFoodValue(int required)
    {
        // Checked before any change, so a refusal leaves the stock untouched.
        if (GetTotalFoodValue() < required)
        {
            return false;
        }

        var foods = Inventory.FoodItems;
        // The keys are copied because the loop writes to the map it walks.
        foreach (var id in foods.Inner.Keys.ToList())
        {
            if (required <= 0)
            {
                break;
            }

            // Skips empty stacks and foods with no positive value; this also keeps zero out of the
            // division below.
            if (!foods.TryGetValue(id, out var count) || count <= 0 || staticDataService.GetFoodConfigById(id) is not { FoodValue: > 0 and var value })
            {
                continue;
            }

            if (required >= value * count)
            {
                // An emptied stack keeps its key with a count of 0, unlike in RemoveExact, which
                // drops the key.
                foods.AddOrUpdate(id, 0);
                required -= value * count;
            }
            else
            {
                // Rounds up to whole items: with 7 owed, a value of 3 and a count of 5, it takes 2
                // + 1 = 3 items worth 9. The debt becomes -2, which ends the loop, and the extra 2
                // are not given back.
                var taken = Math.Min(count, (required / value) + (required % value == 0 ? 0 : 1));
                foods.AddOrUpdate(id, count - taken);
                required -= taken * value;
            }
        }

        return true;
    }

    public void AddItems(string itemId, int amount) => Add(Inventory.FoodItems, itemId, amount);

    public bool RemoveExactItem(string itemId, int countToRemove) => RemoveExact(Inventory.FoodItems, itemId, countToRemove);

    /// <summary>
    /// An id that is not in the map counts as 0.
    /// </summary>
    public int GetItemCount(string itemId) => Inventory.FoodItems.Inner.GetValueOrDefault(itemId);

    public void AddResources(string itemId, int amount) => Add(Inventory.ResourceItems, itemId, amount);

    public bool RemoveExactResource(string itemId, int countToRemove) => RemoveExact(Inventory.ResourceItems, itemId, countToRemove);

    public int GetResourcesCount(string itemId) => Inventory.ResourceItems.Inner.GetValueOrDefault(itemId);

    /// <summary>
    /// Ignores zero and negative amounts; an item not yet held starts from 0.
    /// </summary>
    private static void Add(ReactiveDictionary<string, int> map, string itemId, int amount)
    {
        if (amount <= 0)
        {
            return;
        }

        map.AddOrUpdate(itemId, map.Inner.GetValueOrDefault(itemId) + amount);
    }

    /// <summary>
    /// All or nothing: from a stack of 3, removing 2 leaves 1, removing 3 drops the key, and
    /// removing 4 returns false with the stack unchanged.
    /// </summary>
    private static bool RemoveExact(ReactiveDictionary<string, int> map, string itemId, int countToRemove)
    {
        if (!map.TryGetValue(itemId, out var count) || count < countToRemove)
        {
            return false;
        }

        if (count - countToRemove <= 0)
        {
            map.RemoveKey(itemId);
        }
        else
        {
            map.AddOrUpdate(itemId, count - countToRemove);
        }

        return true;
    }
}
