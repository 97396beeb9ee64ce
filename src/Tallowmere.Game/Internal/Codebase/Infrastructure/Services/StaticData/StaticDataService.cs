/*
 * Serves two kinds of configuration. LoadAll scans the food folder through the library, indexes
 * the foods by id and loads each indexed one by path through the resource service; UnloadAll walks
 * the same index to release them. The single-asset getters each fill a field of their own and
 * depend on neither method.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Resources;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;

/// <summary>Indexes every food once at boot; the single assets are loaded on their first request and held for the run.</summary>
public sealed class StaticDataService(IResourceService resourceService, ResourceLibrary library) : IStaticDataService
{
    private Dictionary<string, FoodConfig>? foodConfigs;
    private GameplayUIConfig? gameplayUIConfig;
    private HeroConfig? heroConfig;
    private StatsTickConfig? statsTickConfig;
    private GeneralItemStorageConfig? generalItemStorageConfig;
    private SkinConfigCollection? skinConfigCollection;

    public void LoadAll()
    {
        // Ordinal comparison makes ids case-sensitive, so "apple" and "Apple" are two entries.
        foodConfigs = new Dictionary<string, FoodConfig>(StringComparer.Ordinal);
        foreach (var config in library.LoadAll<FoodConfig>(AssetPath.FOOD_CONFIGS_PATH))
        {
            if (string.IsNullOrEmpty(config.Id))
            {
                continue;
            }

            // The first config with an id wins. A duplicate is skipped before the load below, so
            // each load made here matches one entry for UnloadAll to release.
            if (!foodConfigs.TryAdd(config.Id, config))
            {
                Log.Warning("Duplicate FoodConfig Id: " + config.Id + "!");
                continue;
            }

            resourceService.Load<FoodConfig>(FoodPath(config));
        }
    }

    public FoodConfig? GetFoodConfigById(string id) => foodConfigs?.GetValueOrDefault(id);

    /// <summary>
    /// Only a non-null result is kept; after a failed load that gave null, the next call tries
    /// again.
    /// </summary>
    public GameplayUIConfig? GetGameplayUIConfig() => gameplayUIConfig ??= resourceService.Load<GameplayUIConfig>(AssetPath.GAMEPLAY_UI_CONFIG_PATH);

    public void UnloadAll()
    {
        if (foodConfigs is null)
        {
            return;
        }

        foreach (var config in foodConfigs.Values)
        {
            resourceService.Unload(FoodPath(config));
        }

        // Dropping the index makes a second UnloadAll return early instead of releasing the same
        // paths twice.
        foodConfigs = null;
    }

    public HeroConfig? GetHeroConfig() => heroConfig ??= resourceService.Load<HeroConfig>(AssetPath.HERO_CONFIG);

    public StatsTickConfig? GetStatsTickConfig() => statsTickConfig ??= resourceService.Load<StatsTickConfig>(AssetPath.STATS_TICK_CONFIG);

    public GeneralItemStorageConfig? GetGeneralItemStorageConfig() => generalItemStorageConfig ??= resourceService.Load<GeneralItemStorageConfig>(AssetPath.GENERAL_ITEM_STORAGE_CONFIG);

    public SkinConfigCollection? GetSkinConfigCollectionConfig() => skinConfigCollection ??= resourceService.Load<SkinConfigCollection>(AssetPath.SKIN_CONFIG_COLLECTION_PATH);

    /// <summary>
    /// Built from the asset name, not the id; loading and unloading must share this path to address
    /// the same asset.
    /// </summary>
    private static string FoodPath(FoodConfig config) => AssetPath.FOOD_CONFIGS_PATH + "/" + config.AssetName;
}
