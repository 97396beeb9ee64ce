/*
 * Gathers the paths under "StaticData" by which configuration assets are looked up, split between
 * "Common" and "Gameplay"; each string has to match the asset's place in the resources, which the
 * compiler cannot check.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;

/// <summary>Resource paths of the configuration assets.</summary>
public static class AssetPath
{
    public const string CURTAIN_CONFIG = "StaticData/Common/Curtain/CurtainConfig";

    /// <summary>A folder: every food configuration inside it.</summary>
    public const string FOOD_CONFIGS_PATH = "StaticData/Gameplay/Items/Food";

    public const string GAMEPLAY_UI_CONFIG_PATH = "StaticData/Gameplay/UI/GameplayUIConfig";
    public const string HERO_CONFIG = "StaticData/Gameplay/Hero/HeroConfig";
    public const string CAMERA_SHAKE_CONFIG = "StaticData/Gameplay/Camera/CameraShakeConfig";
    public const string STATS_TICK_CONFIG = "StaticData/Gameplay/Stats/StatsTickConfig";
    public const string GENERAL_ITEM_STORAGE_CONFIG = "StaticData/Gameplay/Items/Storage/GeneralItemStorageConfig";
    /// <summary>
    /// One asset inside the folder named by the next constant, so moving that folder means changing
    /// both.
    /// </summary>
    public const string SKIN_CONFIG_COLLECTION_PATH = "StaticData/Common/Skins/_SkinConfigCollection";
    public const string SKIN_CONFIG_COLLECTION_FOLDER_PATH = "StaticData/Common/Skins";
}
