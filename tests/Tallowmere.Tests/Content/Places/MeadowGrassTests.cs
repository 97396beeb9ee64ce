using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Places;

public sealed class MeadowGrassTests
{
    /// <summary>The tallest a blade may stand over the ground at its tip, so that an item lying in the grass always shows over it.</summary>
    private const float TallestBlade = 0.35f;

    [Fact]
    public void Every_blade_of_the_meadow_stands_up_out_of_the_ground_and_none_taller_than_an_item_can_be_seen_over()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("Meadow", MeadowTerrain.Build)));
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        var data = terrain.Data!;
        var patches = terrain.SceneObject.Children
            .Select(child => child.GetComponent<MeshRenderer>())
            .Where(renderer => renderer?.Mesh is not null && renderer.SceneObject.Name.StartsWith("Grass", StringComparison.Ordinal))
            .Select(renderer => renderer!.Mesh!)
            .ToList();
        Assert.NotEmpty(patches);

        var tallest = 0f;
        var tips = 0;
        foreach (var mesh in patches)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                // The v of a vertex is how far up its blade it is: 1 at the tip.
                if (mesh.Uvs[i].Y < 1f)
                {
                    continue;
                }

                var tip = mesh.Positions[i];
                var aboveGround = tip.Y - data.HeightAt(tip.X, tip.Z);
                tips++;
                tallest = MathF.Max(tallest, aboveGround);
                Assert.True(aboveGround >= 0.02f, $"A blade whose tip is at {tip} stands only {aboveGround:F3} m over the ground.");
            }
        }

        Assert.True(tips > 100_000, $"The meadow grows only {tips} blades.");
        Assert.True(tallest <= TallestBlade, $"A blade stands {tallest:F3} m over the ground, taller than {TallestBlade} m.");
    }
}
