using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// Grows the blades of detail cells: each cell holds as many as its count, scattered in the cell by a hash of
/// where they are, so the same counts always grow the same grass. Every blade runs from a dark root to a bright
/// tip with normals pointing up; its alpha is its rank, for thinning, and its v how far up the blade it is, for sway.
/// </summary>
internal static class GrassBlades
{
    private const int Segments = 3;
    private const int FarSegments = 2;

    /// <summary>How far from its tuft's middle a blade may root, as a share of the cell.</summary>
    private const float TuftSpread = 0.22f;

    /// <summary>
    /// The blades of a region whose rank is below <paramref name="share"/>, or none when there are none; in their
    /// <paramref name="far"/> form each is two segments that end in a point, half the triangles of a near blade.
    /// </summary>
    /// <remarks>The blades are counted first, so that a meadow's hundreds of thousands are written once into arrays of their size.</remarks>
    public static Mesh? Build(TerrainData data, DetailRegion region, float share, bool far = false)
    {
        var blades = 0;
        ForEachBlade(data, region, share, (_, _, _, _) => blades++);
        if (blades == 0)
        {
            return null;
        }

        var segments = far ? FarSegments : Segments;
        var geometry = far ? new BladeGeometry(blades * ((2 * segments) + 1), blades * ((6 * segments) - 3)) : new BladeGeometry(blades * 2 * (segments + 1), blades * 6 * segments);
        ForEachBlade(data, region, share, (column, row, seed, rank) => AddBlade(data, column, row, seed, rank, geometry, segments, pointed: far));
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

    /// <summary>A thin blade of <paramref name="segments"/> quads, or a last triangle when <paramref name="pointed"/>, that bends over as it rises, turned and leaning its own way.</summary>
    private static void AddBlade(TerrainData data, int column, int row, int seed, float rank, BladeGeometry geometry, int segments, bool pointed)
    {
        var grass = data.Grass;
        var cell = data.DetailCellSize;

        // The blades of a cell grow as one tuft round a point of its own, fanning out from it, as grass does.
        var tuftSeed = ((row * data.DetailWidth) + column) * 64;
        var tuft = new Vector2((column + 0.2f + (0.6f * Hash(tuftSeed, 20))) * cell, (row + 0.2f + (0.6f * Hash(tuftSeed, 21))) * cell);
        var spread = cell * TuftSpread;
        var offset = new Vector2((Hash(seed, 0) * 2f) - 1f, (Hash(seed, 1) * 2f) - 1f) * spread;
        var x = tuft.X + offset.X;
        var z = tuft.Y + offset.Y;
        var root = new Vector3(x, data.HeightAt(x, z), z);
        var height = grass.MinHeight + ((grass.MaxHeight - grass.MinHeight) * Hash(seed, 3));
        var width = grass.MinWidth + ((grass.MaxWidth - grass.MinWidth) * Hash(seed, 4));
        var angle = Hash(seed, 5) * MathF.Tau;
        var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        var outward = offset.LengthSquared() > 1e-8f ? Vector2.Normalize(offset) : new Vector2(-across.Z, across.X);
        var lean = new Vector3(outward.X, 0f, outward.Y) * (height * (0.15f + (0.35f * Hash(seed, 6))));
        var tip = Color.Lerp(grass.Tip, grass.DryTip, Hash(seed, 7) * 0.6f);
        var first = geometry.Vertices;
        for (var s = 0; s <= segments; s++)
        {
            var t = s / (float)segments;
            var centre = root + (Vector3.UnitY * height * t) + (lean * t * t);
            var half = width * (1f - (t * 0.85f));
            var shade = Color.Lerp(grass.Root, tip, MathF.Pow(t, 0.8f));
            var colour = new Color(shade.R, shade.G, shade.B, rank);
            if (pointed && s == segments)
            {
                geometry.AddVertex(centre, colour, new Vector2(0f, t));
                break;
            }

            geometry.AddVertex(centre - (across * half), colour, new Vector2(0f, t));
            geometry.AddVertex(centre + (across * half), colour, new Vector2(0f, t));
        }

        for (var s = 0; s < segments; s++)
        {
            var a = first + (s * 2);
            if (pointed && s == segments - 1)
            {
                geometry.AddTriangle(a, a + 1, a + 2);
            }
            else
            {
                geometry.AddQuad(a, a + 1, a + 3, a + 2);
            }
        }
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
