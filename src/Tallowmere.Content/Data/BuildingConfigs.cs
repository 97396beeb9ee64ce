using Tallowmere.Content.Interface;
using Tallowmere.Content.Models;
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

namespace Tallowmere.Content.Data;

/// <summary>
/// The buildings: costs and words from their JSON under StaticData/Gameplay/Buildings/, each icon a
/// portrait of the building's first level, drawn once per process on first need.
/// </summary>
/// <remarks>
/// The well's first level is a new player's first goal, and costs one food value and one twig: two things carried
/// home, one at a time. At three food value and two twigs, five carries, strangers who did not yet know the map had
/// stored one or two things by the thirtieth minute, and only one in four built it; at two food value and a twig they
/// all built it, but between the twelfth and the twenty-seventh minute.
/// </remarks>
internal static class BuildingConfigs
{
    public const string Folder = "StaticData/Gameplay/Buildings/";

    /// <summary>Texture pixels a side: twice the icon's place in the window, so that it stays sharp up to 4K.</summary>
    private const int IconSize = 512;

    /// <summary>Each building's id, which is also the name of its file and of its models.</summary>
    public static readonly IReadOnlyList<string> Ids = ["Well", "Granary", "Lookout"];

    private static readonly Dictionary<string, Lazy<Sprite>> Icons = Ids.ToDictionary(
        id => id,
        id => new Lazy<Sprite>(() => ModelPortrait.Render(ModelCatalog.Get(id), IconSize, id + "Icon"), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>A fresh copy of the building's configuration, as loading an asset gives one.</summary>
    public static BuildingConfig Load(string id)
    {
        var config = EmbeddedJson.Read<BuildingConfig>(Folder + id);
        config.AssetName = id;
        config.Icon = Icons[id].Value;
        return config;
    }
}
