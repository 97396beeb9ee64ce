using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// Grows the blades of detail cells: each cell holds as many as its count, scattered in the cell by a hash of
/// where they are, so the same counts always grow the same grass. Every blade runs from a dark root to a bright
/// tip with normals pointing up; its alpha is its rank, for thinning, and its v how far up the blade it is, for sway.
/// A blade is three triangles, a bent strip ending in a point, so that a field holds twice the blades of a
/// smoothly curved one for the same triangles: from a mouse's height many blades read as grass, smooth ones do not.
/// </summary>
internal static class GrassBlades
{
    /// <summary>How far up a blade it bends, as a share of its height.</summary>
    private const float Knee = 0.45f;

    /// <summary>How far from its tuft's middle a blade may root, as a share of the cell.</summary>
    private const float TuftSpread = 0.2f;

    /// <summary>A cell with at least this many blades grows them as two tufts, so that thick grass has no bare lanes.</summary>
    private const int TwoTuftsFrom = 6;

    private const int VerticesPerBlade = 5;
    private const int IndicesPerBlade = 9;

    /// <summary>The blades of a region whose rank is below <paramref name="share"/>, or none when there are none.</summary>
    /// <remarks>The blades are counted first, so that a meadow's hundreds of thousands are written once into arrays of their size.</remarks>
    public static Mesh? Build(TerrainData data, DetailRegion region, float share)
    {
        var blades = 0;
        ForEachBlade(data, region, share, (_, _, _, _) => blades++);
        if (blades == 0)
        {
            return null;
        }

        var geometry = new BladeGeometry(blades * VerticesPerBlade, blades * IndicesPerBlade);
        ForEachBlade(data, region, share, (column, row, seed, rank) => AddBlade(data, column, row, seed, rank, geometry));
        var normals = new Vector3[geometry.Positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh($"Grass at {region.Column},{region.Row}", geometry.Positions, normals, geometry.Colors, geometry.Indices, geometry.Uvs);
    }

    private static void ForEachBlade(TerrainData data, DetailRegion region, float share, Action<int, int, int, float> blade)
    {
        for (var row = region.Row; row < region.Row + region.Height; row++)
        {
            for (var column = region.Column; column < region.Column + region.Width; column++)
            {
                var count = data.DetailAt(0, column, row);
                for (var i = 0; i < count; i++)
                {
                    var seed = (((row * data.DetailWidth) + column) * 64) + i;

                    // Rounded to the byte the graphics card reads, so that the shader splits the blades exactly where the thin patch does.
                    var rank = MathF.Round(Hash(seed, 9) * 255f) / 255f;
                    if (rank < share)
                    {
                        blade(column, row, seed, rank);
                    }
                }
            }
        }
    }

    /// <summary>A blade that bends over as it rises to a point, turned and leaning its own way, its tip tinted by its tuft.</summary>
    private static void AddBlade(TerrainData data, int column, int row, int seed, float rank, BladeGeometry geometry)
    {
        var grass = data.Grass;
        var cell = data.DetailCellSize;

        // The blades of a cell grow as one or two tufts round points of their own, fanning out from them, as grass does.
        var cellSeed = ((row * data.DetailWidth) + column) * 64;
        var tuftSeed = cellSeed + (data.DetailAt(0, column, row) >= TwoTuftsFrom ? (seed - cellSeed) % 2 * 32 : 0);
        var tuft = new Vector2((column + 0.2f + (0.6f * Hash(tuftSeed, 20))) * cell, (row + 0.2f + (0.6f * Hash(tuftSeed, 21))) * cell);
        var spread = cell * TuftSpread;
        var offset = new Vector2((Hash(seed, 0) * 2f) - 1f, (Hash(seed, 1) * 2f) - 1f) * spread;
        var x = tuft.X + offset.X;
        var z = tuft.Y + offset.Y;
        var root = new Vector3(x, data.HeightAt(x, z), z);
        var height = grass.MinHeight + ((grass.MaxHeight - grass.MinHeight) * Hash(seed, 3));
        // The blades kept in the distance are the broader ones, so that the thinned grass still covers the ground.
        var width = (grass.MinWidth + ((grass.MaxWidth - grass.MinWidth) * Hash(seed, 4))) * (rank < GrassThinning.KeptShare ? 1.25f : 0.9f);
        var angle = Hash(seed, 5) * MathF.Tau;
        var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        var outward = offset.LengthSquared() > 1e-8f ? Vector2.Normalize(offset) : new Vector2(-across.Z, across.X);
        var lean = new Vector3(outward.X, 0f, outward.Y) * (height * (0.2f + (0.4f * Hash(seed, 6))));

        // A whole tuft is greener or drier than its neighbours, and each blade a little on its own, so a field is never one green.
        var dryness = (0.7f * Hash(tuftSeed, 22)) + (0.3f * Hash(seed, 7));
        var tip = Color.Lerp(grass.Tip, grass.DryTip, dryness * dryness).Shade(0.92f + (0.16f * Hash(seed, 8)));
        var knee = Color.Lerp(grass.Root, tip, 0.6f);
        var first = geometry.Vertices;
        var kneeCentre = Rise(data, root, lean * Knee * Knee, height * Knee);
        var tipAt = Rise(data, root, lean, height);
        geometry.AddVertex(root - (across * width), new Color(grass.Root.R, grass.Root.G, grass.Root.B, rank), new Vector2(0f, 0f));
        geometry.AddVertex(root + (across * width), new Color(grass.Root.R, grass.Root.G, grass.Root.B, rank), new Vector2(0f, 0f));
        geometry.AddVertex(kneeCentre - (across * width * 0.7f), new Color(knee.R, knee.G, knee.B, rank), new Vector2(0f, Knee));
        geometry.AddVertex(kneeCentre + (across * width * 0.7f), new Color(knee.R, knee.G, knee.B, rank), new Vector2(0f, Knee));
        geometry.AddVertex(tipAt, new Color(tip.R, tip.G, tip.B, rank), new Vector2(0f, 1f));
        geometry.AddQuad(first, first + 1, first + 3, first + 2);
        geometry.AddTriangle(first + 2, first + 3, first + 4);
    }

    /// <summary>
    /// The point of a blade <paramref name="rise"/> over its root and <paramref name="lean"/> off it, but never higher
    /// over the ground under it than that: a blade leaning down a slope does not stand out over what lies below it.
    /// </summary>
    private static Vector3 Rise(TerrainData data, Vector3 root, Vector3 lean, float rise)
    {
        var over = root + lean;
        return over with { Y = MathF.Min(root.Y, data.HeightAt(over.X, over.Z)) + rise };
    }

    /// <summary>A number in [0, 1) that depends only on the blade and the channel.</summary>
    private static float Hash(int seed, int channel)
    {
        var h = unchecked((uint)seed * 0x9E3779B1u) ^ unchecked((uint)channel * 0x85EBCA77u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
