namespace Tallowmere.Engine.Terrains;

/// <summary>
/// A copy of everything of a terrain's data that its meshes are made from, as it was when they were made, so
/// that other data of the same content can be told apart from data that has changed or differs.
/// </summary>
internal sealed class TerrainBuildInputs
{
    private readonly float size;
    private readonly int heightResolution;
    private readonly int detailWidth;
    private readonly int detailHeight;
    private readonly bool painted;
    private readonly GrassPrototype grass;
    private readonly float[] heights;
    private readonly Rendering.Color[] groundColors;
    private readonly int[] grassCells;

    public TerrainBuildInputs(TerrainData data)
    {
        size = data.Size;
        heightResolution = data.HeightResolution;
        detailWidth = data.DetailWidth;
        detailHeight = data.DetailHeight;
        painted = data.ColorMap is not null;
        grass = data.Grass;
        heights = [.. data.Heights];
        groundColors = [.. data.GroundColors];
        grassCells = data.DetailCells(0).ToArray();
    }

    /// <summary>Whether meshes made from these inputs are what <paramref name="data"/> would make now.</summary>
    public bool Match(TerrainData data) =>
        data.Size.Equals(size)
        && data.HeightResolution == heightResolution
        && data.DetailWidth == detailWidth
        && data.DetailHeight == detailHeight
        && (data.ColorMap is not null) == painted
        && data.Grass == grass
        && data.Heights.AsSpan().SequenceEqual(heights)
        && data.GroundColors.AsSpan().SequenceEqual(groundColors)
        && data.DetailCells(0).SequenceEqual(grassCells);
}
