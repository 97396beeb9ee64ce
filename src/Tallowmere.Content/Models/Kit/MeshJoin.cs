using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Finished meshes drawn as one, such as a tree's wood and its crown, which must come and go together.</summary>
public static class MeshJoin
{
    public static Mesh Of(string name, params Mesh[] parts)
    {
        var indices = new List<int>();
        var first = 0;
        foreach (var part in parts)
        {
            indices.AddRange(part.Indices.Select(index => index + first));
            first += part.VertexCount;
        }

        return new Mesh(
            name,
            [.. parts.SelectMany(part => part.Positions)],
            [.. parts.SelectMany(part => part.Normals)],
            [.. parts.SelectMany(part => part.Colors)],
            [.. indices]);
    }
}
