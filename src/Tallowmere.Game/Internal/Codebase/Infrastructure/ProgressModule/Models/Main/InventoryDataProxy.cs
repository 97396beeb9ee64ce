/*
 * Gives the two item maps of an inventory record as observable copies, tied to the record until
 * Dispose is called.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors an <see cref="InventoryData"/>; its maps are copies that write every change back.</summary>
public sealed class InventoryDataProxy : IInventoryDataProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    public InventoryDataProxy(InventoryData origin)
    {
        Origin = origin;
        // The lambda looks up the record's map at each change, so a map replaced on Origin later
        // still receives the writes.
        FoodItems = subscriptions.Map(origin.FoodItems ?? [], () => Origin.FoodItems);
        ResourceItems = subscriptions.Map(origin.ResourceItems ?? [], () => Origin.ResourceItems);
    }

    public InventoryData Origin { get; }

    public ReactiveDictionary<string, int> FoodItems { get; }

    public ReactiveDictionary<string, int> ResourceItems { get; }

    public void Dispose() => subscriptions.Dispose();
}
