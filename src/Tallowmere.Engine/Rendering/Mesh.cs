using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// Triangles made by code: positions, normals and colours per vertex, optional texture coordinates
/// and bone weights, and three indices per triangle. A renderer uploads it once and again whenever
/// <see cref="Version"/> moves on.
/// </summary>
public sealed class Mesh
{
    private static int lastId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null, BoneWeights[]? boneWeights = null)
    {
        Name = name;
        Id = Interlocked.Increment(ref lastId);
        SetGeometry(positions, normals, colors, indices, uvs, boneWeights);
    }

    /// <summary>Unique in the process, so a renderer can key its buffers without holding the mesh.</summary>
    public int Id { get; }

    public string Name { get; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>Straight-alpha vertex colours: most of the game's colour lives here.</summary>
    public Color[] Colors { get; private set; } = [];

    /// <summary>Texture coordinates, or empty when the mesh has no texture.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    /// <summary>Bone weights of a skinned mesh, or empty.</summary>
    public BoneWeights[] BoneWeights { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public BoundingBox Bounds { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public bool IsSkinned => BoneWeights.Length > 0;

    /// <summary>Moves on with every change, so renderers re-upload.</summary>
    public int Version { get; private set; }

    public void SetGeometry(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? uvs = null, BoneWeights[]? boneWeights = null)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs ?? [];
        BoneWeights = boneWeights ?? [];
        Bounds = BoundingBox.Of(positions);
        Version++;
    }

    /// <summary>What is wrong with the mesh, if anything: no triangles, lengths that disagree, an index out of range, a number that is not finite.</summary>
    public IEnumerable<string> FindFaults()
    {
        if (Indices.Length == 0 || Positions.Length == 0)
        {
            yield return $"{Name} has no triangles.";
        }

        if (Indices.Length % 3 != 0)
        {
            yield return $"{Name} has {Indices.Length} indices, which is not whole triangles.";
        }

        if (Normals.Length != Positions.Length || Colors.Length != Positions.Length || (Uvs.Length != 0 && Uvs.Length != Positions.Length) || (BoneWeights.Length != 0 && BoneWeights.Length != Positions.Length))
        {
            yield return $"{Name} has per-vertex arrays of different lengths.";
        }

        foreach (var index in Indices)
        {
            if ((uint)index >= (uint)Positions.Length)
            {
                yield return $"{Name} has the index {index} for {Positions.Length} vertices.";
                break;
            }
        }

        for (var i = 0; i < Positions.Length; i++)
        {
            if (!IsFinite(Positions[i]) || (i < Normals.Length && !IsFinite(Normals[i])))
            {
                yield return $"{Name} has a vertex that is not a finite number, at {i}.";
                break;
            }
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
