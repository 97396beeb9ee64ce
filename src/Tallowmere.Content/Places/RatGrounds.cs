using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// Where the rats keep: four territories away from the stump, each round one of the best foods, each with a
/// patrol loop round something solid; and the walkable ground of the whole meadow, baked from its colliders
/// when the scene starts, that the rats walk on.
/// </summary>
public static class RatGrounds
{
    public const float TerritoryRadius = 5f;

    /// <summary>
    /// Each territory: its middle, what stands there for the rat to walk round, and its patrol loop in metres from
    /// the middle, walked in order and round again. The oak's rat keeps by a low stone that a mouse can hop onto.
    /// </summary>
    internal static readonly IReadOnlyList<RatGround> All =
    [
        new("Berry Rat", MeadowPlaces.RatGrounds[0], new Prop("Boulder") { Turn = 30f, Size = 0.6f, Solid = true, Sink = 0.1f, Far = "BoulderFar", FarFrom = 25f },
            [new(2.4f, 0.3f), new(0.9f, 2.3f), new(-1.6f, 1.9f), new(-2.5f, -0.4f), new(-0.8f, -2.3f), new(1.7f, -1.8f)]),
        new("Mushroom Rat", MeadowPlaces.RatGrounds[1], new Prop("GiantToadstool") { Turn = 75f, Size = 1.2f, Solid = true },
            [new(0.2f, 2.2f), new(-1.9f, 1.2f), new(-1.8f, -1.3f), new(0.3f, -2.2f), new(2.1f, -0.6f), new(1.9f, 1.3f)]),
        new("Rocks Rat", MeadowPlaces.RatGrounds[2], new Prop("Boulder") { Turn = 120f, Size = 0.7f, Solid = true, Sink = 0.1f, Far = "BoulderFar", FarFrom = 25f },
            [new(-2.7f, 0.2f), new(-1.3f, -2.4f), new(1.4f, -2.4f), new(2.8f, -0.1f), new(1.3f, 2.3f), new(-1.2f, 2.4f)]),
        new("Oak Rat", MeadowPlaces.RatGrounds[3], new Prop("SteppingStone") { Turn = 10f, Size = 1.2f, Solid = true, Sink = 0.12f },
            [new(2.2f, -0.6f), new(1.1f, 2.0f), new(-1.4f, 1.8f), new(-2.3f, -0.4f), new(-0.6f, -2.2f)]),
    ];

    /// <summary>What a rat walks on: the terrain, round everything solid but what can be picked up and the rats themselves.</summary>
    public static WalkSettings Walking => new()
    {
        CellSize = 0.2f,
        Clearance = 0.25f,
        Headroom = 0.4f,
        MaxSlope = 40f,
        MaxStep = 0.25f,
        GroundLayers = LayerNames.Mask(Layers.Ground),
        ObstacleLayers = ~LayerNames.Mask(Layers.Ground, Layers.Item, Layers.UI, HeroTemplate.EnemyLayer),
    };

    /// <summary>The meadow's walkable ground over the whole terrain, then each territory with its rat.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        yield return WalkableGround();
        foreach (var ground in All)
        {
            foreach (var thing in ground.Build())
            {
                yield return thing;
            }
        }
    }

    public static SceneObject WalkableGround() => new("Walkable Ground")
    {
        Components = { new WalkableArea { Size = new Vector2(MeadowShape.Radius * 2f, MeadowShape.Radius * 2f), Settings = Walking } },
    };

    internal static Vector3 OnGround(Vector2 at) => new(at.X, MeadowTerrain.HeightAt(at.X, at.Y), at.Y);
}
