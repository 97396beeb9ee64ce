/*
 * Runs a Terrain built from generated data in a headless-style test game and checks its collider,
 * drawn ground and grass against that data. Field makes the data, Ground wraps it in a scene
 * object, and Patches collects the grass renderers found among that object's children. The tests
 * then compare heights, level-of-detail meshes, patch counts, mesh sharing and materials. The
 * grass counts rest on Field's layout: 64 by 64 detail cells, with two blades per cell in columns
 * 0 to 31 only.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using static Tallowmere.Tests.Rendering.RenderFixture;

namespace Tallowmere.Tests.Rendering;

public sealed class TerrainTests
{
    private const float Size = 32f;

    /// <summary>A 32 m square of wavy ground, two blades in every cell of its left half and none in its right, painted finely.</summary>
    private static TerrainData Field()
    {
        var data = new TerrainData(Size, heightResolution: 21, detailResolution: 64) { ColorMap = new Texture(4, 4) };
        for (var row = 0; row < data.HeightResolution; row++)
        {
            for (var column = 0; column < data.HeightResolution; column++)
            {
                // Heights is a flat array stored row by row, so row 2, column 3 of the 21 by 21
                // samples is index 45. Different frequencies along rows and columns make swapped
                // axes show up as wrong heights.
                data.Heights[(row * data.HeightResolution) + column] = 0.6f * MathF.Sin(column * 0.7f) * MathF.Cos(row * 0.45f);
            }
        }

        var grass = new int[64, 64];
        for (var row = 0; row < 64; row++)
        {
            for (var column = 0; column < 32; column++)
            {
                grass[row, column] = 2;
            }
        }

        // The layer is indexed row first, then column, so filling columns 0 to 31 covers the half
        // with the lower x.
        data.SetDetailLayer(0, 0, 0, grass);
        return data;
    }

    /// <summary>
    /// The ground is centred on x and starts at z = 2, so it spans x from -16 to 16 and z from 2 to
    /// 34, one metre below the origin. World points used in the tests must stay within that.
    /// </summary>
    private static SceneObject Ground(TerrainData data, float baseMap = 1000f, float detail = 20f) => new("Ground")
    {
        Position = new Vector3(-Size / 2f, -1f, 2f),
        Components = { new Terrain { Data = data, BaseMapDistance = baseMap, DetailObjectDistance = detail } },
    };

    /// <summary>
    /// Renderers without a mesh are left out, so a patch object whose grass is gone adds nothing to
    /// the counts and sums.
    /// </summary>
    private static MeshRenderer[] Patches(SceneObject ground) =>
        [.. ground.Children.Where(child => child.Name.StartsWith("Grass", StringComparison.Ordinal)).Select(child => child.GetComponent<MeshRenderer>()!).Where(renderer => renderer.Mesh is not null)];

    [Fact]
    public void The_collider_the_drawn_ground_and_every_blade_root_lie_at_the_same_height()
    {
        var data = Field();
        using var game = Start(Eye, () => Ground(data));
        var ground = game.Host.FindByName("Ground")!;
        var terrain = ground.GetComponent<Terrain>()!;
        Assert.Same(terrain, Terrain.ActiveTerrain);

        foreach (var (x, z) in new[] { (-15.3f, 3.1f), (0.4f, 17.7f), (9.9f, 30.2f), (2.5f, 12.5f) })
        {
            // The ray starts at y = 20 and reaches down to -20, well past ground that lies within
            // 0.6 of y = -1.
            Assert.True(game.Host.Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, 40f, out var hit));
            Assert.Equal(terrain.SampleHeight(new Vector3(x, 0f, z)), hit.Point.Y, 0.002f);
        }

        var patches = Patches(ground);
        // Assert.All passes on an empty list, so without this line a terrain with no grass would
        // pass the checks below.
        Assert.NotEmpty(patches);
        Assert.All(patches, patch =>
        {
            var mesh = patch.Mesh!;
            // The v of each vertex is how far up its blade it is: two of a blade's five are its root, on the ground.
            var roots = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Uvs[i].Y == 0f).ToList();
            Assert.Equal(mesh.VertexCount * 2 / 5, roots.Count);
            Assert.All(roots.Chunk(2), pair =>
            {
                var middle = (mesh.Positions[pair[0]] + mesh.Positions[pair[1]]) / 2f;
                // The midpoint of the two roots is compared, not each root, because a blade has
                // width and the ground slopes under it. Mesh positions go straight into HeightAt,
                // so patch meshes must be in the terrain's own space.
                Assert.Equal(data.HeightAt(middle.X, middle.Z), middle.Y, 0.001f);
            });
        });
    }

    [Fact]
    public void A_patch_hands_over_to_exactly_the_blades_the_shader_keeps_and_is_dropped_only_where_they_are_all_gone()
    {
        using var game = Start(Eye, () => Ground(Field(), detail: 30f));
        var patches = Patches(game.Host.FindByName("Ground")!);

        Assert.All(patches, renderer =>
        {
            var thinning = renderer.Material!.Thinning!.Value;
            Assert.Equal(30f + 8f, thinning.GoneTo);
            // The alpha of a vertex colour decides whether the vertex survives thinning: those
            // below ThinShare must be the ones in the far mesh. Both lists are sorted, so vertex
            // order may differ, but duplicates still count.
            var kept = renderer.Mesh!.Colors.Select(c => c.A).Where(a => a < thinning.ThinShare).Order().ToList();
            var thin = Assert.Single(renderer.Lods);
            Assert.Equal(thinning.ThinTo, thin.FromDistance);
            Assert.Equal(thinning.GoneTo, renderer.DrawDistance);
            Assert.Equal(kept, thin.Mesh.Colors.Select(c => c.A).Order());
        });
    }

    [Fact]
    public void Writing_the_detail_layer_regrows_the_patches_it_touches_and_reads_back_what_was_written()
    {
        var data = Field();
        using var game = Start(Eye, () => Ground(data));
        var ground = game.Host.FindByName("Ground")!;
        var terrain = ground.GetComponent<Terrain>()!;
        var before = Patches(ground).Sum(patch => patch.Mesh!.TriangleCount);
        Assert.Equal(8, terrain.GrassPatchCount);

        // The whole layer is read, two cells are changed and all of it is written back. Cell [5,
        // 5] goes from 2 blades to 7, and cell [40, 50], in the bare half, from 0 to 3.
        var halved = data.GetDetailLayer(0, 0, data.DetailWidth, data.DetailHeight, 0);
        halved[5, 5] = 7;
        halved[40, 50] = 3;
        data.SetDetailLayer(0, 0, 0, halved);

        Assert.Equal(7, data.GetDetailLayer(5, 5, 1, 1, 0)[0, 0]);
        // The bare half had no patches before, so the three blades at column 50 need a ninth one;
        // the cell at [5, 5] lies in a patch that already existed.
        Assert.Equal(9, terrain.GrassPatchCount);
        // Three triangles to a blade: five more in the first cell, three in the second.
        Assert.Equal(before + (3 * (5 + 3)), Patches(ground).Sum(patch => patch.Mesh!.TriangleCount));

        data.SetDetailLayer(0, 0, 0, new int[data.DetailHeight, data.DetailWidth]);
        Assert.Equal(0, terrain.GrassPatchCount);
        // Columns 60 to 67 would run past the last column, 63. The call below fails because this
        // data has no layer 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.SetDetailLayer(60, 0, 0, new int[1, 8]));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetDetailLayer(0, 0, 1, 1, layer: 1));
    }

    [Fact]
    public void Grass_grown_while_the_scene_was_built_gives_way_to_a_write_made_before_the_terrain_came_to_life()
    {
        var data = Field();
        // Sower is listed before Ground and shares its data, and its OnCreate puts one blade in
        // each cell. Field's own half-covered layer would give 8 patches, so 16 shows that the
        // later write won.
        using var game = Start(Eye, () => new SceneObject("Sower") { Components = { new SowEverywhere { Data = data } } }, () => Ground(data));

        Assert.Equal(16, game.Host.FindByName("Ground")!.GetComponent<Terrain>()!.GrassPatchCount);
    }

    [Fact]
    public void Terrains_of_equal_data_share_their_meshes_and_one_of_other_data_has_its_own()
    {
        var other = Field();
        // One height sample out of 441 differs while the grass layer stays equal, so the third
        // terrain must have as many patches but other meshes.
        other.Heights[5] += 0.5f;
        using var game = Start(Eye, () => Ground(Field()), () => Ground(Field()), () => Ground(other));
        var grounds = game.Host.Scenes.ActiveScene!.Roots.Where(root => root.Name == "Ground").ToList();
        var first = Patches(grounds[0]).Select(patch => patch.Mesh).ToList();

        // The first two grounds come from separate Field calls, so sharing has to follow from
        // equal contents and not from the same TerrainData instance.
        Assert.Equal(first, Patches(grounds[1]).Select(patch => patch.Mesh));
        Assert.DoesNotContain(Patches(grounds[2]).First().Mesh, first);
        Assert.Equal(first.Count, Patches(grounds[2]).Length);
    }

    [Theory]
    [InlineData(1000f, "Ground", "Ground")]
    [InlineData(3f, "Ground", "Ground far")]
    public void Within_the_base_map_distance_the_ground_is_painted_by_its_colour_map_and_beyond_it_by_its_samples(float baseMap, string near, string far)
    {
        // The camera stands above the near edge of the ground, and the farthest corner is about 37
        // metres off. A base map distance of 1000 therefore takes in the whole ground, while 3
        // leaves its far part outside.
        using var game = Start(() => new SceneObject("Eye") { Position = new Vector3(-6f, 1f, 4f), Components = { new Tallowmere.Engine.Cameras.Camera { FarClip = 100f } } }, () => Ground(Field(), baseMap));
        game.RunFrames(1);
        var ground = game.Host.Rendering.Frame.Opaque.ToArray().Where(item => item.Mesh.Name.StartsWith("Ground", StringComparison.Ordinal)).ToList();

        var nearest = ground.MinBy(item => item.Distance);
        var farthest = ground.MaxBy(item => item.Distance);
        Assert.Equal(near, nearest.Material.Name);
        Assert.Equal(far, farthest.Material.Name);
        // Only the colour-mapped material carries a texture; the far one has none. The triangle
        // check below is skipped for the long distance, where near and far pieces need not differ
        // in detail.
        Assert.Equal(baseMap > 100f, farthest.Material.Texture is not null);
        Assert.True(nearest.Mesh.TriangleCount > farthest.Mesh.TriangleCount || baseMap > 100f);
    }

    private sealed class SowEverywhere : Component
    {
        public required TerrainData Data { get; init; }

        protected override void OnCreate()
        {
            // One blade in each of the 64 by 64 cells, so both halves of the field have grass.
            var grass = new int[Data.DetailHeight, Data.DetailWidth];
            foreach (var (row, column) in Enumerable.Range(0, Data.DetailHeight).SelectMany(row => Enumerable.Range(0, Data.DetailWidth).Select(column => (row, column))))
            {
                grass[row, column] = 1;
            }

            Data.SetDetailLayer(0, 0, 0, grass);
        }
    }
}
