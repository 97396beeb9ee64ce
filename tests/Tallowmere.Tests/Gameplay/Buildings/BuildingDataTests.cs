/*
 * Checks the shipped building configs, item configs, piles, words and icons against one another,
 * with no scene running. Each test makes its own content object and loads the buildings by path
 * from the ids listed here. Costs come in three kinds: a food value that any food can meet, a food
 * by name, and a resource by name; the limits are worked out from the largest pile of each item.
 */
using Tallowmere.Content;
using Tallowmere.Engine.Localization;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using static Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule.BuildingConfig;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>The three buildings as designed: their levels, what they cost against what the nest can hold, their words and their icons.</summary>
public sealed class BuildingDataTests
{
    /// <summary>
    /// Each id is also the last part of the resource path, so a renamed asset fails to load here.
    /// </summary>
    private static readonly string[] Ids = ["Well", "Granary", "Lookout"];

    [Fact]
    public void Each_building_has_three_levels_uses_every_kind_of_cost_and_costs_no_more_than_full_piles_hold()
    {
        var content = new TallowmereContent();
        var piles = content.Resources.Load<GeneralItemStorageConfig>(AssetPath.GENERAL_ITEM_STORAGE_CONFIG)!;
        // ToDictionary throws on a repeated key, so two items with the same id fail the test at
        // this step.
        var items = content.Resources.LoadAll<ItemConfigBase>("StaticData/Gameplay/Items").ToDictionary(item => item.Id!);
        // The most food value the nest can hold: a food worth 2 with a pile of 10 adds 20.
        var fullPilesValue = items.Values.OfType<FoodConfig>().Sum(food => food.FoodValue * piles.GetMaxItemSize(food.Id!));
        foreach (var id in Ids)
        {
            var config = content.Resources.Load<BuildingConfig>("StaticData/Gameplay/Buildings/" + id)!;
            Assert.Equal((id, id), (config.Id, config.AssetName));
            Assert.Equal([1, 2, 3], config.Levels.Select(level => level.Level));
            // Neighbouring levels are compared in pairs; equal hero levels are allowed, so 1, 2, 2
            // passes and 2, 1 fails.
            Assert.True(config.Levels.Zip(config.Levels.Skip(1)).All(pair => pair.First.MinimalLevel <= pair.Second.MinimalLevel), $"{id} asks for a lower hero level later on.");
            var costs = config.Levels.SelectMany(level => level.RequiredResources).ToList();
            // The kinds are gathered over all the levels of a building, so a single level may
            // leave some out.
            Assert.Equal(Enum.GetValues<CraftResourceTypeId>().ToHashSet(), costs.Select(cost => cost.ResourceType).ToHashSet());
            foreach (var level in config.Levels)
            {
                // A plain food value names no item, so it is kept out of the checks that look
                // items up by id.
                var named = level.RequiredResources.Where(cost => cost.ResourceType != CraftResourceTypeId.Food).ToList();
                // The two conditions must agree: a cost by food name has to point at a food, and a
                // resource cost at something that is not one.
                Assert.All(named, cost => Assert.True(items.TryGetValue(cost.Id!, out var item) && (item is FoodConfig) == (cost.ResourceType == CraftResourceTypeId.FoodById), $"{id} asks for {cost.Id} as {cost.ResourceType}."));
                // Amounts are summed per item first, because two costs of 6 for one item would
                // overrun a pile of 10 though each fits alone.
                Assert.All(named.GroupBy(cost => cost.Id!), same => Assert.True(same.Sum(cost => cost.Amount) <= piles.GetMaxItemSize(same.Key), $"{id} level {level.Level} asks for more {same.Key} than its pile holds."));
                // Food paid by name cannot count again towards the food value, so its worth is
                // added to the value asked for. If full piles hold 50 and named food takes 20, at
                // most 30 may be asked as value.
                var namedValue = named.Where(cost => cost.ResourceType == CraftResourceTypeId.FoodById).Sum(cost => cost.Amount * ((FoodConfig)items[cost.Id!]).FoodValue);
                var value = level.RequiredResources.Where(cost => cost.ResourceType == CraftResourceTypeId.Food).Sum(cost => cost.Amount);
                Assert.True(value + namedValue <= fullPilesValue, $"{id} level {level.Level} asks for more food value than full piles hold.");
            }
        }
    }

    [Fact]
    public void The_well_is_the_first_build_a_new_player_can_afford_in_a_few_trips()
    {
        var well = new TallowmereContent().Resources.Load<BuildingConfig>("StaticData/Gameplay/Buildings/Well")!.Levels[0];

        Assert.Equal(1, well.MinimalLevel);
        // Amounts of all kinds are added together, so each point of food value counts as one thing
        // to carry: 4 twigs and a value of 2 reach the limit.
        Assert.True(well.RequiredResources.Sum(cost => cost.Amount) <= 6, "The well's first level takes more than a few things to the nest.");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_building_word_is_written_in_both_languages(string language)
    {
        var content = new TallowmereContent();
        foreach (var id in Ids)
        {
            var config = content.Resources.Load<BuildingConfig>("StaticData/Gameplay/Buildings/" + id)!;
            IEnumerable<LocalizedString> words = [config.Name!, config.Description!, .. config.Levels.SelectMany(level => level.RequiredResources).Select(cost => cost.Name!)];
            Assert.All(words, word => Assert.True(content.Localization.TryGetString(word.Table, word.Key, language, out var text) && text.Length > 0, $"{word} in {language}"));
        }

        // The window's own labels belong to no config, so their keys are listed by hand; only
        // their presence is checked.
        Assert.All(new[] { "Window.HeroLevel", "Window.Build" }, key => Assert.True(content.Localization.TryGetString("Buildings", key, language, out _), key));
    }

    /// <summary>A portrait fills its middle and leaves its corners clear, with a dark rim round what it shows.</summary>
    [Fact]
    public void Each_icon_is_a_portrait_of_its_building_on_nothing()
    {
        var content = new TallowmereContent();
        foreach (var id in Ids)
        {
            var icon = content.Resources.Load<BuildingConfig>("StaticData/Gameplay/Buildings/" + id)!.Icon!;
            var texture = icon.Texture;
            // Pixels lie row by row with four bytes each and alpha last, so the alpha of pixel (1,
            // 0) is byte 7.
            byte Alpha(int x, int y) => texture.Pixels[(((y * texture.Width) + x) * 4) + 3];
            var size = texture.Width;

            // The checks below use the width for both directions, which holds only for a square
            // picture.
            Assert.Equal((512, 512), (texture.Width, texture.Height));
            Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, corner => Assert.Equal(0, Alpha(corner.Item1, corner.Item2)));
            // Only fully opaque pixels count, so soft edges are left out. The range allows from
            // 10% to 80% of the 262,144 pixels.
            var covered = Enumerable.Range(0, size * size).Count(i => texture.Pixels[(i * 4) + 3] == 255);
            Assert.InRange(covered / (float)(size * size), 0.1f, 0.8f);

            // Along the middle row, the first pixel the model covers is dark: the outline, not the model's own colour.
            var x = Enumerable.Range(0, size).First(column => Alpha(column, size / 2) > 128);
            var at = (((size / 2) * size) + x) * 4;
            // The three colour channels together must stay under 330, an average below 110 each.
            Assert.True(texture.Pixels[at] + texture.Pixels[at + 1] + texture.Pixels[at + 2] < 3 * 110, $"{id}'s icon has no dark rim.");
        }
    }
}
