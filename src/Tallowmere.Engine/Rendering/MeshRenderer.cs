using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place, turn and size.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The most bones a skinned mesh may have: what fits in the uniforms of every OpenGL 3.3 driver.</summary>
    public const int MaxBones = 48;

    private const int Beyond = -2;
    private const int Nearest = -1;

    private Material? ownMaterial;
    private RenderingSystem? system;

    // The world box of the mesh last drawn, kept while neither the object's place nor the mesh's shape changes: most things stand still.
    private Mesh? boxedMesh;
    private int boxedPlaceVersion;
    private int boxedMeshVersion;
    private BoundingBox worldBox;

    public Mesh? Mesh { get; set; }

    /// <summary>The material this renderer draws with; setting it drops any copy of its own.</summary>
    public Material? Material
    {
        get => ownMaterial ?? SharedMaterial;
        set
        {
            SharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>The material as given, which other renderers may share.</summary>
    public Material? SharedMaterial { get; private set; }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Lighter meshes by distance, nearest first; empty draws <see cref="Mesh"/> at every distance.</summary>
    public MeshLod[] Lods { get; set; } = [];

    /// <summary>Beyond this many metres (scaled by the detail scale) nothing is drawn; 0 draws at any distance. Thins grass and small things far away.</summary>
    public float DrawDistance { get; set; }

    /// <summary>
    /// For a skinned mesh, per bone: the row-vector matrix that takes a vertex from where it was modelled to
    /// where the bone has moved it, in this object's own space. None draws the mesh as modelled. The
    /// animator rewrites it in place each frame; at most <see cref="MaxBones"/> are used.
    /// </summary>
    public Matrix4x4[]? SkinMatrices { get; set; }

    /// <summary>
    /// A copy of the material that belongs to this renderer alone, made on first call: a flash or a fade
    /// on it changes no other model.
    /// </summary>
    public Material GetOwnMaterial()
    {
        ownMaterial ??= (SharedMaterial ?? Material.Default).Clone();
        return ownMaterial;
    }

    /// <summary>The box round <paramref name="mesh"/> in the world, as posed, at the object's place <paramref name="world"/>.</summary>
    internal BoundingBox WorldBounds(Mesh mesh, in Matrix4x4 world)
    {
        var posed = mesh.IsSkinned && SkinMatrices is { Length: > 0 };
        var placeVersion = Transform.Version;
        if (posed || !ReferenceEquals(mesh, boxedMesh) || placeVersion != boxedPlaceVersion || mesh.Version != boxedMeshVersion)
        {
            worldBox = LocalBounds(mesh).Transformed(world);
            boxedMesh = posed ? null : mesh;
            boxedPlaceVersion = placeVersion;
            boxedMeshVersion = mesh.Version;
        }

        return worldBox;
    }

    /// <summary>The box round the mesh in its object's space, as posed: every vertex lies among its bones' moves of the modelled box.</summary>
    public BoundingBox LocalBounds(Mesh mesh)
    {
        if (SkinMatrices is not { Length: > 0 } skin || !mesh.IsSkinned)
        {
            return mesh.Bounds;
        }

        var box = BoundingBox.Empty;
        for (var i = 0; i < Math.Min(skin.Length, MaxBones); i++)
        {
            box = box.Union(mesh.Bounds.Transformed(skin[i]));
        }

        return box;
    }

    /// <summary>The mesh to draw at <paramref name="distance"/> metres, or null when it is beyond the draw distance.</summary>
    public Mesh? MeshAt(float distance, float detailScale)
    {
        var level = LevelAt(distance, detailScale);
        return level switch
        {
            Beyond => null,
            Nearest => Mesh,
            _ => Lods[level].Mesh,
        };
    }

    /// <summary>The material to draw with at <paramref name="distance"/> metres: that of the level of detail shown there, if it has its own.</summary>
    public Material? MaterialAt(float distance, float detailScale)
    {
        var level = LevelAt(distance, detailScale);
        return level >= 0 && Lods[level].Material is { } own ? own : Material;
    }

    private int LevelAt(float distance, float detailScale)
    {
        var scaled = distance / Math.Max(detailScale, 0.01f);
        if (DrawDistance > 0f && scaled > DrawDistance)
        {
            return Beyond;
        }

        var chosen = Nearest;
        for (var i = 0; i < Lods.Length; i++)
        {
            if (scaled >= Lods[i].FromDistance)
            {
                chosen = i;
            }
        }

        return chosen;
    }

    protected override void OnCreate()
    {
        system = Host.Rendering;
        system.Register(this);
    }

    protected override void OnDestroy()
    {
        system?.Unregister(this);
        system = null;
    }
}
