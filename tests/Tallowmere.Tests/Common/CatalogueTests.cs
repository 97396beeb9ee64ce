/*
 * Pins the fallbacks of the skin catalogue and of food configs when an id, a slot or a name is
 * missing. The configs are built in memory; the food test also needs a running game, whose
 * localization resolves the names and whose log capture takes the expected message.
 */
using Tallowmere.Engine.Localization;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class CatalogueTests
{
    [Fact]
    public void Skin_lookups_take_the_first_match_by_exact_id_and_skip_empty_slots()
    {
        var catalogue = new SkinConfigCollection
        {
            SkinConfigs = [new SkinConfig { Id = "Default", Price = 0 }, null, new SkinConfig { Id = "Fox", Price = 5 }, new SkinConfig { Id = "Fox", Price = 9 }],
        };

        // Two entries share the id Fox and the earlier price, 5, wins over 9. The search has to
        // step over the null slot to get there.
        Assert.Equal(5, catalogue.GetSkinPrice("Fox"));
        Assert.Null(catalogue.GetSkinConfig("default"));
        Assert.Null(catalogue.GetSkinConfig(null));
        // An unknown id costs 0, just as Default does, so the price alone does not tell a free
        // skin from a missing one.
        Assert.Equal(0, catalogue.GetSkinPrice("Wolf"));
        Assert.Equal(string.Empty, catalogue.GetSkinName("Wolf"));
    }

    [Fact]
    public void A_poisonous_food_always_needs_the_bathroom_and_a_missing_name_falls_back_to_the_asset()
    {
        using var game = TestGame.Start();
        game.LogCapture.Expect("has no display name");
        var toadstool = new FoodConfig { Poison = true, NeedBathroomAfterEat = 0.3f, AssetName = "Toadstool" };

        // Poison overrides the authored 0.3.
        Assert.Equal(1f, toadstool.GetNeedBathroomAfterEat());
        Assert.Equal(0.3f, new FoodConfig { NeedBathroomAfterEat = 0.3f }.GetNeedBathroomAfterEat());
        Assert.Equal("Toadstool", toadstool.GetLocalizedDisplayName());

        game.Host.Localization.SelectedLocale = game.Host.Localization.FindLocale("ru")!;
        Assert.Equal("Орех", new FoodConfig { DisplayName = new LocalizedString("Items", "Nut") }.GetLocalizedDisplayName());
    }
}
