using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// The round room under the stump, furnished: the bed opposite the way out, a basket for each kind of store
/// along the walls, lamps between. It lies off to the side of the meadow, beyond its edge, so that no ground
/// or tree is above it; the doors carry the mouse between the two.
/// </summary>
public static class NestPlace
{
    /// <summary>
    /// The middle of the room's floor: so far beyond the meadow that neither is within the other's sight, so
    /// the meadow's views never pay for the room, nor the room's for the meadow.
    /// </summary>
    public static readonly Vector3 Origin = new(420f, 0f, 0f);

    // The lamps' light is painted into the room and its lamps, so they are drawn as painted, whatever the sun does outside.
    /// <summary>The pillow's block: up to the dome, so that nothing can stand on it, and on past the bed's head to the wall.</summary>
    private const float PillowBlockHeight = NestRoom.Height;
    private const float PillowBlockBeyond = 0.1f;

    private static readonly Material Painted = new("Nest") { IsUnlit = true, ReceivesShadows = false, CastsShadows = false };

    public static IEnumerable<SceneObject> Build()
    {
        var room = Furniture("NestRoom", Vector3.Zero, Painted, "NestRoom");
        room.Components.Add(new MeshCollider { Mesh = ModelCatalog.Get("NestRoomCollider") });
        yield return room;
        yield return Furniture("NestToadstools", Vector3.Zero, Painted, "NestToadstools");
        yield return Solid("NestExit", NestRoom.ExitDoorPosition, Painted);
        yield return Bed();
        for (var i = 0; i < NestRoom.BasketPositions.Count; i++)
        {
            yield return Furniture("PileBasket", NestRoom.BasketPositions[i], material: null, $"Basket {i + 1}");
        }

        foreach (var lamp in NestRoom.LampPositions)
        {
            yield return Lamp(lamp);
        }

        yield return new SceneObject("NestLight") { Components = { new RoomLight { Centre = Origin + new Vector3(0f, NestRoom.Height * 0.5f, 0f), Radius = NestRoom.Radius + 1.5f } } };
    }

    /// <summary>
    /// The bed, and over its pillow an unseen block up to the dome that the mouse stops at but the camera and the items pass
    /// through: up on the lumpy pillow, nose to the wall, the mouse tilted to the puffs and stood up on end with its tail in
    /// the air. A block the camera met as a wall pushed it up to look steeply down at a mouse before the bed.
    /// </summary>
    private static SceneObject Bed()
    {
        var bed = Solid("NestBed", NestRoom.BedPosition, material: null);
        var depth = (NestBed.Length / 2f) - NestBed.PillowFrom + PillowBlockBeyond;
        bed.Children.Add(new SceneObject("Pillow Block")
        {
            Layer = LayerNames.Of(Layers.IgnoreRaycast),
            Position = new Vector3(0f, PillowBlockHeight / 2f, NestBed.PillowFrom + (depth / 2f)),
            Components = { new BoxCollider { Size = new Vector3(NestBed.Width, PillowBlockHeight, depth) } },
        });
        return bed;
    }

    private static SceneObject Solid(string model, Vector3 offset, Material? material)
    {
        var thing = Furniture(model, offset, material, model);
        thing.Components.Add(new MeshCollider { Mesh = ModelCatalog.Get(model) });
        return thing;
    }

    /// <summary>
    /// A lamp that the mouse walks round, not over: against the jar's own rounded mesh a mouse following the wall
    /// stepped onto the saucer and climbed the glass, to stand tilted against the wall 0.3 m up. An upright post as
    /// wide as the saucer, its foot sunk below the floor so that its sides rise sheer from it, gives the step nothing to
    /// catch; its rounded top is the jar's, so that no camera meets it in the air above the lamp.
    /// </summary>
    private static SceneObject Lamp(Vector3 offset)
    {
        var top = NestLamp.Height;
        var lamp = Furniture("NestLamp", offset, Painted, "NestLamp");
        lamp.Components.Add(new CapsuleCollider { Radius = NestLamp.SaucerRadius, Height = 2f * top, Center = Vector3.Zero });
        return lamp;
    }

    private static SceneObject Furniture(string model, Vector3 offset, Material? material, string name) => new(name)
    {
        Position = Origin + offset,
        Components = { new MeshRenderer { Mesh = ModelCatalog.Get(model), Material = material, CastsShadows = false } },
    };
}
