/*
 * Checks the two layers that hand out game assets: a reference-counting cache keyed by path, and
 * the static data lookup built on top of it. A library makes assets from registered factories, the
 * cache keeps each one until its last reference is given back, and the static data service loads
 * foods through the cache and indexes them by id. Failures show as log lines and null results
 * rather than exceptions, so the tests read the captured log as well as the return values.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Resources;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class ResourceCacheTests
{
    [Fact]
    public void References_are_counted_and_the_last_one_given_back_unloads()
    {
        using var log = new SaveFolder();
        // The factory builds a new FoodConfig on each run, so object identity shows whether the
        // cache kept an asset or had it made again.
        var library = new ResourceLibrary().Register("A/Food", () => new FoodConfig { Id = "X" });
        var cache = new ResourceService(library);

        var first = cache.Load<FoodConfig>("A/Food");
        Assert.Same(first, cache.Load<FoodConfig>("A/Food"));
        cache.Unload("A/Food");
        // One unload after two loads leaves a count of one, so the object is still cached. Asking
        // by the base type returns that same object and brings the count back to two.
        Assert.Same(first, cache.Load<ItemConfigBase>("A/Food"));
        cache.Unload("A/Food");
        // The count goes from 2 to 1 to 0 over the first two of these unloads. The third meets a
        // path with no references left and must do nothing.
        cache.Unload("A/Food");
        cache.Unload("A/Food");

        Assert.NotSame(first, cache.Load<FoodConfig>("A/Food"));
    }

    [Fact]
    public void A_wrong_type_or_a_missing_asset_is_an_error_line_and_none()
    {
        using var folder = new SaveFolder();
        folder.LogCapture.Expect("is not of type");
        folder.LogCapture.Expect("Could not load resource at path: ");
        var library = new ResourceLibrary().Register("A/Food", () => new FoodConfig { Id = "X" });
        var cache = new ResourceService(library);
        cache.Load<FoodConfig>("A/Food");

        // The asset is already cached as a FoodConfig from the load above, so this request must
        // check the type of the cached object as well.
        Assert.Null(cache.Load<HeroConfig>("A/Food"));
        Assert.Null(cache.Load<HeroConfig>("Nowhere"));

        Assert.True(folder.LogCapture.Contains(LogLevel.Error, "Resource at path A/Food is not of type Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.HeroConfig!"));
        Assert.True(folder.LogCapture.Contains(LogLevel.Error, "Could not load resource at path: Nowhere"));
    }

    [Fact]
    public void Foods_are_indexed_by_id_first_one_wins_and_nameless_ones_are_skipped()
    {
        using var folder = new SaveFolder();
        var library = new ResourceLibrary()
            .Register("StaticData/Gameplay/Items/Food/First", () => new FoodConfig { Id = "Nut", FoodValue = 2 })
            .Register("StaticData/Gameplay/Items/Food/Second", () => new FoodConfig { Id = "Nut", FoodValue = 9 })
            .Register("StaticData/Gameplay/Items/Food/Nameless", () => new FoodConfig { Id = string.Empty });
        var staticData = new StaticDataService(new ResourceService(library), library);

        staticData.LoadAll();

        // The value 2 belongs to First and 9 to Second, so this shows that the later duplicate did
        // not overwrite the earlier entry.
        Assert.Equal(2, staticData.GetFoodConfigById("Nut")!.FoodValue);
        Assert.Null(staticData.GetFoodConfigById("Berry"));
        Assert.Single(folder.LogCapture.Lines, line => line.Message == "Duplicate FoodConfig Id: Nut!");
        folder.LogCapture.Expect("Could not load resource at path: StaticData/Gameplay/Hero/HeroConfig");
        Assert.Null(staticData.GetHeroConfig());
        Assert.Null(staticData.GetHeroConfig());
        // A failed load is not remembered: each of the two calls tries again and logs its own
        // line.
        Assert.Equal(2, folder.LogCapture.Lines.Count(line => line.Message.EndsWith("StaticData/Gameplay/Hero/HeroConfig", StringComparison.Ordinal)));

        // Giving the foods back drops the cache's last reference, so the library makes a fresh copy next time.
        var indexed = staticData.GetFoodConfigById("Nut");
        staticData.UnloadAll();
        // The second call has nothing left to give back and must pass quietly.
        staticData.UnloadAll();
        Assert.Null(staticData.GetFoodConfigById("Nut"));
        Assert.NotSame(indexed, library.Load<FoodConfig>("StaticData/Gameplay/Items/Food/First"));
    }
}
