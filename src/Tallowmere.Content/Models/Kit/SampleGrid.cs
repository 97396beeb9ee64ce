using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>A distance field sampled at the corners of a regular grid, its outer layer forced outside.</summary>
internal sealed class SampleGrid
{
    private static readonly (int A, int B)[] CubeEdges =
    [
        (0, 1), (2, 3), (4, 5), (6, 7),
        (0, 2), (1, 3), (4, 6), (5, 7),
        (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    private readonly float[] values;
    private readonly Vector3 origin;

    private SampleGrid(Vector3 origin, float cellSize, int nx, int ny, int nz)
    {
        this.origin = origin;
        CellSize = cellSize;
        Nx = nx;
        Ny = ny;
        Nz = nz;
        values = new float[nx * ny * nz];
    }

    public float CellSize { get; }

    public int Nx { get; }

    public int Ny { get; }

    public int Nz { get; }

    public int CellCount => (Nx - 1) * (Ny - 1) * (Nz - 1);

    public float this[int x, int y, int z] => values[x + (Nx * (y + (Ny * z)))];

    /// <summary>Samples <paramref name="field"/> over <paramref name="bounds"/> grown by two cells, so the surface never touches the edge.</summary>
    public static SampleGrid Sample(DistanceField field, BoundingBox bounds, float cellSize)
    {
        var origin = bounds.Min - new Vector3(cellSize * 2f);
        var counts = ((bounds.Size + new Vector3(cellSize * 4f)) / cellSize) + Vector3.One;
        var grid = new SampleGrid(origin, cellSize, (int)MathF.Ceiling(counts.X), (int)MathF.Ceiling(counts.Y), (int)MathF.Ceiling(counts.Z));
        grid.Fill(field);
        return grid;
    }

    public int CellIndex(int x, int y, int z) => x + ((Nx - 1) * (y + ((Ny - 1) * z)));

    public Vector3 Corner(int x, int y, int z) => origin + (new Vector3(x, y, z) * CellSize);

    /// <summary>Where the surface crosses the cell, as the mean of its crossings on the cell's edges.</summary>
    public bool TryCrossingCentre(int x, int y, int z, out Vector3 centre)
    {
        Span<float> corner = stackalloc float[8];
        var insideCount = 0;
        for (var i = 0; i < 8; i++)
        {
            corner[i] = this[x + (i & 1), y + ((i >> 1) & 1), z + ((i >> 2) & 1)];
            insideCount += corner[i] < 0f ? 1 : 0;
        }

        centre = default;
        if (insideCount is 0 or 8)
        {
            return false;
        }

        var sum = Vector3.Zero;
        var crossings = 0;
        foreach (var (a, b) in CubeEdges)
        {
            if ((corner[a] < 0f) != (corner[b] < 0f))
            {
                var t = corner[a] / (corner[a] - corner[b]);
                sum += Vector3.Lerp(CornerOffset(a), CornerOffset(b), t);
                crossings++;
            }
        }

        centre = Corner(x, y, z) + (sum / crossings * CellSize);
        return true;
    }

    private static Vector3 CornerOffset(int corner) => new(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);

    private void Fill(DistanceField field)
    {
        // Rows of the grid are independent, so they are sampled in parallel; each writes only its own slots.
        Parallel.For(0, Nz, z =>
        {
            for (var y = 0; y < Ny; y++)
            {
                for (var x = 0; x < Nx; x++)
                {
                    var onEdge = x == 0 || y == 0 || z == 0 || x == Nx - 1 || y == Ny - 1 || z == Nz - 1;
                    var value = field(Corner(x, y, z));
                    values[x + (Nx * (y + (Ny * z)))] = onEdge ? MathF.Max(value, CellSize * 0.01f) : value;
                }
            }
        });
    }
}
