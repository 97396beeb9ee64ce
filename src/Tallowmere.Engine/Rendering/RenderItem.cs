using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>One draw of the frame: which mesh, with which material, where, and how far from the eye.</summary>
public struct RenderItem
{
    public Mesh Mesh;
    public Material Material;

    /// <summary>Row-vector matrix from the mesh's space to the world.</summary>
    public Matrix4x4 World;

    /// <summary>Metres from the eye to the centre of the mesh's world box.</summary>
    public float Distance;

    public bool ReceivesShadows;

    /// <summary>Near enough that its shadows' edges cover several pixels, so they are looked up softly.</summary>
    public bool SoftShadows;

    /// <summary>The renderer's bone moves for a skinned mesh, or null to draw it as modelled.</summary>
    public Matrix4x4[]? Skin;
}
