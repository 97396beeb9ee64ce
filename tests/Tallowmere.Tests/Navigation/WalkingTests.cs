/*
 * Sends walkers over the fixture's small baked world and checks both the way they take and where
 * they end. A test builds its obstacles as factories, hands them to the fixture, which bakes them
 * into the map, and then sets a walker's destination and runs frames. Positions are checked
 * against the ground's height formula and against physics queries, which are independent of the
 * baked map. The last test asks the navigation for nearest points directly, without a walker.
 */
using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Navigation;

/// <summary>Walkers on baked ground: round what stands in the way, on the ground, to the nearest reachable point of a place out of reach.</summary>
public sealed class WalkingTests
{
    /// <summary>
    /// Slightly off the axis on opposite sides, so the straight line isn't one of symmetry. It
    /// crosses x = 0 at z = 0.05, which lies inside the gap of the split wall.
    /// </summary>
    private static readonly Vector3 From = WalkFixture.OnGround(-6f, 0.4f);
    private static readonly Vector3 To = WalkFixture.OnGround(6f, -0.3f);

    /// <summary>Things across the straight way from <see cref="From"/> to <see cref="To"/>, each of another kind of collider.</summary>
    public static TheoryData<string> Obstacles => ["wall", "ball", "turned block", "posts on a layer rays pass through", "wall with a gap too narrow"];

