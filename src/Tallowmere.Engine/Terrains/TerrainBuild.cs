namespace Tallowmere.Engine.Terrains;

/// <summary>
/// The meshes of a terrain's ground chunks and grass patches, made from its data in parallel. It stays
/// good for as long as it is for the same data and no detail layer has been written since.
/// </summary>
internal sealed class TerrainBuild
{
    private TerrainBuild(TerrainData data, TerrainChunkMeshes[] chunks, DetailRegion[] regions, GrassPatchMeshes[] grass)
    {
        Data = data;
        DetailVersion = data.DetailVersion;
        Chunks = chunks;
        Regions = regions;
        Grass = grass;
    }

    public TerrainData Data { get; }

    public int DetailVersion { get; }

    public IReadOnlyList<TerrainChunkMeshes> Chunks { get; }

    public IReadOnlyList<DetailRegion> Regions { get; }

    /// <summary>The blades of each of <see cref="Regions"/>, in the same order.</summary>
    public IReadOnlyList<GrassPatchMeshes> Grass { get; }

    public bool IsCurrentFor(TerrainData data) => ReferenceEquals(data, Data) && data.DetailVersion == DetailVersion;

    // Growing the blades is most of the time a meadow takes to load, and each patch and chunk is its own.
    public static TerrainBuild Make(TerrainData data)
    {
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
        return new TerrainBuild(data, chunks, [.. regions], grass);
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
