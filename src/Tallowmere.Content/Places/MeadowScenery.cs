using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Places;

/// <summary>
/// What stands on the meadow: the stump in the middle, a ring of woods at the edge, bushes and
/// boulders between, toadstools and daisies, reeds and lily pads round the lake, and grass that
/// thins out with distance.
/// </summary>
internal static class MeadowScenery
{
    private const float GrassDrawDistance = 22f;

    /// <summary>How high over the ground by it the stump's broken top stands, where the rings are whole.</summary>
    private const float StumpTop = 2.86f;

    private const float FlowerDrawDistance = 30f;
    private const float FlowerFarFrom = 4f;
    private const float ToadstoolFarFrom = 14f;

    /// <summary>How far from every spawner a solid thing by the path keeps, so that nothing stands on an item or in the way to it.</summary>
    private const float SpawnerClearance = 2.5f;

    /// <summary>How far from the middle of a rat ground a solid thing keeps, so that no patrol walks into one.</summary>
    private const float RatGroundClearance = 9f;
    private const float TreeSketchFrom = 90f;

    /// <summary>How many heaped tufts line the paths, and how far off (at the middle graphics level) they are drawn.</summary>
    private const int VergeClumps = 1200;
    private const float VergeDrawDistance = 6f;

    /// <summary>How far from an item a tuft keeps: past the edge of the clearing that the meadow's own grass keeps round it.</summary>
    private const float ItemGrassClearance = 2.1f;
    private static readonly Noise Place = new(404);

    public static IEnumerable<SceneObject> Build()
    {
        yield return Stump();
        yield return StumpFlag();
        foreach (var tree in Ring("Tree", count: 46, from: 58f, to: 74f, channel: 1, far: "TreeFar", farFrom: 45f, sketch: "TreeSketch", wood: "TreeWood"))
        {
            yield return tree;
        }

        // Solid to its outer leaves, so that neither the mouse nor its camera ends up inside the foliage.
        foreach (var bush in Scatter("Bush", count: 26, from: 18f, to: 60f, channel: 2, far: "BushFar", farFrom: 30f, solid: true, collider: "BushHull"))
        {
            yield return bush;
        }

        foreach (var boulder in Scatter("Boulder", count: 10, from: 20f, to: 62f, channel: 3, solid: true, far: "BoulderFar", farFrom: 25f))
        {
            yield return boulder;
        }

        foreach (var toadstool in Scatter("GiantToadstool", count: 12, from: 9f, to: 40f, channel: 4, solid: true, far: "GiantToadstoolFar", farFrom: ToadstoolFarFrom))
        {
            yield return toadstool;
        }

        foreach (var flower in Scatter("DaisyWhite", 40, 4f, 50f, 5, drawDistance: FlowerDrawDistance, far: "DaisyWhiteFar", farFrom: FlowerFarFrom)
            .Concat(Scatter("DaisyYellow", 30, 4f, 50f, 6, drawDistance: FlowerDrawDistance, far: "DaisyYellowFar", farFrom: FlowerFarFrom))
            .Concat(Scatter("DaisyViolet", 24, 4f, 50f, 7, drawDistance: FlowerDrawDistance, far: "DaisyVioletFar", farFrom: FlowerFarFrom)))
        {
            yield return flower;
        }

        foreach (var wayside in Wayside())
        {
            yield return wayside;
        }

        foreach (var tuft in Scatter("GrassTuft", count: 160, from: 6f, to: 55f, channel: 8, drawDistance: GrassDrawDistance, far: "GrassTuftFar", farFrom: 10f, castsShadows: false).Where(IsClearOfItems))
        {
            yield return tuft;
        }

        foreach (var clump in Verge())
        {
            yield return clump;
        }

        foreach (var reed in AroundLake("Reeds", 34, 9))
        {
            yield return reed;
        }

        foreach (var water in Water())
        {
            yield return water;
        }
    }

    /// <summary>The flag on the stump's broken top, a little off its middle, where the rings are whole; it flies across the door, broadside to the paths before and behind.</summary>
    private static SceneObject StumpFlag() => new Prop("StumpFlag") { Turn = 0f, Sink = 0f, Lift = StumpTop, CastsShadows = false }.At(new Vector2(0.1f, -0.15f));

    private static SceneObject Stump() => Solid("Stump", new Vector3(0f, MeadowTerrain.HeightAt(0f, 0f), 0f), 0f, 1f, ModelCatalog.Get("Stump"));

