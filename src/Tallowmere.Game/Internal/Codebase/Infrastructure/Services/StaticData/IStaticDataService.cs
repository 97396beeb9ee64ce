/*
 * Gives access to configuration assets: foods come from an index that LoadAll has to build first,
 * while the five single-asset getters work without it.
 */
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;

/// <summary>Typed access to the configuration assets: foods by id, and five single assets loaded on first use.</summary>
public interface IStaticDataService
{
    void LoadAll();

    /// <summary>
    /// Gives null for an unknown id, and for any id before LoadAll or after UnloadAll, when no
    /// index exists.
    /// </summary>
    FoodConfig? GetFoodConfigById(string id);

    GameplayUIConfig? GetGameplayUIConfig();

    void UnloadAll();

    HeroConfig? GetHeroConfig();

    StatsTickConfig? GetStatsTickConfig();

    GeneralItemStorageConfig? GetGeneralItemStorageConfig();

    SkinConfigCollection? GetSkinConfigCollectionConfig();
}
