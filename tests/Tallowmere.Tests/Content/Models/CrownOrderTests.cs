using Tallowmere.Content.Models;

namespace Tallowmere.Tests.Content.Models;

/// <summary>
/// A leafy tree is drawn crown first and wood last, so that the boughs and the far side of the trunk that the crown
/// hides fail the depth test instead of being shaded and then covered: the crown's mesh comes before the wood's.
/// </summary>
public sealed class CrownOrderTests
{
    [Theory]
    [InlineData("Tree", "TreeWood")]
    [InlineData("OakWhole", "Oak")]
    public void The_wood_is_the_last_part_of_the_tree_s_mesh(string tree, string wood)
    {
        var whole = ModelCatalog.Get(tree);
        var alone = ModelCatalog.Get(wood);
        var first = whole.VertexCount - alone.VertexCount;

        Assert.True(first > 0, $"{tree} has no more vertices than its wood.");
        for (var i = 0; i < alone.VertexCount; i++)
        {
            Assert.True((whole.Positions[first + i] - alone.Positions[i]).Length() < 1e-4f, $"{tree}'s vertex {first + i} is not its wood's vertex {i}: the wood is not drawn last.");
        }

        var lastTriangles = whole.Indices.AsSpan(whole.Indices.Length - alone.Indices.Length);
        for (var i = 0; i < alone.Indices.Length; i++)
        {
            Assert.Equal(alone.Indices[i] + first, lastTriangles[i]);
        }
    }
}
