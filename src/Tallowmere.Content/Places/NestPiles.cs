using System.Numerics;
using Tallowmere.Content.Data;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// The nest's stores: in each of its baskets the pile of one storable kind, with as many item models as the
/// pile holds at most and a tag on the wall above the basket naming the kind, and round the whole room the zone
/// that takes what the mouse drops inside and shows how much food is stored.
/// </summary>
public static class NestPiles
{
    public const string ZoneName = "Nest Storage Zone";

    /// <summary>Which kind lies in which basket: the foods along one wall, nearest the bed the rarest, and the things to build with along the other.</summary>
    public static readonly IReadOnlyList<string> BasketKinds = ["Apple", "Berry", "Seed", "Nut", "Mushroom", "Twig", "Leaf", "Pebble"];

    /// <summary>The pile's trigger: the basket and what is heaped on it.</summary>
    private static readonly Vector3 PileShape = new(0.62f, 0.3f, 0.62f);

    /// <summary>
    /// Where the tag's stake is tucked into the lower withy band, in the pile's own space: on the band's face behind the
    /// basket, so that the slice sits on the band, clear over the ears of a mouse on the basket and low in the view
    /// across the room, below the HUD's store count.
    /// </summary>
    private static readonly Vector3 TagFoot = new(0f, NestRoom.LowHoopHeight - 0.02f, -(NestRoom.BasketsFromWall - NestRoom.HoopDepth - PileTag.Depth - 0.015f));

    /// <summary>The kinds too small to read in a heap at their own size are heaped a little larger.</summary>
    private static readonly IReadOnlyDictionary<string, float> SlotScales = new Dictionary<string, float>(StringComparer.Ordinal) { ["Seed"] = 1.5f };

    public static IEnumerable<SceneObject> Build()
    {
        var sizes = EmbeddedJson.Read<GeneralItemStorageConfig>(AssetPath.GENERAL_ITEM_STORAGE_CONFIG);
        for (var i = 0; i < BasketKinds.Count; i++)
        {
            yield return Pile(ItemCatalog.Kind(BasketKinds[i]), NestRoom.BasketPositions[i], sizes.StorageDictionary[BasketKinds[i]].MaxItems, $"{BasketKinds[i]} Pile");
        }

        yield return Zone();
    }

    /// <summary>The storage zone among the roots a scene is built of, for the scene's installer to bind.</summary>
    public static CommonStorageZone? ZoneOf(IEnumerable<SceneObject> roots) => roots.Select(root => root.GetComponent<CommonStorageZone>()).FirstOrDefault(zone => zone is not null);

    private static SceneObject Pile(ItemKind kind, Vector3 basket, int slots, string name)
    {
        var mesh = ModelCatalog.Get(kind.Model);

        // Turned so that the pile's +Z faces the middle of the room, and its tag with it.
        var facing = MathF.Atan2(-basket.X, -basket.Z) * 180f / MathF.PI;
        var models = PileLayout.For(kind.Id, slots).Select((slot, i) => new SceneObject($"{kind.Id} {i + 1}")
        {
            Position = slot.Position,
            Rotation = slot.Rotation,
            Scale = new Vector3(SlotScales.GetValueOrDefault(kind.Id, 1f)),
            Components = { new MeshRenderer { Mesh = mesh, CastsShadows = false } },
        }).ToList();
        var tag = PileTag.For(kind);
        tag.Position = TagFoot;
        var pile = new SceneObject(name)
        {
            Position = NestPlace.Origin + basket,
            EulerAngles = new Vector3(0f, facing, 0f),
            Components =
            {
                new BoxCollider { Size = PileShape, Center = new Vector3(0f, PileShape.Y * 0.5f, 0f), IsTrigger = true },
                new CommonStorage
                {
                    storageTypeId = kind.IsFood ? CommonStorageType.Food : CommonStorageType.Resource,
                    config = ItemCatalog.Config(kind.Id),
                    visualItems = models,
                },
            },
        };
        foreach (var model in models)
        {
            pile.Children.Add(model);
        }

        pile.Children.Add(tag);
        return pile;
    }

    /// <summary>The room from wall to wall and floor to dome.</summary>
    private static SceneObject Zone() => new(ZoneName)
    {
        Position = NestPlace.Origin + new Vector3(0f, NestRoom.Height * 0.5f, 0f),
        Components = { new BoxCollider { Size = new Vector3(NestRoom.Radius * 2f, NestRoom.Height, NestRoom.Radius * 2f), IsTrigger = true }, new CommonStorageZone() },
    };
}
