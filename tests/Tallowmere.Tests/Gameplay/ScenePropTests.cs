/*
 * Runs small scenes built in code through TestGame and checks what their components do to terrain
 * grass, object positions, material offsets and collider outlines. The two grass tests fill a tiny
 * terrain with Lawn, pass it to Scene and keep the same TerrainData, so they can read its grid or
 * count its writes after frames have run. The crystal and water test samples positions frame by
 * frame, while the outline test calls DrawOverlay itself and collects what the callback receives.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay;

public sealed class ScenePropTests
{
    /// <summary>
    /// Fills the 2 by 2 grid row by row, so 3, 5, 4, 1 puts 5 at [0, 1] and 4 at [1, 0]. Missing
    /// counts stay 0, and a fifth would throw.
    /// </summary>
    private static TerrainData Lawn(params int[] counts)
    {
        var data = new TerrainData(8f, heightResolution: 5, detailResolution: 2);
        var grid = new int[2, 2];
        for (var i = 0; i < counts.Length; i++)
        {
            grid[i / 2, i % 2] = counts[i];
        }

        data.SetDetailLayer(0, 0, 0, grid);
        return data;
    }

    private static TestGame Scene(TerrainData data, float density) => TestGame.Start(new TestContent(TestContent.Scene(
        "Meadow",
        () => new SceneObject("Ground") { Components = { new Terrain { Data = data } } },
        () => new SceneObject("Grass") { Components = { new GrassDensityController { GrassDensity = density } } })));

    /// <summary>
    /// The counts 3 and 5 tell banker's rounding from plain rounding up: at 1.5 they become 4.5 and
    /// 7.5, which go to 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 3, 5, 4, 1 }, new[] { 2, 2, 2, 0 })] // halves go to the even neighbour
    [InlineData(0f, new[] { 3, 5, 4, 1 }, new[] { 0, 0, 0, 0 })]
    [InlineData(1.5f, new[] { 3, 5, 4, 1 }, new[] { 4, 8, 6, 2 })]
    public void The_density_scales_the_grass_the_terrain_was_made_with_once_however_many_frames_pass(float density, int[] stored, int[] expected)
    {
        var data = Lawn(stored);
        using var game = Scene(data, density);
        // Scaling the already scaled grid again would show within ten frames: at half density a
        // count of 4 would go to 2, then 1, then 0.
        game.RunFrames(10);

        var grid = data.GetDetailLayer(0, 0, 2, 2, 0);
        Assert.Equal(expected, new[] { grid[0, 0], grid[0, 1], grid[1, 0], grid[1, 1] });
    }

    [Fact]
    public void A_changed_density_rewrites_the_grass_from_the_original_and_an_unchanged_one_writes_nothing()
    {
        var data = Lawn(4, 4, 4, 4);
        var writes = 0;
        // Subscribed before the game starts, so that a write made while the scene loads is counted
        // too.
        data.DetailChanged += (_, _) => writes++;
        using var game = Scene(data, 1f);
        game.RunFrames(5);
        Assert.Equal(0, writes);

        var controller = game.Host.FindObjectOfType<GrassDensityController>()!;
        controller.GrassDensity = 0.5f;
        game.RunFrames(5);
        controller.GrassDensity = 0.25f;
        game.RunFrames(5);

        // One write for each of the two changes, although five frames ran after both.
        Assert.Equal(2, writes);
        // A quarter of the original 4 is 1; a quarter of the already halved 2 would be 0.5, which
        // rounds to 0.
        Assert.Equal(1, data.DetailAt(0, 0, 0));
    }

    [Fact]
    public void A_crystal_bobs_about_where_it_was_placed_and_turns_and_water_ripples_slide_with_game_time()
    {
        var water = new Material("Water");
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "Rocks",
            () => new SceneObject("Crystal") { Position = new Vector3(2f, 1f, 3f), Components = { new CrystalFloat() } },
            () => new SceneObject("Lake") { Components = { new MeshRenderer { Material = water }, new WaterUVScroll { scrollSpeedX = 0.2f, scrollSpeedY = -0.1f } } })));
        var crystal = game.Host.FindByName("Crystal")!;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // The run must be long enough to pass both ends of the bob, since the extremes are only
        // what was sampled.
        for (var i = 0; i < 600; i++)
        {
            game.RunFrames(1);
            Assert.Equal(2f, crystal.Position.X);
            Assert.Equal(3f, crystal.Position.Z);
            lowest = MathF.Min(lowest, crystal.Position.Y);
            highest = MathF.Max(highest, crystal.Position.Y);
        }

        // The height is read from the component, so the expected ends follow it: 0.3 would give
        // 0.7 and 1.3 about the placed height of 1. The tolerance allows for frames that miss the
        // exact peak.
        var bob = crystal.GetComponent<CrystalFloat>()!.floatHeight;
        Assert.InRange(bob, 0.2f, 0.5f);
        Assert.Equal(1f - bob, lowest, 0.02f);
        Assert.Equal(1f + bob, highest, 0.02f);
        Assert.NotEqual(0f, crystal.EulerAngles.Y);

        var lake = game.Host.FindByName("Lake")!.GetComponent<MeshRenderer>()!;
        var time = (float)game.Host.Time.Elapsed;
        Assert.Equal(new Vector2(time * 0.2f, time * -0.1f), lake.Material!.TextureOffset);
        // The authored material stays at zero while the renderer's has moved, so the scroll works
        // on a separate instance and other users of the authored one are not shifted.
        Assert.Equal(Vector2.Zero, water.TextureOffset);
    }

    [Fact]
    public void The_collider_outline_aid_hands_over_every_enabled_box_where_it_stands_and_nothing_else()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "Boxes",
            () => new SceneObject("Wall") { Position = new Vector3(2f, 0f, 1f), Scale = new Vector3(2f, 1f, 1f), Components = { new BoxCollider { Size = new Vector3(1f, 3f, 1f) } } },
            () => new SceneObject("Off") { Components = { new BoxCollider { Enabled = false } } },
            () => new SceneObject("Aid") { Components = { new BoxColliderVisualizer() } })));
        var drawn = new List<(BoxColliderVisualizer.WireBox Box, Color Colour)>();

        game.Host.FindObjectOfType<BoxColliderVisualizer>()!.DrawOverlay((box, colour) => drawn.Add((box, colour)));

        var (wall, colour) = Assert.Single(drawn);
        Assert.Equal(new Vector3(2f, 0f, 1f), wall.Position);
        Assert.Equal(new Vector3(2f, 1f, 1f), wall.Scale);
        // Size arrives unscaled beside Scale, so whoever draws the box has to multiply the two.
        Assert.Equal(new Vector3(1f, 3f, 1f), wall.Size);
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), colour);
    }
}
