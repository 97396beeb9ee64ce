/*
 * Checks the grass meshes that the meadow's terrain grows, vertex by vertex. Both tests build the
 * terrain alone in a test game, collect its grass patches through one helper and tell tips from
 * roots by the second texture coordinate. One measures tips against the ground's height; the other
 * measures roots against the centres of the building plots.
 */
using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Terrains;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Places;

public sealed class MeadowGrassTests
{
    /// <summary>The tallest a blade may stand over the ground at its tip, so that an item lying in the grass always shows over it.</summary>
    private const float TallestBlade = 0.35f;

    /// <summary>Past the rounded corners of a plot's raked soil, as far out as its twine's stakes and more.</summary>
    private const float PlotSoilReach = 0.95f;

    [Fact]
    public void Every_blade_of_the_meadow_stands_up_out_of_the_ground_and_none_taller_than_an_item_can_be_seen_over()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("Meadow", MeadowTerrain.Build)));
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        var data = terrain.Data!;
        var patches = GrassPatches(terrain);
        Assert.NotEmpty(patches);

        // Gathered over all patches and judged after the loop, so the failure names the tallest
        // blade and not merely the first one over the limit.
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
                // The height is looked up with the mesh's own coordinates, without adding the
                // terrain's position, so this relies on patches and height data sharing one
                // origin.
                var aboveGround = tip.Y - data.HeightAt(tip.X, tip.Z);
                tips++;
                tallest = MathF.Max(tallest, aboveGround);
                Assert.True(aboveGround >= 0.02f, $"A blade whose tip is at {tip} stands only {aboveGround:F3} m over the ground.");
            }
        }

        // Guards the checks above against passing because hardly any vertex counted as a tip.
        Assert.True(tips > 100_000, $"The meadow grows only {tips} blades.");
        Assert.True(tallest <= TallestBlade, $"A blade stands {tallest:F3} m over the ground, taller than {TallestBlade} m.");
    }

    [Fact]
    public void No_blade_grows_up_through_a_building_plots_raked_soil()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("Meadow", MeadowTerrain.Build)));
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        // Plots are given in world coordinates and mesh vertices are not, so the terrain's
        // position is added to each root before they are compared.
        var corner = terrain.Transform.Position;
        var rootsOnPlots = new List<string>();
        foreach (var mesh in GrassPatches(terrain))
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                if (mesh.Uvs[i].Y > 0f)
                {
                    continue;
                }

                var root = new Vector2(mesh.Positions[i].X + corner.X, mesh.Positions[i].Z + corner.Z);
                // Distance is measured flat, over X and Z. A root 0.9 from a plot's centre is
                // listed, one at exactly 0.95 is not, and one within reach of two plots is listed
                // for both.
                rootsOnPlots.AddRange(MeadowPlaces.BuildingPlots.Where(plot => Vector2.Distance(root, plot) < PlotSoilReach).Select(plot => $"{root} on the plot at {plot}"));
            }
        }

        Assert.True(rootsOnPlots.Count == 0, $"{rootsOnPlots.Count} blades grow on a plot, as {string.Join("; ", rootsOnPlots.Take(3))}.");
    }

    /// <summary>
    /// Looks only at the terrain's direct children, and knows grass by an object name that starts
    /// with "Grass"; renaming those objects would leave the tests without patches. Children with no
    /// renderer or no mesh are dropped before their names are read.
    /// </summary>
    private static List<Mesh> GrassPatches(Terrain terrain) => terrain.SceneObject.Children
        .Select(child => child.GetComponent<MeshRenderer>())
        .Where(renderer => renderer?.Mesh is not null && renderer.SceneObject.Name.StartsWith("Grass", StringComparison.Ordinal))
        .Select(renderer => renderer!.Mesh!)
        .ToList();
}
