namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Stored counts by item id: foods, and resources.</summary>
public class InventoryData
{
    public Dictionary<string, int>? FoodItems = [];
    public Dictionary<string, int>? ResourceItems = [];
}
