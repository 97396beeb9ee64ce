namespace Tallowmere.Engine.Terrains;

/// <summary>
/// The meshes of a terrain's ground chunks and grass patches, made from its data in parallel. They are good for
/// any data of the same content, so terrains of equal data share them: the menu's meadow and play's are one.
/// </summary>
internal sealed class TerrainBuild
{
    private static readonly Lock SharedLock = new();

    // Weak, so that the meshes live only as long as some terrain shows them.
    private static readonly List<WeakReference<TerrainBuild>> Made = [];

    private readonly TerrainBuildInputs inputs;

    private TerrainBuild(TerrainBuildInputs inputs, TerrainChunkMeshes[] chunks, DetailRegion[] regions, GrassPatchMeshes[] grass)
    {
        this.inputs = inputs;
        Chunks = chunks;
        Regions = regions;
        Grass = grass;
    }

    public IReadOnlyList<TerrainChunkMeshes> Chunks { get; }

    public IReadOnlyList<DetailRegion> Regions { get; }

    /// <summary>The blades of each of <see cref="Regions"/>, in the same order.</summary>
    public IReadOnlyList<GrassPatchMeshes> Grass { get; }

    /// <summary>Whether these meshes are what <paramref name="data"/> would make now.</summary>
    public bool IsCurrentFor(TerrainData data) => inputs.Match(data);

    /// <summary>The meshes of <paramref name="data"/>: those of a terrain made before, while it lives and matches, or new ones.</summary>
    /// <remarks>Made under the lock, so that terrains baked side by side, in whatever order, share one build for equal data.</remarks>
    public static TerrainBuild For(TerrainData data)
    {
        lock (SharedLock)
        {
            Made.RemoveAll(reference => !reference.TryGetTarget(out _));
            foreach (var reference in Made)
            {
                if (reference.TryGetTarget(out var shared) && shared.IsCurrentFor(data))
                {
                    return shared;
                }
            }

            var made = Make(data);
            Made.Add(new WeakReference<TerrainBuild>(made));
            return made;
        }
    }

    // Growing the blades is most of the time a meadow takes to load, and each patch and chunk is its own.
    private static TerrainBuild Make(TerrainData data)
    {
        var inputs = new TerrainBuildInputs(data);
        var chunkPlaces = ChunkPlaces(data);
        var regions = PatchRegions(data);
        var chunks = new TerrainChunkMeshes[chunkPlaces.Count];
        var grass = new GrassPatchMeshes[regions.Count];
        Parallel.For(0, chunks.Length + grass.Length, i =>
        {
            if (i < chunks.Length)
            {
                var (column, row, columns, rows) = chunkPlaces[i];
                chunks[i] = TerrainChunk.Build(data, column, row, columns, rows);
            }
            else
            {
                grass[i - chunks.Length] = GrassPatch.Grow(data, regions[i - chunks.Length]);
            }
        });
        return new TerrainBuild(inputs, chunks, [.. regions], grass);
    }

    private static List<(int Column, int Row, int Columns, int Rows)> ChunkPlaces(TerrainData data)
    {
        var cells = data.HeightResolution - 1;
        var places = new List<(int, int, int, int)>();
        for (var column = 0; column < cells; column += Terrain.ChunkCells)
        {
            for (var row = 0; row < cells; row += Terrain.ChunkCells)
            {
                places.Add((column, row, Math.Min(Terrain.ChunkCells, cells - column), Math.Min(Terrain.ChunkCells, cells - row)));
            }
        }

        return places;
    }

    private static List<DetailRegion> PatchRegions(TerrainData data)
    {
        var regions = new List<DetailRegion>();
        for (var column = 0; column < data.DetailWidth; column += Terrain.PatchCells)
        {
            for (var row = 0; row < data.DetailHeight; row += Terrain.PatchCells)
            {
                regions.Add(new DetailRegion(column, row, Math.Min(Terrain.PatchCells, data.DetailWidth - column), Math.Min(Terrain.PatchCells, data.DetailHeight - row)));
            }
        }

        return regions;
    }
}
