using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>The triangles of a mesh as a solid surface: for the oak, the log, the stump and the nest.</summary>
public sealed class MeshCollider : Collider, IBakesAhead
{
    private readonly TriangleTree tree = new();
    private Mesh? mesh;

    // The mesh and place the tree was built for while the scene was loading; taken once, when it comes to life there.
    private Mesh? bakedMesh;
    private Matrix4x4 bakedPlace;

    /// <summary>Set it again after changing the mesh's geometry, so that its triangles are taken anew.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            bakedMesh = null;
            ChangeShape(ref mesh, value);
        }
    }

    void IBakesAhead.BakeAhead(in Matrix4x4 localToWorld)
    {
        if (mesh is null)
        {
            return;
        }

        tree.Build(mesh.Positions, mesh.Indices, localToWorld);
        bakedMesh = mesh;
        bakedPlace = localToWorld;
    }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        var baked = bakedMesh;
        bakedMesh = null;
        if (mesh is not null && ReferenceEquals(mesh, baked) && localToWorld == bakedPlace)
        {
            return tree.Bounds;
        }

        if (mesh is null)
        {
            tree.Build([], [], localToWorld);
            return BoundingBox.Empty;
        }

        tree.Build(mesh.Positions, mesh.Indices, localToWorld);
        return tree.Bounds;
    }

    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal) =>
        tree.Cast(origin, direction, radius, maxDistance, out distance, out point, out normal);

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius) => tree.OverlapsCapsule(a, b, radius);

    internal override bool OverlapsBox(in OrientedBox box) => tree.OverlapsBox(box);
}
