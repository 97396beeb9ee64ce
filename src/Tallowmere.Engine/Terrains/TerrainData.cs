using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// The stuff of a piece of ground: a square height field <see cref="Size"/> metres across with a colour at
/// every sample, an optional painted colour map over the whole square, and detail layers that say how many
/// grass blades grow in each cell. Positions are in the terrain's own space, from (0, 0) to (Size, Size).
/// Grids are indexed [row, column], rows running along Z and columns along X.
/// </summary>
public sealed class TerrainData
{
    private readonly int[][] detailLayers;

    public TerrainData(float size, int heightResolution, int detailResolution, int detailLayerCount = 1)
    {
        if (!(size > 0f) || heightResolution < 2 || detailResolution < 1 || detailLayerCount < 1)
        {
            throw new ArgumentException($"A terrain needs a positive size, at least 2 height samples and 1 detail cell a side, and a detail layer; it got {size} m, {heightResolution}, {detailResolution} and {detailLayerCount}.");
        }

        Size = size;
        HeightResolution = heightResolution;
        DetailWidth = detailResolution;
        DetailHeight = detailResolution;
        Heights = new float[heightResolution * heightResolution];
        GroundColors = Enumerable.Repeat(Color.White, Heights.Length).ToArray();
        detailLayers = [.. Enumerable.Range(0, detailLayerCount).Select(_ => new int[detailResolution * detailResolution])];
    }

    /// <summary>Raised after <see cref="SetDetailLayer"/> with the layer and the cells it wrote: column, row, width and height.</summary>
    public event Action<int, DetailRegion>? DetailChanged;

    /// <summary>Metres along X and along Z.</summary>
    public float Size { get; }

    /// <summary>Height samples along each side.</summary>
    public int HeightResolution { get; }

    /// <summary>Metres between neighbouring height samples.</summary>
    public float SampleSpacing => Size / (HeightResolution - 1);

    /// <summary>Heights in metres, <c>Heights[row * HeightResolution + column]</c>.</summary>
    public float[] Heights { get; }

    /// <summary>The ground's colour at each height sample: what the ground shows beyond the base-map distance.</summary>
    public Color[] GroundColors { get; }

    /// <summary>
    /// The ground painted finely over the whole square, drawn within the base-map distance: pixel (column, row)
    /// covers the square from (column, row) × <see cref="Size"/> / its width. None draws the sample colours everywhere.
    /// </summary>
    public Texture? ColorMap { get; set; }

    /// <summary>How the blades of detail layer 0 look.</summary>
    public GrassPrototype Grass { get; set; } = new();

    public int DetailWidth { get; }

    public int DetailHeight { get; }

    public int DetailLayerCount => detailLayers.Length;

    /// <summary>Metres along each side of a detail cell.</summary>
    public float DetailCellSize => Size / DetailWidth;

    public float HeightAtSample(int column, int row) => Heights[(row * HeightResolution) + column];

    /// <summary>The height under a point in the terrain's own space, between the samples as the drawn triangles lie.</summary>
    public float HeightAt(float x, float z)
    {
        var last = HeightResolution - 1;
        var gx = Math.Clamp(x / SampleSpacing, 0f, last);
        var gz = Math.Clamp(z / SampleSpacing, 0f, last);
        var column = Math.Min((int)gx, last - 1);
        var row = Math.Min((int)gz, last - 1);
        var fx = gx - column;
        var fz = gz - row;
        var h00 = HeightAtSample(column, row);
        var h11 = HeightAtSample(column + 1, row + 1);
        // Each cell is split along its diagonal from (0, 0) to (1, 1), as the ground mesh and the collider split it.
        return fx >= fz
            ? h00 + ((HeightAtSample(column + 1, row) - h00) * fx) + ((h11 - HeightAtSample(column + 1, row)) * fz)
            : h00 + ((HeightAtSample(column, row + 1) - h00) * fz) + ((h11 - HeightAtSample(column, row + 1)) * fx);
    }

    /// <summary>The smooth normal at a sample, from its neighbours.</summary>
    public Vector3 NormalAtSample(int column, int row)
    {
        var last = HeightResolution - 1;
        var dx = HeightAtSample(Math.Min(column + 1, last), row) - HeightAtSample(Math.Max(column - 1, 0), row);
        var dz = HeightAtSample(column, Math.Min(row + 1, last)) - HeightAtSample(column, Math.Max(row - 1, 0));
        var spanX = (Math.Min(column + 1, last) - Math.Max(column - 1, 0)) * SampleSpacing;
        var spanZ = (Math.Min(row + 1, last) - Math.Max(row - 1, 0)) * SampleSpacing;
        return Vector3.Normalize(new Vector3(-dx / spanX, 1f, -dz / spanZ));
    }

    /// <summary>The blade count of one cell of a layer.</summary>
    /// <summary>A layer's blade counts, row by row, without a copy.</summary>
    internal ReadOnlySpan<int> DetailCells(int layer) => detailLayers[layer];

    public int DetailAt(int layer, int column, int row) => detailLayers[layer][(row * DetailWidth) + column];

    /// <summary>A copy of the cells of a layer from (<paramref name="xBase"/>, <paramref name="yBase"/>), <paramref name="width"/> columns by <paramref name="height"/> rows.</summary>
    public int[,] GetDetailLayer(int xBase, int yBase, int width, int height, int layer)
    {
        var region = Clip(xBase, yBase, width, height, layer);
        var copy = new int[height, width];
        for (var row = 0; row < region.Height; row++)
        {
            for (var column = 0; column < region.Width; column++)
            {
                copy[row, column] = DetailAt(layer, xBase + column, yBase + row);
            }
        }

        return copy;
    }

    /// <summary>Writes a grid of blade counts into a layer from (<paramref name="xBase"/>, <paramref name="yBase"/>); negative counts grow nothing.</summary>
    public void SetDetailLayer(int xBase, int yBase, int layer, int[,] details)
    {
        ArgumentNullException.ThrowIfNull(details);
        var region = Clip(xBase, yBase, details.GetLength(1), details.GetLength(0), layer);
        var cells = detailLayers[layer];
        for (var row = 0; row < region.Height; row++)
        {
            for (var column = 0; column < region.Width; column++)
            {
                cells[((yBase + row) * DetailWidth) + xBase + column] = Math.Max(details[row, column], 0);
            }
        }

        DetailChanged?.Invoke(layer, region);
    }

    private DetailRegion Clip(int xBase, int yBase, int width, int height, int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if ((uint)layer >= (uint)detailLayers.Length || xBase < 0 || yBase < 0 || xBase + width > DetailWidth || yBase + height > DetailHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), $"Cells {xBase}..{xBase + width} by {yBase}..{yBase + height} of layer {layer} lie outside the {DetailWidth}×{DetailHeight} cells of {detailLayers.Length} layers.");
        }

        return new DetailRegion(xBase, yBase, width, height);
    }
}
