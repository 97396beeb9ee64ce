using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters;

/// <summary>
/// Gathers the parts of a skinned character, each made with the modelling kit, and gives every vertex
/// its bone weights by where it ends up, so the weights follow the shape however a part was meshed.
/// </summary>
internal sealed class SkinnedMeshBuilder
{
    private readonly MeshBuilder geometry = new();
    private readonly List<BoneWeights> weights = [];

    public void Add(MeshBuilder part, Func<Vector3, BoneWeights> weightsAt) => Add(part, Matrix4x4.Identity, weightsAt);

    /// <summary>Adds <paramref name="part"/> moved by <paramref name="transform"/>, then weights each of its vertices where it now lies.</summary>
    public void Add(MeshBuilder part, Matrix4x4 transform, Func<Vector3, BoneWeights> weightsAt)
    {
        var first = geometry.VertexCount;
        geometry.Add(part, transform);
        for (var i = first; i < geometry.VertexCount; i++)
        {
            weights.Add(weightsAt(geometry.Positions[i]));
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = geometry.ToMesh(name);
        mesh.SetGeometry(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices, boneWeights: [.. weights]);
        return mesh;
    }
}
