/*
 * Checks the shipped foods, item names, skins and first-start skin ownership against fixed
 * expected values. The food test goes through StaticDataService, loaded by a helper, while the
 * words and prices test reads the configs straight from the content's resources. The ownership
 * test instead asks the progress factory while a test game runs. Changing a number, an id or the
 * order of skins in the content means changing the expectations here too.
 */
using Tallowmere.Content;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Factories;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content;

public sealed class StaticDataContentTests
{
    /// <summary>
    /// Each row follows the parameter order, and its id serves twice: as the lookup key and as the
    /// expected asset name.
    /// </summary>
    [Theory]
    [InlineData("Seed", 12f, 0f, 0f, 2f, 5, 1, false)]
    [InlineData("Berry", 10f, 12f, 2f, 0f, 5, 1, false)]
    [InlineData("Mushroom", 18f, 0f, 8f, 0f, 8, 1, false)]
    [InlineData("Nut", 25f, -3f, 3f, 5f, 8, 2, false)]
    [InlineData("Apple", 35f, 20f, 10f, 5f, 15, 3, false)]
    [InlineData("Toadstool", 5f, -10f, -20f, -10f, 1, 0, true)]
    public void Every_food_is_indexed_with_its_numbers(string id, float hunger, float thirst, float health, float energy, int experience, int value, bool poison)
    {
        var staticData = LoadedStaticData();

        var food = staticData.GetFoodConfigById(id)!;

        Assert.Equal((hunger, thirst, health, energy, experience, value, poison), (food.HungerChange, food.ThirstChange, food.HealthChange, food.EnergyChange, food.ExperienceGain, food.FoodValue, food.Poison));
        Assert.Equal(id, food.AssetName);
    }

    [Fact]
    public void Every_item_and_skin_has_its_words_in_both_languages_and_the_skins_are_for_sale_within_the_piles()
    {
        var content = new TallowmereContent();
        var items = content.Resources.LoadAll<ItemConfigBase>("StaticData/Gameplay/Items");
        var skins = content.Resources.Load<Tallowmere.Internal.Codebase.Runtime.MainMenu.Store.SkinConfigCollection>(AssetPath.SKIN_CONFIG_COLLECTION_PATH)!;
        var piles = content.Resources.Load<Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule.GeneralItemStorageConfig>(AssetPath.GENERAL_ITEM_STORAGE_CONFIG)!;

        Assert.Equal(9, items.Count);
        foreach (var locale in new[] { "en", "ru" })
        {
            Assert.All(items, item => Assert.True(content.Localization.TryGetString(item.DisplayName!.Table, item.DisplayName.Key, locale, out _), $"{item.Id} in {locale}"));
            // Skin texts are found by keys built from the id, such as "Snow.Name" and
            // "Snow.Description", so renaming an id means renaming its entries in both languages.
            Assert.All(skins.SkinConfigs, skin => Assert.True(content.Localization.TryGetString("Skins", skin!.Id + ".Name", locale, out _) && content.Localization.TryGetString("Skins", skin.Id + ".Description", locale, out _)));
        }

        Assert.Equal("Default", skins.SkinConfigs[0]!.Id);
        Assert.Equal(6, skins.SkinConfigs.Count);
        // Skipping the first entry leaves out the default skin, which is why its place at index 0
        // is asserted beforehand.
        var prices = skins.SkinConfigs.Skip(1).Select(skin => skin!.Price).ToList();
        Assert.Equal(5, prices.Min());
        Assert.Equal(60, prices.Max());

        var foods = items.OfType<FoodConfig>().Where(food => !food.Poison);
        // One full pile of each edible food must together cover the dearest skin. The five edible
        // foods tabled above are worth 1 + 1 + 1 + 2 + 3 = 8, so piles of 8 would give 64 and pass
        // at a price of 60, while piles of 7 would give 56 and fail.
        var mostValue = foods.Sum(food => food.FoodValue * piles.GetMaxItemSize(food.Id!));
        Assert.True(mostValue >= prices.Max(), $"Full piles hold {mostValue} food value.");
    }

    [Fact]
    public void A_first_start_owns_the_default_skin_and_lists_the_others_in_catalogue_order()
    {
        using var game = TestGame.Start();

        var skins = DefaultProgressFactory.CreateDefaultProgress().ShopData!.Skins!;

        // Keys and values are compared in enumeration order, so a reordered catalogue fails even
        // when ownership is unchanged.
        Assert.Equal(["Default", "Snow", "Ash", "Ginger", "Patches", "Midnight"], skins.Keys);
        Assert.Equal([true, false, false, false, false, false], skins.Values);
    }

    private static StaticDataService LoadedStaticData()
    {
        var library = new TallowmereContent().Resources;
        var staticData = new StaticDataService(new ResourceService(library), library);
        // Loading comes before the service is handed out, so callers can look up configs at once.
        staticData.LoadAll();
        return staticData;
    }
}
