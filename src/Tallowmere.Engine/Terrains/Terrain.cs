using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Terrains;

/// <summary>
/// Draws a <see cref="TerrainData"/> at its object's place and walks on it: the ground in square chunks,
/// finely painted within <see cref="BaseMapDistance"/> and in its sample colours beyond, and the grass of
/// detail layer 0 in patches that thin out towards <see cref="DetailObjectDistance"/>. Writing the detail
/// layer regrows the patches it touched. The terrain's object gets the matching height-field collider.
/// </summary>
public sealed class Terrain : Component, IBakesAhead
{
    /// <summary>Height cells along each side of a ground chunk.</summary>
    public const int ChunkCells = 10;

    /// <summary>Detail cells along each side of a grass patch.</summary>
    public const int PatchCells = 16;

    private readonly List<TerrainChunk> chunks = [];
    private readonly List<GrassPatch> patches = [];
    private readonly Material groundNear = new("Ground") { CastsShadows = false };
    private readonly Material groundFar = new("Ground far") { CastsShadows = false };
    private readonly Material blades = new("Grass") { IsDoubleSided = true, CastsShadows = false, FadesNearEye = true };
    private RenderingSystem? system;
    private float baseMapDistance = 1000f;
    private float detailObjectDistance = 20f;
    private float detailDistanceLimit = float.PositiveInfinity;
    private float treeDistance = 5000f;
    private TerrainBuild? bakedAhead;

    // Held for as long as the terrain lives, so that another terrain of the same data can share its meshes.
    private TerrainBuild? build;

    public TerrainData? Data { get; set; }

    /// <summary>Metres from the camera within which the ground shows its painted colour map; beyond, the lighter chunks in sample colours.</summary>
    public float BaseMapDistance
    {
        get => baseMapDistance;
        set
        {
            baseMapDistance = MathF.Max(value, 0f);
            foreach (var chunk in chunks)
            {
                chunk.SetBaseMapDistance(baseMapDistance);
            }
        }
    }

    /// <summary>Metres from the camera to which grass is drawn; it thins out well before, so it never pops.</summary>
    public float DetailObjectDistance
    {
        get => detailObjectDistance;
        set
        {
            detailObjectDistance = MathF.Max(value, 0f);
            ApplyDetailDistance();
        }
    }

    /// <summary>
    /// The farthest grass grows whatever <see cref="DetailObjectDistance"/> asks for: the graphics level's own distance,
    /// past which its blades are too fine to see in the reference view. A view that resolves finer stretches it, as
    /// the renderer's detail scale stretches every distance of detail.
    /// </summary>
    public float DetailDistanceLimit
    {
        get => detailDistanceLimit;
        set
        {
            detailDistanceLimit = MathF.Max(value, 0f);
            ApplyDetailDistance();
        }
    }

    /// <summary>
    /// Metres from the camera within which trees planted on the terrain itself are drawn. The meadow's trees are
    /// scene objects of their own with their own detail levels, so this is kept for the settings that set it.
    /// </summary>
    public float TreeDistance
    {
        get => treeDistance;
        set => treeDistance = MathF.Max(value, 0f);
    }

    /// <summary>The terrain switched on last in the running host, or none.</summary>
    public static Terrain? ActiveTerrain => EngineHost.Current?.Rendering.ActiveTerrain;

    /// <summary>How many grass patches hold blades now.</summary>
    public int GrassPatchCount => patches.Count(patch => patch.HasBlades);

    /// <summary>The ground's height under a world point, or the terrain's own height where it has no data.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var origin = Transform.Position;
        return Data is null ? origin.Y : origin.Y + Data.HeightAt(worldPosition.X - origin.X, worldPosition.Z - origin.Z);
    }

    protected override void OnCreate()
    {
        system = Host.Rendering;
        system.Register(this);
        if (Data is not { } data)
        {
            return;
        }

        groundNear.Texture = data.ColorMap;
        SceneObject.Components.Add(Collider(data));
        build = bakedAhead is { } baked && baked.IsCurrentFor(data) ? baked : TerrainBuild.For(data);
        bakedAhead = null;
        AddChunks(data, build);
        AddPatches(data, build);
        ApplyDetailDistance();
        data.DetailChanged += RegrowDetail;
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
        build = null;
        if (Data is { } data)
        {
            data.DetailChanged -= RegrowDetail;
        }
    }

    private static TerrainCollider Collider(TerrainData data)
    {
        var collider = new TerrainCollider();
        collider.SetHeights(data.Heights, data.HeightResolution, data.HeightResolution, data.SampleSpacing);
        return collider;
    }

    void IBakesAhead.BakeAhead(in Matrix4x4 localToWorld)
    {
        if (Data is { } data)
        {
            bakedAhead = TerrainBuild.For(data);
        }
    }

    private void AddChunks(TerrainData data, TerrainBuild build)
    {
        foreach (var meshes in build.Chunks)
        {
            var chunk = new TerrainChunk(data, meshes, groundNear, groundFar);
            chunk.SetBaseMapDistance(baseMapDistance);
            chunks.Add(chunk);
            SceneObject.Children.Add(chunk.Object);
        }
    }

    private void AddPatches(TerrainData data, TerrainBuild build)
    {
        for (var i = 0; i < build.Regions.Count; i++)
        {
            var patch = new GrassPatch(data, build.Regions[i], blades, build.Grass[i]);
            patches.Add(patch);
            SceneObject.Children.Add(patch.Object);
        }
    }

    private void RegrowDetail(int layer, DetailRegion written)
    {
        if (layer != 0)
        {
            return;
        }

        foreach (var patch in patches)
        {
            if (patch.Region.Overlaps(written))
            {
                patch.Regrow();
            }
        }
    }

    // Blades thin out by rank from a fifth of the distance and are all gone by its end, so a patch hands over
    // to its thin version and is dropped only where the shader has already thinned it away.
    private void ApplyDetailDistance()
    {
        var thinning = GrassThinning.For(MathF.Min(detailObjectDistance, detailDistanceLimit), Data?.DetailCellSize * PatchCells ?? 0f);
        blades.Thinning = thinning;
        blades.Sway = Data?.Grass.Sway ?? 0f;
        foreach (var patch in patches)
        {
            patch.SetThinning(thinning);
        }
    }
}
