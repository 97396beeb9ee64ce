using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place, turn and size.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material FallbackMaterial = new("Default");
    private Material? ownMaterial;
    private RenderingSystem? system;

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

    /// <summary>Beyond this many metres (scaled by the LOD bias) nothing is drawn; 0 draws at any distance. Thins grass and small things far away.</summary>
    public float DrawDistance { get; set; }

    /// <summary>
    /// A copy of the material that belongs to this renderer alone, made on first call: a flash or a fade
    /// on it changes no other model.
    /// </summary>
    public Material GetOwnMaterial()
    {
        ownMaterial ??= (SharedMaterial ?? FallbackMaterial).Clone();
        return ownMaterial;
    }

    /// <summary>The mesh to draw at <paramref name="distance"/> metres, or null when it is beyond the draw distance.</summary>
    public Mesh? MeshAt(float distance, float lodBias)
    {
        var scaled = distance / Math.Max(lodBias, 0.01f);
        if (DrawDistance > 0f && scaled > DrawDistance)
        {
            return null;
        }

        var chosen = Mesh;
        foreach (var lod in Lods)
        {
            if (scaled >= lod.FromDistance)
            {
                chosen = lod.Mesh;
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
