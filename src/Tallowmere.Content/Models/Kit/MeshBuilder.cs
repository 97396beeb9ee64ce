using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// Vertices and triangles being shaped: every kit operation makes or changes one, and
/// <see cref="ToMesh"/> turns it into the engine's mesh. A triangle (a, b, c) faces where (b - a) × (c - a) points: in this left-handed space its corners run clockwise seen from that side, which is what the renderer draws as the front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    public IReadOnlyList<Color> Colors => colors;

    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        return positions.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, Color.White);

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners given in order round the quad, facing the way its first triangle does.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds <paramref name="part"/> moved by <paramref name="transform"/> (a row-vector matrix, as System.Numerics makes them).</summary>
    public MeshBuilder Add(MeshBuilder part, Matrix4x4 transform)
    {
        var normalTransform = NormalTransform(transform);
        var offset = positions.Count;
        for (var i = 0; i < part.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(part.positions[i], transform));
            normals.Add(SafeNormalize(Vector3.TransformNormal(part.normals[i], normalTransform)));
            colors.Add(part.colors[i]);
        }

        var flips = transform.GetDeterminant() < 0f;
        for (var i = 0; i < part.indices.Count; i += 3)
        {
            indices.Add(part.indices[i] + offset);
            indices.Add(part.indices[i + (flips ? 2 : 1)] + offset);
            indices.Add(part.indices[i + (flips ? 1 : 2)] + offset);
        }

        return this;
    }

    public MeshBuilder Add(MeshBuilder part) => Add(part, Matrix4x4.Identity);

    public MeshBuilder Transform(Matrix4x4 transform)
    {
        var copy = new MeshBuilder().Add(this, transform);
        Replace(copy);
        return this;
    }

    /// <summary>Recolours every vertex from its position, normal and present colour.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector3, Color, Color> paint)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            colors[i] = paint(positions[i], normals[i], colors[i]);
        }

        return this;
    }

    public MeshBuilder Paint(Func<Vector3, Vector3, Color> paint) => Paint((p, n, _) => paint(p, n));

    /// <summary>Moves each vertex along its normal by <paramref name="offset"/>, then smooths the normals again.</summary>
    public MeshBuilder Displace(Func<Vector3, Vector3, float> offset)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            positions[i] += normals[i] * offset(positions[i], normals[i]);
        }

        return RecomputeNormals();
    }

    /// <summary>Moves each vertex wherever <paramref name="move"/> says; normals are not changed, so follow with <see cref="RecomputeNormals"/> when the shape changes much.</summary>
    public MeshBuilder Warp(Func<Vector3, Vector3> move)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            positions[i] = move(positions[i]);
        }

        return this;
    }

    /// <summary>
    /// Turns normals towards pointing away from <paramref name="centre"/> by <paramref name="amount"/> (0 to 1),
    /// so that many small leaves shade as one soft clump rather than a glitter of facets.
    /// </summary>
    public MeshBuilder BendNormalsAwayFrom(Vector3 centre, float amount)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            var away = SafeNormalize(positions[i] - centre);
            normals[i] = SafeNormalize(Vector3.Lerp(normals[i], away, amount));
        }

        return this;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces around it.</summary>
    public MeshBuilder RecomputeNormals()
    {
        var sums = new Vector3[positions.Count];
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            normals[i] = sums[i].LengthSquared() > 1e-20f ? Vector3.Normalize(sums[i]) : normals[i];
        }

        return this;
    }

    /// <summary>
    /// Removes the triangles that <paramref name="drop"/> picks by their three corners, and the vertices that no
    /// triangle uses any more: the underside of a thing that stands in the ground, which nobody sees.
    /// </summary>
    public MeshBuilder DropTriangles(Func<Vector3, Vector3, Vector3, bool> drop)
    {
        var kept = new MeshBuilder();
        var moved = new int[positions.Count];
        Array.Fill(moved, -1);
        int Keep(int i) => moved[i] >= 0 ? moved[i] : moved[i] = kept.AddVertex(positions[i], normals[i], colors[i]);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            if (!drop(positions[a], positions[b], positions[c]))
            {
                kept.AddTriangle(Keep(a), Keep(b), Keep(c));
            }
        }

        Replace(kept);
        return this;
    }

    /// <summary>
    /// For a shape that goes on into the ground: drops what lies wholly under y = 0 and presses what crosses
    /// it flat onto it, so that the shape meets the ground in one clean line.
    /// </summary>
    public MeshBuilder CutAtGround() =>
        DropTriangles((a, b, c) => a.Y < 0f && b.Y < 0f && c.Y < 0f).Warp(p => p with { Y = MathF.Max(p.Y, 0f) });

    /// <summary>Lifts or lowers the whole shape so that its lowest point is at y = 0, where a model's pivot is.</summary>
    public MeshBuilder RestOnGround()
    {
        if (positions.Count == 0)
        {
            return this;
        }

        var lowest = positions.Min(p => p.Y);
        return Warp(p => p - new Vector3(0f, lowest, 0f));
    }

    public Mesh ToMesh(string name) => new(
        name,
        [.. positions],
        [.. normals.Select(n => SafeNormalize(n))],
        [.. colors],
        [.. indices]);

    private void Replace(MeshBuilder other)
    {
        positions.Clear();
        positions.AddRange(other.positions);
        normals.Clear();
        normals.AddRange(other.normals);
        colors.Clear();
        colors.AddRange(other.colors);
        indices.Clear();
        indices.AddRange(other.indices);
    }

    private static Matrix4x4 NormalTransform(Matrix4x4 transform)
    {
        // Normals follow the inverse transpose, so that a squashed sphere still shades as one.
        return Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
