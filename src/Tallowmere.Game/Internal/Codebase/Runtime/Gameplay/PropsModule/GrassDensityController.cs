using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>
/// Scales the terrain's grass by <see cref="GrassDensity"/>: each cell becomes the density times the count the
/// terrain was made with, rounded half to even. The grass is rewritten only when the density changes, and
/// always from the counts the terrain started with, so it never compounds.
/// </summary>
public sealed class GrassDensityController : Component
{
    public Terrain? Terrain;
    public float GrassDensity = 1f;
    private TerrainData? terrainData;
    private int[,]? originalDetailMap;
    private float writtenDensity = 1f;

    protected override void OnCreate()
    {
        Terrain ??= Terrain.ActiveTerrain;
        terrainData = Terrain?.Data;
        if (terrainData is not null)
        {
            originalDetailMap = terrainData.GetDetailLayer(0, 0, terrainData.DetailWidth, terrainData.DetailHeight, 0);
        }
    }

    protected override void OnFrame()
    {
        if (terrainData is null || originalDetailMap is null || GrassDensity.Equals(writtenDensity))
        {
            return;
        }

        var scaled = new int[terrainData.DetailHeight, terrainData.DetailWidth];
        for (var row = 0; row < scaled.GetLength(0); row++)
        {
            for (var column = 0; column < scaled.GetLength(1); column++)
            {
                scaled[row, column] = (int)MathF.Round(GrassDensity * originalDetailMap[row, column], MidpointRounding.ToEven);
            }
        }

        terrainData.SetDetailLayer(0, 0, 0, scaled);
        writtenDensity = GrassDensity;
    }
}