    /// <summary>How far a ring tree's middle keeps from the meadow's edge, on either side: its trunk's reach and a mouse's length more.</summary>
    private const float TrunkClearance = 1.6f;

    /// <summary>
    /// A ring of big things round the edge, solid only at their <paramref name="wood"/>; only the lowest graphics level's bias
    /// brings their <paramref name="sketch"/> into sight across the meadow.
    /// </summary>

    private static IEnumerable<SceneObject> Ring(string model, int count, float from, float to, int channel, string far, float farFrom, string sketch, string wood)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + (0.6f * Place.Scatter(i, channel))) / count * MathF.Tau;
            var distance = MeadowEdge.ClearOfTheEdge(from + ((to - from) * Place.Scatter(i, channel + 10)), TrunkClearance);
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
            yield return (Thing(model, i, channel, castsShadows: true, far, farFrom, drawDistance: 0f, solid: true) with { Sketch = sketch, SketchFrom = TreeSketchFrom, Collider = wood }).At(at);
        }
    }

    private static IEnumerable<SceneObject> Scatter(string model, int count, float from, float to, int channel, float drawDistance = 0f, string? far = null, float farFrom = 0f, bool castsShadows = true, bool solid = false, string? collider = null)
    {
        for (var i = 0; i < count * 3 && count > 0; i++)
        {
            var angle = Place.Scatter(i, channel) * MathF.Tau;
            var distance = MathF.Sqrt(Lerp(from * from, to * to, Place.Scatter(i, channel + 20)));
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
            if (MeadowShape.PathAt(at.X, at.Y) > 0.05f || MeadowShape.IsUnderWater(at.X, at.Y) || Vector2.Distance(at, MeadowShape.Lake) < MeadowShape.LakeRadius + 2f || !MeadowPlaces.IsClear(at))
            {
                continue;
            }

            count--;
            yield return (Thing(model, i, channel, castsShadows, far, farFrom, drawDistance, solid) with { Collider = collider }).At(at);
        }
    }

    private static IEnumerable<SceneObject> AroundLake(string model, int count, int channel)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + Place.Scatter(i, channel)) / count * MathF.Tau;
            var at = MeadowShape.Lake + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (MeadowShape.LakeRadius * (0.95f + (0.2f * Place.Scatter(i, channel + 1)))));
            yield return Thing(model, i, channel, castsShadows: true, null, 0f, drawDistance: FlowerDrawDistance, solid: false).At(at);
        }
    }

    /// <summary>
    /// What lines the worn paths, in the grass just off the sand: daisies of every colour, from knee-high to twice a
    /// mouse's height, and here and there a red or an orange toadstool.
    /// </summary>
    private static IEnumerable<SceneObject> Wayside() =>
    [
        .. Beside("DaisyWhite", 80, channel: 11, size: (0.8f, 1.7f), far: "DaisyWhiteFar", FlowerFarFrom, FlowerDrawDistance, solid: false),
        .. Beside("DaisyYellow", 56, channel: 12, size: (0.7f, 1.4f), far: "DaisyYellowFar", FlowerFarFrom, FlowerDrawDistance, solid: false),
        .. Beside("DaisyViolet", 46, channel: 13, size: (0.6f, 1.2f), far: "DaisyVioletFar", FlowerFarFrom, FlowerDrawDistance, solid: false),
        .. Beside("GiantToadstool", 7, channel: 14, size: (0.5f, 0.85f), far: "GiantToadstoolFar", ToadstoolFarFrom, drawDistance: 0f, solid: true),
        .. Beside("ToadstoolOrange", 8, channel: 15, size: (0.45f, 0.8f), far: "ToadstoolOrangeFar", ToadstoolFarFrom, drawDistance: 0f, solid: true),
    ];

    private static IEnumerable<SceneObject> Beside(string model, int count, int channel, (float Min, float Max) size, string far, float farFrom, float drawDistance, bool solid)
    {
        for (var i = 0; i < count * 80 && count > 0; i++)
        {
            var angle = Place.Scatter(i, channel + 60) * MathF.Tau;
            // Thickest near the stump, where every walk begins, and thinning out along the paths.
            var along = Place.Scatter(i, channel + 70);
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * Lerp(4.5f, 56f, along * along);
            // Flowers in the grass at the path's lip; solid things a step further out, clear of a mouse that runs along the path.
            var worn = MeadowShape.PathAt(at.X, at.Y);
            var (nearest, farthest) = solid ? (0.02f, 0.08f) : (0.12f, 0.36f);
            if (worn < nearest || worn > farthest || MeadowShape.IsUnderWater(at.X, at.Y) || Vector2.Distance(at, MeadowShape.Lake) < MeadowShape.LakeRadius + 2f || !MeadowPlaces.IsClear(at, 1f) || (solid && !IsOutOfTheWay(at)))
            {
                continue;
            }

            count--;
            // Only the solid things cast shadows: a stem's shadow is too thin to see, and a path of flowers would double its triangles.
            yield return (Thing(model, i, channel + 60, castsShadows: solid, far, farFrom, drawDistance, solid) with { Size = Lerp(size.Min, size.Max, Place.Scatter(i, channel + 80)), }).At(at);
        }
    }

    /// <summary>
    /// Heaped tufts along the paths' lips, where a walking mouse looks, drawn only close by: each graphics level
    /// carries them as far as its detail reaches, so a higher level shows a thicker verge round the mouse for few triangles.
    /// </summary>
    private static IEnumerable<SceneObject> Verge()
    {
        var count = VergeClumps;
        for (var i = 0; i < VergeClumps * 80 && count > 0; i++)
        {
            var angle = Place.Scatter(i, 90) * MathF.Tau;
            // As thick along the far paths as near the stump, where the paths crowd together.
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * MathF.Sqrt(Lerp(3.5f * 3.5f, 56f * 56f, Place.Scatter(i, 91)));
            var worn = MeadowShape.PathAt(at.X, at.Y);
            if (worn < 0.08f || worn > 0.4f || MeadowShape.IsUnderWater(at.X, at.Y) || !MeadowPlaces.IsClear(at, 0.5f) || !IsClearOfItems(at))
            {
                continue;
            }

            count--;
            yield return new Prop("VergeClump")
            {
                Material = Soft.Material,
                Turn = Place.Scatter(i, 92) * 360f,
                Size = Lerp(0.8f, 1.2f, Place.Scatter(i, 93)),
                CastsShadows = false,
                DrawDistance = VergeDrawDistance,
            }.At(at);
        }
    }

    /// <summary>Whether a tuft here stands clear of every item's grass-free clearing, so that none hides what lies there.</summary>
    private static bool IsClearOfItems(SceneObject thing) => IsClearOfItems(new Vector2(thing.Position.X, thing.Position.Z));

    private static bool IsClearOfItems(Vector2 at) => MeadowItems.OnTheGround.All(spot => Vector2.Distance(at, spot) > ItemGrassClearance);

    private static bool IsOutOfTheWay(Vector2 at) =>
        at.Length() > 6f
        && MeadowItems.Places.All(spawner => Vector2.Distance(at, new Vector2(spawner.Place.X, spawner.Place.Z)) > SpawnerClearance)
        && MeadowPlaces.RatGrounds.All(ground => Vector2.Distance(at, ground) > RatGroundClearance);

    private static Prop Thing(string model, int index, int channel, bool castsShadows, string? far, float farFrom, float drawDistance, bool solid) =>
        new Prop(model)
        {
            Turn = Place.Scatter(index, channel + 40) * 360f,
            Size = 0.85f + (0.3f * Place.Scatter(index, channel + 50)),
            CastsShadows = castsShadows,
            Far = far,
            FarFrom = farFrom,
            DrawDistance = drawDistance,
            Solid = solid,
            Material = solid ? null : Soft.Material,
        };

    private static SceneObject Solid(string name, Vector3 position, float turn, float size, Mesh mesh) => new(name)
    {
        Position = position,
        EulerAngles = new Vector3(0f, turn, 0f),
        Scale = new Vector3(size),
        Components = { new MeshRenderer { Mesh = mesh }, new MeshCollider { Mesh = mesh } },
    };

    private static IEnumerable<SceneObject> Water()
    {
        yield return WaterSurface.Build("Lake", MeadowShape.Lake, MeadowShape.WaterLevel, LakeShore.WaterRadius, drift: 0.05f, fadeAtRim: false);
        for (var i = 0; i < MeadowShape.Puddles.Length; i++)
        {
            var (centre, radius) = MeadowShape.Puddles[i];
            yield return WaterSurface.Build($"Puddle {i + 1}", centre, MeadowShape.PuddleLevel(i), radius * 1.02f, drift: 0.03f, fadeAtRim: true);
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
