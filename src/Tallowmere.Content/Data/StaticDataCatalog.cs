using Tallowmere.Content.Characters;
using Tallowmere.Content.Interface.Curtain;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Items;
using Tallowmere.Engine.Resources;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Content.Data;

/// <summary>Registers every designer asset: the numbers and words from the embedded JSON, the rest linked in code.</summary>
internal static class StaticDataCatalog
{
    /// <summary>Which asset type each folder of StaticData holds.</summary>
    private static readonly (string Folder, Type Type)[] Folders =
    [
        ("StaticData/Gameplay/Items/Food/", typeof(FoodConfig)),
        ("StaticData/Gameplay/Items/Resources/", typeof(ResourceItemConfig)),
        ("StaticData/Gameplay/Items/Storage/", typeof(GeneralItemStorageConfig)),
        // The needs are a gentle pressure, set by playing as a stranger who does not know the map. A tick every 3 s
        // takes 0.2 hunger, so a full belly lasts 1500 s, twenty-five minutes: time to look round, carry a few seeds
        // home and build the well before the first meal is due, and a seed (12) buys three minutes. At 0.6 a stranger who
        // took three minutes to find the stump's door was red by the eighth; at 0.45 strangers still ate every find to
        // stay alive and stored none; at 0.3 they were red by the eighteenth minute, and ate the well's cost on the way
        // home. Thirst keeps the same pace: at 0.7 a player still lost on the far side of the meadow ran dry before
        // finding the lake.
        // Energy lasts twenty minutes (0.25), so that a first session meets the bed once rather than a collapse.
        // Only ignoring hunger starves: from an empty belly 4 health goes every 12 s, five minutes from full health;
        // a respawn gives back half of each bar, four minutes of hunger.
        ("StaticData/Gameplay/Stats/", typeof(StatsTickConfig)),
        ("StaticData/Gameplay/Camera/", typeof(CameraShakeConfig)),
        (TutorialList.Folder, typeof(TutorialList)),
    ];

    public static ResourceLibrary Build()
    {
        var library = new ResourceLibrary();
        foreach (var path in EmbeddedJson.Paths())
        {
            if (ItemCatalog.IsConfigPath(path))
            {
                // An item's configuration is the one its template carries, linked to that template.
                library.Register(path, () => ItemCatalog.ConfigAt(path));
            }
            else if (TypeOf(path) is { } type)
            {
                library.Register(path, () => EmbeddedJson.Read(path, type));
            }
        }

        RegisterLinkedAssets(library);
        return library;
    }

    /// <summary>Assets whose parts are made in code: templates and pictures.</summary>
    private static void RegisterLinkedAssets(ResourceLibrary library)
    {
        library.Register(AssetPath.CURTAIN_CONFIG, () => new CurtainConfig { Template = CurtainTemplate.Template, Sprites = CurtainPictures.Sprites });
        library.Register(AssetPath.HERO_CONFIG, HeroTemplate.Config);
        library.Register(AssetPath.GAMEPLAY_UI_CONFIG_PATH, () => new GameplayUIConfig { HudTemplate = HudTemplate.Template });
        library.Register(SkinConfigs.Path, SkinConfigs.Load);
        foreach (var id in BuildingConfigs.Ids)
        {
            library.Register(BuildingConfigs.Folder + id, () => BuildingConfigs.Load(id));
        }
    }

    private static Type? TypeOf(string path)
    {
        foreach (var (folder, type) in Folders)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal))
            {
                return type;
            }
        }

        return null;
    }
}
