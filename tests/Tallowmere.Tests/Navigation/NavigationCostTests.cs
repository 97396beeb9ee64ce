/*
 * Measures two costs of navigation: baking walkable ground over the meadow, and a walker's
 * planning while it chases a moving point. The bake times are only written to the test output,
 * while the baked map itself is checked at known places. The chase warms up first, then counts
 * bytes allocated and plans made over a fixed number of frames. Both tests drive a real game
 * through its frames, so what they measure includes the engine's work around the navigation.
 */
using System.Diagnostics;
using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Navigation;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Navigation;

/// <summary>What baking the meadow costs, reported rather than checked, and a chase that allocates nothing.</summary>
public sealed class NavigationCostTests(ITestOutputHelper output)
{
    [Fact]
    public void Baking_the_whole_meadow_is_measured_and_keeps_the_stump_and_the_lake_out_of_the_ground_round_them()
    {
        // The meadow once without its walkable ground, so that the second start pays for the bake and not for the meshes.
        var plain = new SceneDefinition("Plain", () => [.. Meadow.Build()]);
        // The same meadow plus the walkable ground, so the difference between the two scenes'
        // start times is roughly the bake.
        var walkable = new SceneDefinition("Walkable", () => [.. Meadow.Build(), RatGrounds.WalkableGround()]);
        // Loads of one frame, so that each start measured is the build and the bake alone.
        using var game = TestGame.Start(new TestContent(plain, walkable), loadFrames: (1, 1));
        // ToList makes the starts happen here, in this order. Each scene is started twice, since a
        // first start also pays for one-time work such as compiling methods. Ending on Walkable
        // leaves its area in the running game for the lines below.
        var starts = new[] { "Plain", "Walkable", "Plain", "Walkable" }.Select(scene => (scene, Time(() => Start(game, scene)))).ToList();
        var area = game.Host.FindObjectOfType<WalkableArea>()!;
        var again = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            again.Add(Time(area.Rebake));
        }

        var map = area.Map!;
        output.WriteLine("the meadow's scene started, in turn: " + string.Join(", ", starts.Select(start => $"{start.scene} {start.Item2:F0} ms")) + " (Walkable bakes its ground as it starts, the first time in this run)");
        output.WriteLine($"baking again {map.CellCount:N0} cells of {map.CellSize} m: {string.Join(", ", again.Select(ms => $"{ms:F0} ms"))}");
        output.WriteLine($"{map.OpenCount:N0} open cells in {map.RegionCount} regions");

        var door = map.CellAt(new Vector3(0.3f, 0f, 3.4f));
        Assert.True(map.IsOpen(door));
        // Samples thirty points from z 3.4 down to 0.5 in steps of 0.1; at least one must be
        // obstructed, so something solid stands between the door and the middle.
        Assert.Contains(Enumerable.Range(0, 30), step => map.KindOf(map.CellAt(new Vector3(0.3f, 0f, 3.4f - (step * 0.1f)))) == WalkCell.Obstructed);
        // Different regions mean that no walkable way joins the open ground at the door to the
        // cell at the origin.
        Assert.NotEqual(map.RegionOf(door), map.RegionOf(map.CellAt(Vector3.Zero)));
        Assert.Equal(WalkCell.TooSteep, map.KindOf(map.CellAt(new Vector3(0f, 0f, 75f))));
        // A broad share rather than an exact count: it catches a bake that closes nearly
        // everything or hardly anything, yet lets the meadow change a little.
        Assert.InRange(map.OpenCount / (float)map.CellCount, 0.75f, 0.95f);
    }

    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Loads a scene in place of the running one and runs the frame that starts it.</summary>
    private static void Start(TestGame game, string scene)
    {
        game.Host.Scenes.LoadAsync(scene);
        game.RunUntilLoaded();
    }

    [Fact]
    public void A_chase_round_an_obstacle_plans_at_a_modest_rate_and_allocates_nothing()
    {
        var rock = WalkFixture.OnGround(0f, 0f);
        using var world = new WalkFixture(WalkFixture.Ball(rock + new Vector3(0f, 0.5f, 0f), 1.5f));
        var walker = world.Walker(WalkFixture.OnGround(-6f, 0f));
        var frame = 0;
        // A point circling the rock at 4 m, turning one radian in 90 frames, which is about 2.7
        // m/s at sixty frames a second. It reads the loops' own frame counter, and is called
        // directly rather than through a delegate, so it adds no allocation to the count.
        Vector3 Quarry() => WalkFixture.OnGround(4f * MathF.Cos(frame / 90f), 4f * MathF.Sin(frame / 90f));
        // Two seconds of warm-up, so that first-time compiling and the growth of buffers fall
        // outside the measured part.
        for (; frame < 120; frame++)
        {
            walker.Destination = Quarry();
            world.Game.RunFrames(1);
        }

        var plans = walker.Plans;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Six hundred frames turn the quarry by about 6.7 radians, a little over one full circle,
        // so the chase meets the rock from all sides.
        for (; frame < 720; frame++)
        {
            walker.Destination = Quarry();
            world.Game.RunFrames(1);
        }

        // Read before the report below, whose string would itself be counted. The counter covers
        // this thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"10 s of chasing: {walker.Plans - plans} plans, {allocated} bytes allocated");
        Assert.Equal(0, allocated);
        // Over 600 frames this allows a plan about every 13 to 60 frames, though the destination
        // changes on each one: neither planning every frame nor leaving the route stale.
        Assert.InRange(walker.Plans - plans, 10, 45);
        Assert.False(world.Touches(walker.Transform.Position, 0.1f));
    }
}
