/*
 * Runs the building cost rules against a real inventory service, one table row at a time. Stock
 * pours a row's small text store into the inventory; Judge must then give one verdict per cost,
 * CanBuild must agree with those verdicts taken together, and only a fully covered row goes on to
 * Spend. Describe turns the inventory back into the same text form, so the store left over can be
 * compared as a plain string.
 */
using Tallowmere.Content;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Tests.Harness;
using static Tallowmere.Tests.Gameplay.Buildings.BuildingFixture;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>
/// Costs judged together, as they are paid: named foods and resources first, food value from what they
/// leave. The game's own foods: a seed is worth 1, a nut 2, an apple 3.
/// </summary>
public sealed class BuildingRequirementsTests
{
    /// <summary>
    /// The costs, the store before, which costs show green, and the store after paying (when every cost is
    /// green): "Id:count" pairs, foods before a bar and resources after it; an id paid off by name leaves the store.
    /// </summary>
    public static TheoryData<string, RequestedResource[], string, bool[], string> Cases => new()
    {
        { "the apples cover both", [FoodValue(5), Food("Apple", 3)], "Apple:5|", [true, true], "Apple:0|" },
        { "the apples are all taken by name", [FoodValue(5), Food("Apple", 3)], "Apple:3|", [false, true], "" },
        { "seeds pay the value", [FoodValue(5), Food("Apple", 3)], "Apple:3 Seed:5|", [true, true], "Seed:0|" },
        { "too few apples, though seeds pay the value", [FoodValue(5), Food("Apple", 3)], "Apple:2 Seed:9|", [true, false], "" },
        { "an apple left over makes up the value", [FoodValue(5), Food("Apple", 3)], "Apple:4 Seed:2|", [true, true], "Apple:0 Seed:0|" },
        { "two counts of one resource", [Resource("Twig", 3), Resource("Twig", 2)], "|Twig:4", [true, false], "" },
        { "a food and a resource of one name are apart", [Food("Twig", 1), Resource("Twig", 1)], "Twig:1|Twig:1", [true, true], "|" },
        { "two values out of one broken stack", [FoodValue(1), FoodValue(2)], "Apple:1|", [true, true], "Apple:0|" },
        { "two values, one too many", [FoodValue(2), FoodValue(2)], "Nut:1 Seed:1|", [true, false], "" },
        { "an id not in the store", [Resource("Pebble", 0)], "|", [false], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Costs_are_judged_and_paid_together(string why, RequestedResource[] costs, string before, bool[] covered, string after)
    {
        using var folder = new SaveFolder();
        var inventory = Inventory(folder);
        Stock(inventory, before);

        // Verdicts stand in the order of the costs, not in the order they are paid: the first row
        // lists the food value first, yet it is judged on what the named apples leave. Five apples
        // less three leave two, worth 6, which covers the 5.
        Assert.True(covered.SequenceEqual(BuildingRequirements.Judge(costs, inventory)), why);
        var level = Level(1, 1, costs);
        Assert.Equal(covered.All(c => c), BuildingRequirements.CanBuild(level, heroLevel: 1, inventory));
        // Rows with an uncovered cost stop here, so the empty text they give for the store
        // afterwards is not compared with anything.
        if (covered.All(c => c))
        {
            BuildingRequirements.Spend(costs, inventory);
            Assert.Equal(after, Describe(inventory));
        }
    }

    private static InventoryService Inventory(SaveFolder folder)
    {
        var library = new TallowmereContent().Resources;
        var staticData = new StaticDataService(new ResourceService(library), library);
        staticData.LoadAll();
        return new InventoryService(folder.Boot(), staticData);
    }

    private static void Stock(InventoryService inventory, string store)
    {
        var (foods, resources) = Split(store);
        foreach (var (id, count) in foods)
        {
            inventory.AddItems(id, count);
        }

        foreach (var (id, count) in resources)
        {
            inventory.AddResources(id, count);
        }
    }

    private static string Describe(InventoryService inventory)
    {
        var data = inventory.ProgressService.GameProgress.InventoryData;
        // Sorting by ordinal id makes the text independent of the map's own order. Zero counts are
        // printed too, so "Apple:0", a stack used up as food value, stays distinct from an id that
        // has left the map.
        static string Of(IEnumerable<KeyValuePair<string, int>> map) => string.Join(' ', map.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}:{entry.Value}"));
        return Of(data.FoodItems.Inner) + "|" + Of(data.ResourceItems.Inner);
    }

    /// <summary>
    /// The bar must be there even for an empty store, as the second half is read by index. "Apple:3
    /// Seed:5|" gives two foods and no resources, since empty pieces are dropped before parsing.
    /// </summary>
    private static ((string Id, int Count)[] Foods, (string Id, int Count)[] Resources) Split(string store)
    {
        var halves = store.Split('|');
        static (string, int)[] Parse(string half) =>
            [.. half.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => (pair.Split(':')[0], int.Parse(pair.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)))];
        return (Parse(halves[0]), Parse(halves[1]));
    }
}
