using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Terrains;

/// <summary>The arrays of a patch's blades, sized for them beforehand and filled in order.</summary>
internal sealed class BladeGeometry(int vertices, int indices)
{
    private int indexCount;

    public Vector3[] Positions { get; } = new Vector3[vertices];

    public Color[] Colors { get; } = new Color[vertices];

    public Vector2[] Uvs { get; } = new Vector2[vertices];

    public int[] Indices { get; } = new int[indices];

    /// <summary>Vertices written so far: the index of the next.</summary>
    public int Vertices { get; private set; }

    public void AddVertex(Vector3 position, Color color, Vector2 uv)
    {
        Positions[Vertices] = position;
        Colors[Vertices] = color;
        Uvs[Vertices] = uv;
        Vertices++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices[indexCount++] = a;
        Indices[indexCount++] = b;
        Indices[indexCount++] = c;
    }

    /// <summary>Two triangles, a-b-c and a-c-d.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        Indices[indexCount++] = a;
        Indices[indexCount++] = b;
        Indices[indexCount++] = c;
        Indices[indexCount++] = a;
        Indices[indexCount++] = c;
        Indices[indexCount++] = d;
    }

}
