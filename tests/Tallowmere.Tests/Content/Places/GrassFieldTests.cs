using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Places;

public sealed class GrassFieldTests
{
    [Fact]
    public void Grass_sways_from_its_roots_and_hands_over_to_its_thin_patch_and_leaves_where_the_shader_has_already_thinned_it()
    {
        var renderers = GrassField.Build().Select(patch => patch.GetComponent<MeshRenderer>()!).ToList();

        Assert.NotEmpty(renderers);
        Assert.All(renderers, renderer =>
        {
            // Sway weights line up with the blades: 0 where a blade meets the ground, up to 1 at its tip.
            var mesh = renderer.Mesh!;
            Assert.Equal(mesh.Positions.Length, mesh.Uvs.Length);
            Assert.All(mesh.Uvs, uv => Assert.InRange(uv.Y, 0f, 1f));
            var roots = Enumerable.Range(0, mesh.Positions.Length).Where(i => mesh.Uvs[i].Y == 0f).ToList();
            Assert.Equal(mesh.Positions.Length / 4, roots.Count);
            Assert.All(roots.Chunk(2), pair =>
            {
                var middle = (mesh.Positions[pair[0]] + mesh.Positions[pair[1]]) / 2f;
                Assert.Equal(MeadowShape.HeightAt(middle.X, middle.Z), middle.Y, 0.001f);
            });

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
