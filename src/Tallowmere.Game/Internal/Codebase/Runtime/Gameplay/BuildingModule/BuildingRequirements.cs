using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using static Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule.BuildingConfig;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>
/// Weighs a level's costs together, the way they are paid: the named foods and resources first, each
/// from what the ones before it left, and the food value from the food those leave over. So no apple is
/// counted twice, once by name and once for its value, and a level either is paid in full or is not built.
/// </summary>
public static class BuildingRequirements
{
    /// <summary>For each cost of <paramref name="requirements"/>, in order, whether the inventory covers it alongside all the others.</summary>
    public static bool[] Judge(IReadOnlyList<RequestedResource> requirements, InventoryService inventory)
    {
        var covered = new bool[requirements.Count];
        var reserved = new Dictionary<(CraftResourceTypeId Kind, string Id), int>();
        for (var i = 0; i < requirements.Count; i++)
        {
            if (requirements[i] is { ResourceType: not CraftResourceTypeId.Food } named)
            {
                covered[i] = Reserve(named, inventory, reserved);
            }
        }

        var foodValueLeft = inventory.GetTotalFoodValue() - ReservedFoodValue(reserved, inventory);
        for (var i = 0; i < requirements.Count; i++)
        {
            if (requirements[i] is { ResourceType: CraftResourceTypeId.Food } food)
            {
                covered[i] = foodValueLeft >= food.Amount;
                foodValueLeft -= Math.Max(0, food.Amount);
            }
        }

        return covered;
    }

    /// <summary>Whether the hero is high enough and every cost is covered.</summary>
    public static bool CanBuild(BuildingLevelData level, int heroLevel, InventoryService inventory) =>
        heroLevel >= level.MinimalLevel && Array.TrueForAll(Judge(level.RequiredResources, inventory), static covered => covered);

    /// <summary>
    /// Takes the named foods and resources, then the food value out of what is left, all in one go so that a
    /// stack broken for one cost cannot leave the next one short. Judge first: this pays only what it can.
    /// </summary>
    public static void Spend(IReadOnlyList<RequestedResource> requirements, InventoryService inventory)
    {
        var foodValue = 0;
        foreach (var requirement in requirements)
        {
            switch (requirement.ResourceType)
            {
                case CraftResourceTypeId.Food:
                    foodValue += Math.Max(0, requirement.Amount);
                    break;
                case CraftResourceTypeId.Resources:
                    Paid(inventory.RemoveExactResource(requirement.Id ?? string.Empty, requirement.Amount), requirement.Amount, requirement.Id);
                    break;
                case CraftResourceTypeId.FoodById:
                    Paid(inventory.RemoveExactItem(requirement.Id ?? string.Empty, requirement.Amount), requirement.Amount, requirement.Id);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(requirements), requirement.ResourceType, null);
            }
        }

        if (foodValue > 0)
        {
            Paid(inventory.TrySpendFoodValue(foodValue), foodValue, "food value");
        }
    }

    private static void Paid(bool paid, int amount, string? what)
    {
        if (!paid)
        {
            Log.Error($"A building cost of {amount} {what} could not be paid.");
        }
    }

    private static bool Reserve(RequestedResource requirement, InventoryService inventory, Dictionary<(CraftResourceTypeId Kind, string Id), int> reserved)
    {
        var id = requirement.Id ?? string.Empty;
        var map = requirement.ResourceType == CraftResourceTypeId.FoodById ? inventory.ProgressService.GameProgress.InventoryData.FoodItems : inventory.ProgressService.GameProgress.InventoryData.ResourceItems;
        if (!map.TryGetValue(id, out var count))
        {
            return false;
        }

        var key = (requirement.ResourceType, id);
        var left = count - reserved.GetValueOrDefault(key);
        var amount = Math.Max(0, requirement.Amount);

        // A cost that falls short still holds what there is, so the food value is judged on what paying in full would leave.
        reserved[key] = reserved.GetValueOrDefault(key) + Math.Min(Math.Max(0, left), amount);
        return left >= amount;
    }

    private static int ReservedFoodValue(Dictionary<(CraftResourceTypeId Kind, string Id), int> reserved, InventoryService inventory)
    {
        var value = 0;
        foreach (var ((kind, id), count) in reserved)
        {
            if (kind == CraftResourceTypeId.FoodById)
            {
                value += count * inventory.GetFoodValueOf(id);
            }
        }

        return value;
    }
}