    /// <summary>
    /// Each shape stands across x = 0. In the split wall one box covers z from 0.2 to 4.2 and the
    /// other from -3.8 to -0.2, leaving a 0.4 m gap that the straight line would use, though it is
    /// too narrow for the walker's body. An unknown name throws, so a misspelt case can't run
    /// without an obstacle.
    /// </summary>
    private static Func<SceneObject>[] Build(string obstacle) => obstacle switch
    {
        "wall" => [WalkFixture.Box(WalkFixture.OnGround(0f, 0f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1.5f, 7f))],
        "ball" => [WalkFixture.Ball(WalkFixture.OnGround(0f, 0f) + new Vector3(0f, 0.8f, 0f), 1.6f)],
        "turned block" => [WalkFixture.Block(WalkFixture.OnGround(0f, 0f) + new Vector3(0f, 0.4f, 0f), 2.5f, 45f)],
        "posts on a layer rays pass through" => [WalkFixture.Posts(new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 4f), 8)],
        "wall with a gap too narrow" =>
        [
            WalkFixture.Box(WalkFixture.OnGround(0f, 2.2f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1.5f, 4f)),
            WalkFixture.Box(WalkFixture.OnGround(0f, -2.0f) + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1.5f, 3.6f)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(obstacle)),
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_walker_goes_round_what_is_in_the_way_never_through_it_and_keeps_its_feet_on_the_ground(string obstacle)
    {
        using var world = new WalkFixture(Build(obstacle));
        var walker = world.Walker(From);
        walker.Destination = To;
        // Setting the destination only asks for a plan; the plan is made while frames run, and the
        // loop expects it to be done after one.
        Assert.True(walker.IsPlanning);
        var trail = new List<Vector3> { From };
        // Stops on arrival or after fifteen seconds. Running out of time isn't an error here; the
        // checks after the loop catch a walker that never arrived.
        for (var frame = 0; frame < 60 * 15 && !(walker is { IsPlanning: false, DistanceLeft: < 0.001f }); frame++)
        {
            world.Game.RunFrames(1);
            var at = walker.Transform.Position;
            Assert.False(walker.IsPlanning);
            Assert.Equal(WalkFixture.HeightAt(at.X, at.Z), at.Y, 0.02f);
            Assert.False(world.Touches(at, 0.1f), $"The walker's body touches the {obstacle} at {at}.");
            // Touching is tested only at the places where frames end, so the step between two of
            // them is tested too. The trail starts with From to give the first step its beginning.
            Assert.False(world.Crosses(trail[^1], at), $"The walker stepped through the {obstacle} at {at}.");
            trail.Add(at);
        }

        Assert.True(walker.ReachesDestination);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, To), 0f, 0.05f);
        // A straight way would need a single point, the destination itself.
        Assert.True(walker.Route.Count >= 2, "The way did not bend round the obstacle.");
        // The route doesn't hold the starting point, so it is put in front to have the first leg
        // checked as well.
        var corners = new[] { From }.Concat(Enumerable.Range(0, walker.Route.Count).Select(i => walker.Route[i])).ToList();
        for (var i = 1; i < corners.Count; i++)
        {
            Assert.False(world.Crosses(corners[i - 1], corners[i]), $"The planned leg {i} crosses the {obstacle}.");
        }

        // Round, not a detour: a way along the straightened corners is well under twice the straight line.
        Assert.InRange(trail.Zip(trail.Skip(1), Vector3.Distance).Sum(), Vector3.Distance(From, To), 2f * Vector3.Distance(From, To));
    }

    [Fact]
    public void A_destination_on_a_rock_or_fenced_off_takes_the_walker_to_the_nearest_point_it_can_reach_where_it_then_stands_still()
    {
        // The box is 1.2 m high with its base at the ground under its centre, and reaches 1 m from
        // the centre on each side.
        var rock = WalkFixture.OnGround(4f, 0f);
        // Centre of a square pen with sides of 4 m, closed by four rows of posts. Its height of
        // zero is no matter, since each post takes its own from the ground.
        var pen = new Vector3(-9f, 0f, 8f);
        using var world = new WalkFixture(
            WalkFixture.Box(rock + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 2f)),
            WalkFixture.Posts(pen + new Vector3(-2f, 0f, -2f), pen + new Vector3(2f, 0f, -2f), 4),
            WalkFixture.Posts(pen + new Vector3(2f, 0f, -2f), pen + new Vector3(2f, 0f, 2f), 4),
            WalkFixture.Posts(pen + new Vector3(2f, 0f, 2f), pen + new Vector3(-2f, 0f, 2f), 4),
            WalkFixture.Posts(pen + new Vector3(-2f, 0f, 2f), pen + new Vector3(-2f, 0f, -2f), 4));
        var walker = world.Walker(WalkFixture.OnGround(-4f, -3f));
        var top = rock + new Vector3(0.3f, 1.2f, 0.2f);

        // Chased as a hero would be: the destination set every frame, shuffling about on the rock's top.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // The sway keeps x between -0.1 and 0.7 and z between -0.1 and 0.5 from the rock's
            // centre, so the destination never leaves the top.
            walker.Destination = top + new Vector3(0.4f * MathF.Sin(frame * 0.05f), 0f, 0.3f * MathF.Cos(frame * 0.07f));
            world.Game.RunFrames(1);
        }

        Assert.False(walker.ReachesDestination);
        var beside = walker.Transform.Position;
        // The larger of the two offsets, less the rock's half width of 1 m, is the distance from
        // the nearest side face. A walker 1.3 m from the centre along x has a gap of 0.3 m.
        var gap = MathF.Max(MathF.Abs(beside.X - rock.X), MathF.Abs(beside.Z - rock.Z)) - 1f;
        Assert.InRange(gap, 0.2f, 0.5f);
        Assert.Equal(WalkFixture.HeightAt(beside.X, beside.Z), beside.Y, 0.02f);

        // Once there, a still destination leaves it standing: no new ways, no creeping to and fro.
        var plans = walker.Plans;
        // Writing the same destination again on every frame must not start a new plan each time.
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            walker.Destination = top;
            world.Game.RunFrames(1);
        }

        // Half a second to finish the last small movement; from here on the position must stay
        // exactly equal, with no tolerance.
        world.Game.RunFrames(30);
        var settled = walker.Transform.Position;
        world.Game.Run(2f);
        Assert.Equal(settled, walker.Transform.Position);
        Assert.Equal(Vector3.Zero, walker.Velocity);
        // Counted from before the still destination was first set, so the change from the swaying
        // one may cost a plan or two.
        Assert.InRange(walker.Plans - plans, 0, 2);

        // Fenced off all round: it comes to the fence from outside, and never in.
        walker.Destination = pen;
        world.Game.Run(12f);
        Assert.False(walker.ReachesDestination);
        var outside = walker.Transform.Position;
        // The posts' outer faces are 2.1 m from the pen's centre, so this is 0.1 to 0.5 m outside
        // them. A walker that had got in would measure less than 2.
        Assert.InRange(MathF.Max(MathF.Abs(outside.X - pen.X), MathF.Abs(outside.Z - pen.Z)), 2.2f, 2.6f);
        // Distance left is measured to the end of the planned route, not to the destination, so it
        // reaches zero even though the pen wasn't reached.
        Assert.InRange(walker.DistanceLeft, 0f, 0.001f);
    }

    [Fact]
    public void The_nearest_walkable_point_is_found_within_the_distance_asked_and_not_beyond_it()
    {
        var rock = WalkFixture.OnGround(4f, 0f);
        using var world = new WalkFixture(WalkFixture.Box(rock + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 2f)));
        var navigation = world.Game.Host.Navigation;

        // Asked from 0.3 m above open ground, the answer keeps x and z and takes its height from
        // the ground.
        Assert.True(navigation.FindWalkablePoint(WalkFixture.OnGround(-3f, 2f) + new Vector3(0f, 0.3f, 0f), 1f, out var open));
        Assert.InRange(Vector2.Distance(new Vector2(open.X, open.Z), new Vector2(-3f, 2f)), 0f, 0.001f);
        Assert.Equal(WalkFixture.HeightAt(-3f, 2f), open.Y, 0.02f);

        // On top of the rock the ground round it is more than a metre off, but within two.
        var onTop = rock + new Vector3(0f, 1.2f, 0f);
        Assert.False(navigation.FindWalkablePoint(onTop, 1f, out _));
        Assert.True(navigation.FindWalkablePoint(onTop, 2f, out var below));
        // From 0.2 to 0.5 m beyond the side face, the same clearance that the walker keeps beside
        // the rock.
        Assert.InRange(MathF.Max(MathF.Abs(below.X - rock.X), MathF.Abs(below.Z - rock.Z)), 1.2f, 1.5f);

        // The ground ends 20 m from the origin, so this point is 80 m from the nearest of it.
        Assert.False(navigation.FindWalkablePoint(new Vector3(100f, 0f, 0f), 5f, out _));
    }
}
