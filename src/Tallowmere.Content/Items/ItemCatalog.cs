using Tallowmere.Content.Data;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Content.Items;

/// <summary>
/// Every kind of item with its configuration and its template, each made once per process. A configuration
/// names its template (what a pile hands out) and a template carries its configuration, so both come from here.
/// </summary>
public static class ItemCatalog
{
    public static readonly IReadOnlyList<ItemKind> Kinds =
    [
        new("Seed", IsFood: true),
        new("Berry", IsFood: true),
        new("Mushroom", IsFood: true),
        new("Nut", IsFood: true),
        new("Apple", IsFood: true),
        new("Toadstool", IsFood: true),
        new("Twig", IsFood: false),
        new("Leaf", IsFood: false),
        new("Pebble", IsFood: false),
    ];

    private static readonly Dictionary<string, ItemKind> ByPath = Kinds.ToDictionary(kind => kind.ConfigPath, StringComparer.Ordinal);

    private static readonly Dictionary<string, Lazy<ItemConfigBase>> Configs = Kinds.ToDictionary(
        kind => kind.Id,
        kind => new Lazy<ItemConfigBase>(() => Read(kind), LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    private static readonly Dictionary<string, Template> Templates = Kinds.ToDictionary(
        kind => kind.Id,
        kind => new Template(kind.Id, () => ItemObject.Build(kind)),
        StringComparer.Ordinal);

    public static ItemKind Kind(string id) => Kinds.First(kind => kind.Id == id);

    public static ItemConfigBase Config(string id) => Lookup(Configs, id).Value;

    public static FoodConfig Food(string id) => (FoodConfig)Config(id);

    public static ResourceItemConfig Resource(string id) => (ResourceItemConfig)Config(id);

    /// <summary>The item as it lies in the world: model, collider, fireflies and settle sparkle, and its item component.</summary>
    public static Template Template(string id) => Lookup(Templates, id);

    /// <summary>Whether an item kind keeps its configuration at this static-data path.</summary>
    internal static bool IsConfigPath(string path) => ByPath.ContainsKey(path);

    internal static ItemConfigBase ConfigAt(string path) => Config(ByPath[path].Id);

    private static T Lookup<T>(Dictionary<string, T> table, string id) =>
        table.TryGetValue(id, out var entry) ? entry : throw new KeyNotFoundException($"There is no item called \"{id}\".");

    private static ItemConfigBase Read(ItemKind kind)
    {
        ItemConfigBase config = kind.IsFood ? EmbeddedJson.Read<FoodConfig>(kind.ConfigPath) : EmbeddedJson.Read<ResourceItemConfig>(kind.ConfigPath);
        config.AssetName = kind.Id;
        config.ItemTemplate = Template(kind.Id);
        return config;
    }
}
