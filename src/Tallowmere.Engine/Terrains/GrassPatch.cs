using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// The grass of one square of detail cells as one mesh, so a patch is one draw and is dropped whole when out
/// of view or far away, with a thin version of the blades that the shader keeps in the middle distance.
/// </summary>
internal sealed class GrassPatch
{
    private readonly TerrainData data;
    private readonly MeshRenderer renderer;
    private DistanceThinning thinning;

    public GrassPatch(TerrainData data, DetailRegion region, Material blades, GrassPatchMeshes grown)
    {
        this.data = data;
        Region = region;
        renderer = new MeshRenderer { Material = blades, CastsShadows = false, ReceivesShadows = true };
        Object = new SceneObject($"Grass {region.Column},{region.Row}") { Components = { renderer } };
        Show(grown);
    }

    public DetailRegion Region { get; }

    public SceneObject Object { get; }

    public bool HasBlades => renderer.Mesh is not null;

    public void SetThinning(DistanceThinning thinning)
    {
        this.thinning = thinning;
        Place();
    }

    public void Regrow()
    {
        Grow();
        Place();
    }

    /// <summary>The blades of a region and the thin share of them; safe to call from any thread.</summary>
    public static GrassPatchMeshes Grow(TerrainData data, DetailRegion region) =>
        new(GrassBlades.Build(data, region, share: 1f), GrassBlades.Build(data, region, share: GrassThinning.KeptShare));

    private void Grow() => Show(Grow(data, Region));

    private void Show(GrassPatchMeshes grown)
    {
        renderer.Mesh = grown.Full;
        renderer.Lods = grown.Thin is { } thin ? [new MeshLod(thin, 0f)] : [];
    }

    // A patch with no blade in its thin share is all thinned away past the hand-over, so it is not drawn there.
    private void Place()
    {
        if (renderer.Lods.Length == 0)
        {
            renderer.DrawDistance = thinning.ThinTo;
            return;
        }

        renderer.Lods = [renderer.Lods[0] with { FromDistance = thinning.ThinTo }];
        renderer.DrawDistance = thinning.GoneTo;
    }
}
