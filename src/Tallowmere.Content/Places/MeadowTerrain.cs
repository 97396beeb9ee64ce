using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// The meadow's ground as a terrain: heights every 1.6 m from the lie of the land, a colour map fine enough
/// for the paths' edges and the pebbles on them, and grass in half-metre cells, thick at path edges, thin on
/// the paths, none in the water or up the rim. The ground is worked out once per process; each scene gets
/// its own copy of the grass, so thinning it in one scene leaves the next alone.
/// </summary>
public static class MeadowTerrain
{
    private const int HeightResolution = 101;
    private const int DetailResolution = 320;
    private const int ColorMapResolution = 1024;

    /// <summary>The most blades a detail cell holds, where grass grows thickest.</summary>
    private const float BladesPerCell = 9.6f;

    private static readonly Vector2 Corner = new(-MeadowShape.Radius, -MeadowShape.Radius);
    private static readonly Lazy<Ground> Shared = new(Work, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A fresh terrain of the meadow: the shared ground with its own grass.</summary>
    public static TerrainData CreateData()
    {
        var ground = Shared.Value;
        var data = new TerrainData(MeadowShape.Radius * 2f, HeightResolution, DetailResolution) { ColorMap = ground.ColorMap, Grass = MeadowLook.Grass };
        ground.Heights.CopyTo(data.Heights, 0);
        ground.Colors.CopyTo(data.GroundColors, 0);
        data.SetDetailLayer(0, 0, 0, ground.Grass);
        return data;
    }

    /// <summary>The ground's object, named and layered as the game looks for it, with the knob that thins or thickens its grass.</summary>
    public static SceneObject Build()
    {
        var terrain = new Terrain { Data = CreateData(), BaseMapDistance = 250f };
        return new("Ground")
        {
            Position = new Vector3(Corner.X, 0f, Corner.Y),
            Layer = LayerNames.Of(Layers.Ground),
            Components = { terrain, new GrassDensityController { Terrain = terrain, GrassDensity = 1f } },
        };
    }

    /// <summary>Works out the shared ground now, if no scene has yet.</summary>
    public static void Prepare() => _ = Shared.Value;

    /// <summary>The height of the drawn ground under a world point, where anything set on the ground stands.</summary>
    public static float HeightAt(float x, float z) => Shared.Value.Data.HeightAt(x - Corner.X, z - Corner.Y);

    private static Ground Work()
    {
        var thickness = GrassThickness();
        var data = new TerrainData(MeadowShape.Radius * 2f, HeightResolution, 1);
        for (var row = 0; row < HeightResolution; row++)
        {
            for (var column = 0; column < HeightResolution; column++)
            {
                var world = Corner + (new Vector2(column, row) * data.SampleSpacing);
                data.Heights[(row * HeightResolution) + column] = MeadowShape.HeightAt(world.X, world.Y);
            }
        }

        for (var row = 0; row < HeightResolution; row++)
        {
            for (var column = 0; column < HeightResolution; column++)
            {
                var world = Corner + (new Vector2(column, row) * data.SampleSpacing);
                data.GroundColors[(row * HeightResolution) + column] = MeadowLook.GroundColour(world, data.HeightAtSample(column, row), ThicknessAt(thickness, world - Corner), fine: false);
            }
        }

        return new Ground(data, [.. data.Heights], [.. data.GroundColors], PaintColorMap(data, thickness), GrowGrass(thickness));
    }

    private static Texture PaintColorMap(TerrainData data, float[] thickness)
    {
        var map = new Texture(ColorMapResolution, ColorMapResolution, TextureFilter.Linear, "Meadow ground");
        var texel = data.Size / ColorMapResolution;
        Parallel.For(0, ColorMapResolution, row =>
        {
            for (var column = 0; column < ColorMapResolution; column++)
            {
                var local = new Vector2(column + 0.5f, row + 0.5f) * texel;
                map.SetPixel(column, row, MeadowLook.GroundColour(Corner + local, data.HeightAt(local.X, local.Y), ThicknessAt(thickness, local), fine: true));
            }
        });
        map.MarkChanged();
        return map;
    }

    /// <summary>How thick the grass grows in each detail cell, row by row; the ground under it is painted darker where it is thick.</summary>
    private static float[] GrassThickness()
    {
        var cell = MeadowShape.Radius * 2f / DetailResolution;
        var thickness = new float[DetailResolution * DetailResolution];
        Parallel.For(0, DetailResolution, row =>
        {
            for (var column = 0; column < DetailResolution; column++)
            {
                thickness[(row * DetailResolution) + column] = MeadowLook.GrassDensity(Corner + (new Vector2(column + 0.5f, row + 0.5f) * cell));
            }
        });
        return thickness;
    }

    /// <summary>The grass's thickness at a place in the terrain's own space, blended between the middles of the cells round it.</summary>
    private static float ThicknessAt(float[] thickness, Vector2 local)
    {
        var cell = MeadowShape.Radius * 2f / DetailResolution;
        var x = Math.Clamp((local.X / cell) - 0.5f, 0f, DetailResolution - 1.001f);
        var z = Math.Clamp((local.Y / cell) - 0.5f, 0f, DetailResolution - 1.001f);
        var (column, row) = ((int)x, (int)z);
        var (fx, fz) = (x - column, z - row);
        float At(int c, int r) => thickness[(Math.Min(r, DetailResolution - 1) * DetailResolution) + Math.Min(c, DetailResolution - 1)];
        return float.Lerp(float.Lerp(At(column, row), At(column + 1, row), fx), float.Lerp(At(column, row + 1), At(column + 1, row + 1), fx), fz);
    }

    private static int[,] GrowGrass(float[] thickness)
    {
        var counts = new int[DetailResolution, DetailResolution];
        var scatter = new Noise(505);
        for (var row = 0; row < DetailResolution; row++)
        {
            for (var column = 0; column < DetailResolution; column++)
            {
                // Rounded up or down at random in proportion, so that thin grass is sparse rather than absent.
                var share = thickness[(row * DetailResolution) + column] * BladesPerCell;
                counts[row, column] = (int)MathF.Floor(share + scatter.Scatter((row * DetailResolution) + column, 11));
            }
        }

        return counts;
    }

    private sealed record Ground(TerrainData Data, float[] Heights, Color[] Colors, Texture ColorMap, int[,] Grass);
}
