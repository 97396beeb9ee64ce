using System.Collections.Concurrent;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Interface;
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Content.Data;

/// <summary>
/// The skin catalogue: ids, words and prices from its JSON, and for each coat the mouse's mesh painted
/// in it, a material of its own and a portrait of the mouse wearing it, each made once per process.
/// </summary>
internal static class SkinConfigs
{
    public const string Path = "StaticData/Common/Skins/_SkinConfigCollection";

    /// <summary>Texture pixels a side: twice the cell's picture, so that it stays sharp on large windows.</summary>
    private const int IconSize = 320;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Icons = new();
    private static readonly ConcurrentDictionary<string, Material> Materials = new();

    /// <summary>A fresh copy of the catalogue, as loading an asset gives one, with every known coat linked in.</summary>
    public static SkinConfigCollection Load()
    {
        var collection = EmbeddedJson.Read<SkinConfigCollection>(Path);
        foreach (var skin in collection.SkinConfigs)
        {
            if (skin?.Id is { } id && MouseCoats.Ids.Contains(id))
            {
                skin.Coat = Mouse.CoatMesh(id);
                skin.Material = Materials.GetOrAdd(id, static coat => new Material("Mouse in " + coat));
                skin.Icon = Icon(id);
            }
        }

        return collection;
    }

    /// <summary>Dresses the mouse in every coat and paints each coat's picture, side by side, so that the store finds them all made.</summary>
    public static void PrepareIcons() => Parallel.ForEach(MouseCoats.Ids, id => _ = Icon(id));

    private static Sprite Icon(string id) =>
        Icons.GetOrAdd(id, static coat => new Lazy<Sprite>(() => ModelPortrait.Render(Mouse.CoatMesh(coat), IconSize, coat + "Icon"), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
}
