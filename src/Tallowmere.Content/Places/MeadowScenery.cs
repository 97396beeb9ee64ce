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
    private const float FlowerDrawDistance = 30f;
    private const float TreeSketchFrom = 90f;
    private static readonly Noise Place = new(404);

    public static IEnumerable<SceneObject> Build()
    {
        yield return Stump();
        foreach (var tree in Ring("Tree", count: 46, from: 58f, to: 74f, channel: 1, far: "TreeFar", farFrom: 45f, sketch: "TreeSketch", wood: "TreeWood"))
        {
            yield return tree;
        }

        foreach (var bush in Scatter("Bush", count: 26, from: 18f, to: 60f, channel: 2, far: "BushFar", farFrom: 30f))
        {
            yield return bush;
        }

        foreach (var boulder in Scatter("Boulder", count: 10, from: 20f, to: 62f, channel: 3, solid: true, far: "BoulderFar", farFrom: 25f))
        {
            yield return boulder;
        }

        foreach (var toadstool in Scatter("GiantToadstool", count: 12, from: 9f, to: 40f, channel: 4, solid: true))
        {
            yield return toadstool;
        }

        foreach (var flower in Scatter("DaisyWhite", 40, 4f, 50f, 5, drawDistance: FlowerDrawDistance).Concat(Scatter("DaisyYellow", 30, 4f, 50f, 6, drawDistance: FlowerDrawDistance)).Concat(Scatter("DaisyViolet", 24, 4f, 50f, 7, drawDistance: FlowerDrawDistance)))
        {
            yield return flower;
        }

        foreach (var tuft in Scatter("GrassTuft", count: 160, from: 6f, to: 55f, channel: 8, drawDistance: GrassDrawDistance, far: "GrassTuftFar", farFrom: 10f, castsShadows: false))
        {
            yield return tuft;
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

    private static SceneObject Stump() => Solid("Stump", new Vector3(0f, MeadowTerrain.HeightAt(0f, 0f), 0f), 0f, 1f, ModelCatalog.Get("Stump"));

    /// <summary>
    /// A ring of big things round the edge, solid only at their <paramref name="wood"/>; only the lowest graphics level's bias
    /// brings their <paramref name="sketch"/> into sight across the meadow.
    /// </summary>
    private static IEnumerable<SceneObject> Ring(string model, int count, float from, float to, int channel, string far, float farFrom, string sketch, string wood)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + (0.6f * Place.Scatter(i, channel))) / count * MathF.Tau;
            var distance = from + ((to - from) * Place.Scatter(i, channel + 10));
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
            yield return (Thing(model, i, channel, castsShadows: true, far, farFrom, drawDistance: 0f, solid: true) with { Sketch = sketch, SketchFrom = TreeSketchFrom, Collider = wood }).At(at);
        }
    }

    private static IEnumerable<SceneObject> Scatter(string model, int count, float from, float to, int channel, float drawDistance = 0f, string? far = null, float farFrom = 0f, bool castsShadows = true, bool solid = false)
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
            yield return Thing(model, i, channel, castsShadows, far, farFrom, drawDistance, solid).At(at);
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
