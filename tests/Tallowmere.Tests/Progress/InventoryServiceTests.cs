/*
 * Checks how InventoryService spends food by value and adds or removes exact counts. Stock turns a
 * short text into a booted progress service with that food in it, plus static data holding the
 * matching food values, and hands back the live food dictionary. Tests call the inventory and then
 * read that dictionary to see what was really taken.
 */
using Tallowmere.Engine.Resources;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

public sealed class InventoryServiceTests
{
    /// <summary>
    /// Price 7 takes all three A (worth 6), then one B for the last 1. Price 3 against food worth 5
    /// takes one whole item with no change given. A price above the total takes nothing, one of
    /// zero or less succeeds without spending, and food worth 0 or without configuration is passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData("A:3x2 B:5x1", 7, true, "A:0 B:4")]
    [InlineData("A:2x5", 3, true, "A:1")]
    [InlineData("A:2x3", 5, true, "A:0")]
    [InlineData("A:2x3", 7, false, "A:2")]
    [InlineData("A:2x3 Ghost:4x0 Free:4x-", 6, true, "A:0 Ghost:4 Free:4")]
    [InlineData("A:2x3", 0, true, "A:2")]
    [InlineData("A:2x3", -4, true, "A:2")]
    public void Food_value_is_spent_whole_stacks_first_in_map_order(string stock, int price, bool paid, string left)
    {
        using var folder = new SaveFolder();
        var inventory = Stock(folder, stock, out var foods);

        Assert.Equal(paid, inventory.TrySpendFoodValue(price));

        Assert.Equal(left, string.Join(' ', foods.Inner.Select(entry => $"{entry.Key}:{entry.Value}")));
    }

    [Fact]
    public void Adding_and_removing_exact_counts()
    {
        using var folder = new SaveFolder();
        var inventory = Stock(folder, "A:2x3", out var foods);
        var events = 0;
        foods.OnAddedOrUpdated += (_, _) => events++;

        inventory.AddItems("A", 0);
        inventory.AddItems("A", -1);
        Assert.Equal(0, events);
        inventory.AddResources("Twig", 2);
        Assert.Equal(2, inventory.GetResourcesCount("Twig"));

        Assert.False(inventory.RemoveExactItem("A", 3));
        Assert.False(inventory.RemoveExactItem("Nothing", 1));
        // Removing the last item drops the entry, whereas spending by value leaves it in place
        // with a count of 0.
        Assert.True(inventory.RemoveExactItem("A", 2));
        Assert.False(foods.ContainsKey("A"));
        Assert.Equal(0, inventory.GetItemCount("A"));
        Assert.Equal("0", inventory.GetTotalFoodValueString());
    }

    /// <summary>Stock like "A:3x2 B:5x1": id, count and food value; "-" for a food without configuration.</summary>
    private static InventoryService Stock(SaveFolder folder, string stock, out ReactiveDictionary<string, int> foods)
    {
        var library = new ResourceLibrary();
        var progress = folder.Boot();
        foreach (var entry in stock.Split(' '))
        {
            // "Free:4x-" splits into the id Free and the parts 4 and -, so it is stocked but gets
            // no configuration.
            var id = entry[..entry.IndexOf(':')];
            var parts = entry[(id.Length + 1)..].Split('x');
            progress.GameProgress.InventoryData.FoodItems.AddOrUpdate(id, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
            if (parts[1] != "-")
            {
                var value = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                library.Register("StaticData/Gameplay/Items/Food/" + id, () => new FoodConfig { Id = id, FoodValue = value });
            }
        }

        var staticData = new StaticDataService(new ResourceService(library), library);
        // Loading comes after the loop so that every food configuration is already registered.
        staticData.LoadAll();
        foods = progress.GameProgress.InventoryData.FoodItems;
        return new InventoryService(progress, staticData);
    }
}
