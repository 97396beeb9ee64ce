using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>The height samples of one chunk, every one or every other, made into a mesh split as the collider splits its cells.</summary>
internal readonly struct GroundGrid(TerrainData data, int column, int row, int columns, int rows, int stride)
{
    private const float SkirtDepth = 0.4f;

    public Mesh ToMesh(string name, bool painted, bool skirt)
    {
        var xs = Steps(column, columns);
        var zs = Steps(row, rows);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var x in xs)
        {
            foreach (var z in zs)
            {
                AddSample(x, z, 0f, painted, positions, normals, colors, uvs);
            }
        }

        for (var i = 0; i < xs.Length - 1; i++)
        {
            for (var j = 0; j < zs.Length - 1; j++)
            {
                var a = (i * zs.Length) + j;
                var c = a + zs.Length;
                indices.AddRange([a, a + 1, c + 1, a, c + 1, c]);
            }
        }

        if (skirt)
        {
            AddSkirt(xs, zs, painted, positions, normals, colors, uvs, indices);
        }

        return new Mesh(name, [.. positions], [.. normals], [.. colors], [.. indices], [.. uvs]);
    }

    /// <summary>Sample indices from <paramref name="first"/> over <paramref name="count"/> cells, every <c>stride</c>-th, always ending on the last.</summary>
    private int[] Steps(int first, int count)
    {
        var steps = new List<int>();
        for (var i = 0; i < count; i += stride)
        {
            steps.Add(first + i);
        }

        steps.Add(first + count);
        return [.. steps];
    }

    private void AddSample(int x, int z, float drop, bool painted, List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<Vector2> uvs)
    {
        var spacing = data.SampleSpacing;
        positions.Add(new Vector3(x * spacing, data.HeightAtSample(x, z) - drop, z * spacing));
        normals.Add(data.NormalAtSample(x, z));
        colors.Add(painted ? Color.White : data.GroundColors[(z * data.HeightResolution) + x]);
        uvs.Add(new Vector2(x * spacing / data.Size, z * spacing / data.Size));
    }

    // A curtain hung from the chunk's rim, so that where a finer neighbour's edge bends between two of these
    // samples no sky shows through the crack.
    private void AddSkirt(int[] xs, int[] zs, bool painted, List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<Vector2> uvs, List<int> indices)
    {
        var rim = new List<(int X, int Z)>();
        rim.AddRange(xs.Select(x => (x, zs[0])));
        rim.AddRange(zs.Skip(1).Select(z => (xs[^1], z)));
        rim.AddRange(xs.Reverse().Skip(1).Select(x => (x, zs[^1])));
        rim.AddRange(zs.Reverse().Skip(1).Select(z => (xs[0], z)));
        var top = positions.Count;
        foreach (var (x, z) in rim)
        {
            AddSample(x, z, 0f, painted, positions, normals, colors, uvs);
            AddSample(x, z, SkirtDepth, painted, positions, normals, colors, uvs);
        }

        for (var i = 0; i < rim.Count - 1; i++)
        {
            var a = top + (i * 2);
            // Both windings, since the skirt is seen from whichever side the finer neighbour leaves open.
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2, a, a + 3, a + 1, a, a + 2, a + 3]);
        }
    }
}
