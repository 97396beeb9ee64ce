/*
 * Checks what the renderer puts into a frame's list: visibility, draw order, level of detail,
 * shadow casting and receiving, skinning and steady-state allocation. Each test places things with
 * the RenderFixture factories, adjusts settings where needed, runs a frame and then reads the
 * Opaque, Transparent or ShadowCasters spans by mesh name. Settings and scene changes take effect
 * in the list only when RunFrames builds the next one, so the frame must be run between a change
 * and its check. The own-material test is the exception, as it needs no frame.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using static Tallowmere.Tests.Rendering.RenderFixture;

namespace Tallowmere.Tests.Rendering;

public sealed class RenderListTests
{
    /// <summary>
    /// These materials are shared by the tests in this class, so a test that wants to alter one
    /// should make its own.
    /// </summary>
    private static readonly Material Stone = new("Stone");
    private static readonly Material Moss = new("Moss");
    private static readonly Material Ghost = new("Ghost") { IsTransparent = true };

    [Fact]
    public void Only_what_is_in_view_is_drawn_and_its_triangles_are_counted()
    {
        // Each thing other than Ahead fails a different check: behind the eye, past the far plane,
        // outside the side plane, under an inactive parent, or with its renderer disabled.
        using var game = Start(
            () => Eye(farClip: 100f),
            () => Thing("Ahead", new Vector3(0, 0, 10), Cube("Ahead"), Stone),
            () => Thing("Behind", new Vector3(0, 0, -10), Cube("Behind"), Stone),
            () => Thing("Beyond", new Vector3(0, 0, 130), Cube("Beyond"), Stone),
            () => Thing("Aside", new Vector3(40, 0, 5), Cube("Aside"), Stone),
            () => new SceneObject("Off") { Active = false, Children = { Thing("Hidden", new Vector3(0, 0, 12), Cube("Hidden"), Stone) } },
            () => Thing("Disabled", new Vector3(1, 0, 12), Cube("Disabled"), Stone));
        game.Host.FindByName("Disabled")!.GetComponent<MeshRenderer>()!.Enabled = false;
        game.RunFrames(1);
        var frame = game.Host.Rendering.Frame;

        Assert.True(frame.HasCamera);
        Assert.Equal(["Ahead"], Names(frame.Opaque));
        Assert.Equal(12, frame.Triangles);
        // The item's world matrix carries the object's position in its translation.
        Assert.Equal(new Vector3(0, 0, 10), frame.Opaque[0].World.Translation);
    }

    [Fact]
    public void A_box_kept_from_the_last_frame_follows_a_move_of_the_thing_its_parent_and_its_mesh()
    {
        using var game = Start(
            () => Eye(farClip: 100f),
            () => new SceneObject("Cart") { Children = { Thing("Load", new Vector3(0, 0, 10), Cube("Load"), Stone) } });
        var cart = game.Host.FindByName("Cart")!;
        var load = game.Host.FindByName("Load")!;
        game.RunFrames(1);
        Assert.Equal(["Load"], Names(game.Host.Rendering.Frame.Opaque));

        // Moving only the parent by -30 takes the load from z = 10 to z = -20, so a box cached on
        // the child must notice a change above it.
        cart.Transform.Position = new Vector3(0, 0, -30);
        game.RunFrames(1);
        Assert.Empty(Names(game.Host.Rendering.Frame.Opaque));

        cart.Transform.Position = Vector3.Zero;
        load.Transform.Position = new Vector3(40, 0, 5);
        game.RunFrames(1);
        Assert.Empty(Names(game.Host.Rendering.Frame.Opaque));

        // The same mesh grown in place until its far side comes into view.
        var mesh = load.GetComponent<MeshRenderer>()!.Mesh!;
        // Scaling the vertices by 60 stretches the half-size from 0.5 to 30, so the box now spans
        // x from 10 to 70 and z from -25 to 35. Neither the transform nor the mesh reference
        // changes, only the geometry inside the mesh.
        mesh.SetGeometry([.. mesh.Positions.Select(p => p * 60f)], mesh.Normals, mesh.Colors, mesh.Indices);
        game.RunFrames(1);
        Assert.Equal(["Load"], Names(game.Host.Rendering.Frame.Opaque));
    }

    [Fact]
    public void Opaque_draws_are_grouped_by_material_and_transparent_ones_come_farthest_first()
    {
        // Both stones use one mesh, so only distance is left to order them within their group.
        var shared = Cube("Shared");
        using var game = Start(
            () => Eye(),
            () => Thing("Near ghost", new Vector3(0, 0, 5), Cube("Near ghost"), Ghost),
            () => Thing("Stone 1", new Vector3(1, 0, 8), shared, Stone),
            () => Thing("Moss 1", new Vector3(2, 0, 9), Cube("Moss 1"), Moss),
            () => Thing("Far ghost", new Vector3(0, 0, 30), Cube("Far ghost"), Ghost),
            () => Thing("Stone 2", new Vector3(-1, 0, 20), shared, Stone),
            () => Thing("Mid ghost", new Vector3(0, 1, 15), Cube("Mid ghost"), Ghost));
        game.RunFrames(1);
        var frame = game.Host.Rendering.Frame;

        // Reversing the names lets the expected list read near to far; the list itself runs 30,
        // 15, 5.
        Assert.Equal(["Near ghost", "Mid ghost", "Far ghost"], Names(frame.Transparent).Reverse());
        // By distance alone the order would be stone at 8, moss at 9, stone at 20. Grouping brings
        // the two stones together, which saves a change of material between draws.
        var materials = frame.Opaque.ToArray().Select(item => item.Material.Name).ToArray();
        Assert.Equal(["Stone", "Stone", "Moss"], materials);
        Assert.True(frame.Opaque[0].Distance < frame.Opaque[1].Distance, "Within a material and mesh, near comes before far.");
    }

    [Fact]
    public void Shadow_casters_are_found_outside_the_view_and_shadows_switch_off_at_zero_distance()
    {
        using var game = Start(
            Eye,
            Sun,
            () => Thing("Ahead", new Vector3(0, 0, 10), Cube("Ahead"), Stone),
            () => Thing("Behind", new Vector3(0, 0, -1), Cube("Behind"), Stone),
            () => Thing("Ghost", new Vector3(0, 0, 6), Cube("Ghost"), Ghost),
            () => Thing("Far away", new Vector3(0, 0, 300), Cube("Far away"), Stone));
        game.RunFrames(1);
        var frame = game.Host.Rendering.Frame;

        Assert.True(frame.Shadow.Enabled);
        // Behind is out of view yet still casts, while the transparent ghost and the cube at 300
        // do not. The names are sorted because the order of casters is not part of what is tested.
        Assert.Equal(["Ahead", "Behind"], Names(frame.ShadowCasters).Order());
        Assert.Equal(24, frame.ShadowTriangles);
        // The 2 are the casters, each drawn once more into the shadow map on top of the visible
        // draws.
        Assert.Equal(frame.Opaque.Length + frame.Transparent.Length + 2, frame.DrawCalls);

        game.Host.Rendering.Settings.ShadowDistance = 0f;
        game.RunFrames(1);
        Assert.False(game.Host.Rendering.Frame.Shadow.Enabled);
        Assert.Empty(Names(game.Host.Rendering.Frame.ShadowCasters));
    }

    /// <summary>
    /// The scale multiplies both limits of the grass, 20 for the coarser mesh and 40 for drawing at
    /// all. At 45 with a scale of 2 they become 40 and 80, giving Half; at 25 with 0.5 they become
    /// 10 and 20, giving None.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, "Full")]
    [InlineData(25f, 1f, "Half")]
    [InlineData(45f, 1f, "None")]
    [InlineData(45f, 2f, "Half")] // a larger scale keeps detail further out
    [InlineData(25f, 0.5f, "None")]
    public void Distance_and_the_detail_scale_pick_the_mesh(float distance, float scale, string expected)
    {
        using var game = Start(Eye, () => Grass(distance));
        game.Host.Rendering.Settings.DetailScale = scale;
        game.RunFrames(1);

        Assert.Equal(expected == "None" ? [] : [expected], Names(game.Host.Rendering.Frame.Opaque));
    }

    /// <summary>
    /// The bias stretches the limits of 20 and 40 but is capped by the screen. At 2160 lines a bias
    /// of 100 acts as about 2.7, making them 54 and 108, so 45 is Full and 60 is Half. A bias of 2
    /// is under that cap and gives 40 and 80, so 45 is Half.
    /// </summary>
    [Theory]
    [InlineData(720, 100f, 45f, "None")] // the reference screen shows nothing that a bias of 1 does not draw
    [InlineData(720, 100f, 25f, "Half")]
    [InlineData(2160, 100f, 45f, "Full")] // three times the lines resolve detail 2.7 times as far at this field of view
    [InlineData(2160, 100f, 60f, "Half")]
    [InlineData(2160, 2f, 45f, "Half")] // a bias within what the screen shows acts in full
    [InlineData(2160, 0.5f, 25f, "None")] // and a bias that lowers detail does on any screen
    public void A_lod_bias_raises_detail_only_as_far_as_the_screen_shows_it(int lines, float bias, float distance, string expected)
    {
        using var game = Start(Eye, () => Grass(distance));
        // Multiplying first keeps the integer width exact: 2160 * 16 / 9 = 3840, whereas 16 / 9 on
        // its own would be 1.
        game.Host.Screen.Resize(lines * 16 / 9, lines);
        game.Host.Rendering.Settings.LodBias = bias;
        game.RunFrames(1);

        Assert.Equal(expected == "None" ? [] : [expected], Names(game.Host.Rendering.Frame.Opaque));
    }

    /// <summary>
    /// The extra 0.5 is half the cube, so its near face, not its centre, lies at the given
    /// distance.
    /// </summary>
    private static SceneObject Grass(float distance) => new("Grass")
    {
        Position = new Vector3(0, 0, distance + 0.5f),
        Components = { new MeshRenderer { Mesh = Cube("Full"), Material = Moss, Lods = [new MeshLod(Cube("Half"), 20f)], DrawDistance = 40f } },
    };

    /// <summary>
    /// The shadow picks its mesh as if twice as far away: 15 counts as 30, past the limit of 20, so
    /// it is Half. At 25 it counts as 50, past the draw distance of 40, and the coarsest mesh is
    /// kept instead of none.
    /// </summary>
    [Theory]
    [InlineData(5f, "Full", "Full")]
    [InlineData(15f, "Full", "Half")] // the shadow takes the detail of twice the distance
    [InlineData(25f, "Half", "Half")] // past the draw distance at twice the distance, yet its shadow stays
    public void A_shadow_is_drawn_from_a_coarser_mesh_but_never_dropped_for_it(float distance, string seen, string shadow)
    {
        using var game = Start(Eye, Sun, () => new SceneObject("Bush")
        {
            Position = new Vector3(0, 0, distance + 0.5f),
            Components = { new MeshRenderer { Mesh = Cube("Full"), Material = Stone, Lods = [new MeshLod(Cube("Half"), 20f)], DrawDistance = 40f } },
        });
        game.RunFrames(1);
        var frame = game.Host.Rendering.Frame;

        Assert.Equal([seen], Names(frame.Opaque));
        Assert.Equal([shadow], Names(frame.ShadowCasters));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(34f, true)] // its near side lies inside the shadow distance
    [InlineData(40f, false)] // every shadow has faded out before it begins
    public void Only_what_reaches_into_the_shadow_distance_looks_up_its_shadows(float distance, bool receives)
    {
        using var game = Start(Eye, Sun, () => Thing("Rock", new Vector3(0, 0, distance + 0.5f), Cube("Rock"), Stone));
        // With the limit at 35, a near face at 34 is just inside and one at 40 is outside.
        game.Host.Rendering.Settings.ShadowDistance = 35f;
        game.RunFrames(1);

        Assert.Equal(receives, game.Host.Rendering.Frame.Opaque[0].ReceivesShadows);
    }

    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(30f, 0f, false)] // still in the shadows, but a shadow texel there is about a pixel
    [InlineData(2f, 1f, false)] // swaying blades never hold an edge still
    public void Only_near_still_surfaces_blur_their_shadows(float distance, float sway, bool soft)
    {
        using var game = Start(Eye, Sun, () => Thing("Rock", new Vector3(0, 0, distance + 0.5f), Cube("Rock"), new Material("Leaf") { Sway = sway }));
        game.Host.Rendering.Settings.ShadowDistance = 35f;
        game.RunFrames(1);

        var item = game.Host.Rendering.Frame.Opaque[0];
        // Checked first so that a false SoftShadows cannot come merely from the rock receiving no
        // shadows at all; even at 30 it lies within the distance of 35.
        Assert.True(item.ReceivesShadows);
        Assert.Equal(soft, item.SoftShadows);
    }

    /// <summary>
    /// The sun shines down at 45 degrees towards +Z, so light drops one unit for each unit forward.
    /// The pole's top is at 4 + 5 = 9. From z = -5 its shadow edge passes the camera's z = 0 at
    /// height 4 and goes on into view; from z = -25 it is already down at -16 there, far below the
    /// view.
    /// </summary>
    [Theory]
    [InlineData(-5f, true)] // behind the camera, but its shadow falls into view
    [InlineData(-25f, false)] // behind the camera, and its shadow ends behind it too
    [InlineData(8f, true)]
    [InlineData(70f, false)] // in view, but beyond the shadow distance, and its shadow falls further off
    public void Only_casters_whose_shadow_can_reach_the_shadowed_part_of_the_view_are_drawn_into_the_shadow_map(float z, bool casts)
    {
        var pole = Cube("Pole");
        using var game = Start(
            Eye,
            () => new SceneObject("Sun") { EulerAngles = new Vector3(45f, 0f, 0f), Components = { new Light() } },
            () => new SceneObject("Pole") { Position = new Vector3(0f, 4f, z), Scale = new Vector3(1f, 10f, 1f), Components = { new MeshRenderer { Mesh = pole, Material = Stone } } });
        game.Host.Rendering.Settings.ShadowDistance = 35f;
        game.RunFrames(1);

        Assert.Equal(casts ? ["Pole"] : [], Names(game.Host.Rendering.Frame.ShadowCasters));
    }

    [Fact]
    public void A_renderer_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var shared = new Material("Fur") { Tint = Color.Rgb(0xC08040) };
        using var game = Start(() => Thing("A", Vector3.Zero, Cube(), shared), () => Thing("B", Vector3.Zero, Cube(), shared));
        var a = game.Host.FindByName("A")!.GetComponent<MeshRenderer>()!;
        var b = game.Host.FindByName("B")!.GetComponent<MeshRenderer>()!;

        // The first call makes the copy and puts it on this renderer; later calls return that same
        // copy, so changes to it build up instead of being lost.
        var own = a.GetOwnMaterial();
        own.Tint = Color.White;

        Assert.Same(own, a.GetOwnMaterial());
        Assert.Same(own, a.Material);
        Assert.NotEqual(shared.Id, own.Id);
        Assert.Equal(Color.Rgb(0xC08040), shared.Tint);
        Assert.Same(shared, b.Material);
    }

    [Fact]
    public void Without_a_camera_the_list_is_empty()
    {
        // There is no Eye here, so even a cube that would otherwise be in view must produce no
        // draws.
        using var game = Start(() => Thing("Ahead", new Vector3(0, 0, 10), Cube(), Stone));
        game.RunFrames(1);

        Assert.False(game.Host.Rendering.Frame.HasCamera);
        Assert.Equal(0, game.Host.Rendering.Frame.DrawCalls);
    }

    [Fact]
    public void A_warm_frame_with_moving_things_allocates_nothing()
    {
        var roots = new List<Func<SceneObject>> { Eye, Sun };
        for (var i = 0; i < 300; i++)
        {
            // Spreads the things over x from -10 to 9 and z from 0 to 29.9. The material cycles
            // through two opaque ones and a transparent one, so both lists are filled and sorted
            // while allocations are measured.
            var place = new Vector3((i % 20) - 10, 0, i / 10f);
            var material = (i % 3) switch { 0 => Stone, 1 => Moss, _ => Ghost };
            roots.Add(() => Thing("Thing", place, Cube(), material));
        }

        using var game = Start([.. roots]);
        var eye = game.Host.FindByName("Eye")!.Transform;
        void Look(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                eye.LocalEulerAngles = new Vector3(0, (i * 3) % 360, 0);
                game.RunFrames(1);
            }
        }

        // Two full turns show the eye every direction first, so lists that grow on demand have
        // done so before counting begins. The measured 600 frames then repeat the same views for
        // five more turns.
        Look(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Look(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The final yaw of 357 degrees faces the things again, which proves that the frames had
        // real work to do.
        Assert.True(game.Host.Rendering.Frame.DrawCalls > 50);
    }

    [Fact]
    public void A_skinned_mesh_is_culled_where_its_bones_have_moved_it_and_carries_its_pose()
    {
        var cube = Cube("Tail");
        // Binds all eight vertices wholly to bone 1, so the entry at index 1 of the pose alone
        // decides where the mesh appears.
        cube.SetGeometry(cube.Positions, cube.Normals, cube.Colors, cube.Indices, boneWeights: Enumerable.Repeat(BoneWeights.Single(1), 8).ToArray());
        Matrix4x4[] pose = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 0, 30)];
        using var game = Start(Eye, () => new SceneObject("Rat")
        {
            Position = new Vector3(0, 0, -20),
            Components = { new MeshRenderer { Mesh = cube, Material = Stone, SkinMatrices = pose } },
        });
        game.RunFrames(1);

        // Modelled behind the eye, but its bone has carried it ten metres in front.
        var drawn = game.Host.Rendering.Frame.Opaque;
        Assert.Equal(["Tail"], Names(drawn));
        // The item holds the caller's own array, not a copy of it.
        Assert.Same(pose, drawn[0].Skin);

        // Changes the array in place without setting SkinMatrices again, so culling must read the
        // matrices afresh each frame. The tail now sits at -20 - 5 = -25, behind the eye.
        pose[1] = Matrix4x4.CreateTranslation(0, 0, -5);
        game.RunFrames(1);
        Assert.Empty(Names(game.Host.Rendering.Frame.Opaque));
    }
}
