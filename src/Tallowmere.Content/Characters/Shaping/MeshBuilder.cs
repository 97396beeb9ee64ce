using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Characters.Shaping;

/// <summary>
/// Collects vertices and triangles of a skinned model. A triangle's front faces out:
/// <c>Cross(b - a, c - a)</c> points away from the surface, which reads clockwise from outside in our left-handed space.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<BoneWeights> weights = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color color, BoneWeights boneWeights)
    {
        positions.Add(position);
        normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(color);
        weights.Add(boneWeights);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned if need be so that its front faces along <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var facing = Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), outward);
        if (facing < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public Vector3 PositionOf(int index) => positions[index];

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. colors], [.. indices], boneWeights: [.. weights]);
}
