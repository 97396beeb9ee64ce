namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The stored foods and resources as reactive maps.</summary>
public interface IInventoryDataProxy : IDisposable
{
    InventoryData Origin { get; }

    ReactiveDictionary<string, int> FoodItems { get; }

    ReactiveDictionary<string, int> ResourceItems { get; }
}
