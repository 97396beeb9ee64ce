using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>A box of the triangle tree: a leaf holds a run of triangles, an inner node two children.</summary>
internal struct TriangleTreeNode
{
    public Vector3 Min;
    public Vector3 Max;
    public int First;
    public int Count;
    public int Left;
    public int Right;

    public readonly bool IsLeaf => Count > 0;
}
