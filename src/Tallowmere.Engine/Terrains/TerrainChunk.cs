using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// One square of ground: every sample, painted by the colour map, near the camera; every other sample in its
/// own colour beyond the base-map distance, with a skirt that hides the seam against a finer neighbour.
/// </summary>
internal sealed class TerrainChunk
{
    private readonly MeshRenderer renderer;
    private readonly Mesh far;
    private readonly Material farMaterial;

    public TerrainChunk(TerrainData data, TerrainChunkMeshes meshes, Material near, Material farMaterial)
    {
        far = meshes.Far;
        renderer = new MeshRenderer { Mesh = meshes.Detailed, Material = data.ColorMap is null ? farMaterial : near, CastsShadows = false };
        this.farMaterial = farMaterial;
        Object = new SceneObject($"Ground {meshes.Column},{meshes.Row}") { Components = { renderer } };
    }

    public SceneObject Object { get; }

    public void SetBaseMapDistance(float distance) => renderer.Lods = [new MeshLod(far, distance, farMaterial)];

    /// <summary>The chunk's ground from (<paramref name="column"/>, <paramref name="row"/>): finely, and lighter for the distance.</summary>
    public static TerrainChunkMeshes Build(TerrainData data, int column, int row, int columns, int rows) =>
        new(column, row, BuildDetailed(data, column, row, columns, rows, painted: data.ColorMap is not null), BuildFar(data, column, row, columns, rows));

    private static Mesh BuildDetailed(TerrainData data, int column, int row, int columns, int rows, bool painted)
    {
        var grid = new GroundGrid(data, column, row, columns, rows, stride: 1);
        return grid.ToMesh($"Ground at {column},{row}", painted, skirt: false);
    }

    private static Mesh BuildFar(TerrainData data, int column, int row, int columns, int rows)
    {
        var grid = new GroundGrid(data, column, row, columns, rows, stride: 2);
        return grid.ToMesh($"Ground far at {column},{row}", painted: false, skirt: true);
    }
}
