using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Places;

public sealed class GrassFieldTests
{
    [Fact]
    public void Grass_hands_over_to_its_thin_patch_and_leaves_at_the_distances_where_the_shader_has_already_thinned_it()
    {
        var renderers = GrassField.Build().Select(patch => patch.GetComponent<MeshRenderer>()!).ToList();

        Assert.NotEmpty(renderers);
        Assert.All(renderers, renderer =>
        {
            var thinning = renderer.Material!.Thinning!.Value;
            var kept = renderer.Mesh!.Colors.Select(c => c.A).Where(a => a < thinning.ThinShare).Order().ToList();
            if (renderer.Lods.Length == 0)
            {
                Assert.Empty(kept);
                Assert.Equal(thinning.ThinTo, renderer.DrawDistance);
                return;
            }

            var thin = Assert.Single(renderer.Lods);
            Assert.Equal(thinning.ThinTo, thin.FromDistance);
            Assert.Equal(thinning.GoneTo, renderer.DrawDistance);

            // The thin patch is exactly the blades of the full one that the shader keeps past the hand-over.
            Assert.Equal(thin.Mesh.Colors.Select(c => c.A).Order(), kept);
        });
    }
}
