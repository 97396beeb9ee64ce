/*
 * Checks the shipped rat grounds against the navigation map, the terrain and the solid colliders.
 * The first test examines each patrol point while standing still, then watches all the rats walk
 * at once, frame by frame, until each has closed its loop. The second sets the hero on the stone
 * in the oak rat's territory and compares two moments three seconds apart, to show that a rat with
 * no way up stays still. The hero stays far from the rats in the first test, since being noticed
 * would break their patrol.
 */
using System.Numerics;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Tests.Harness;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Gameplay.Rats;

/// <summary>The shipped rat grounds: every loop walked round to its end on open ground, and a hero out of reach on a rock.</summary>
public sealed class RatGroundTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_shipped_patrol_loop_is_walked_round_on_the_ground_facing_the_way_and_clear_of_everything_solid()
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true);
        var rats = new List<RatEnemyAI>();
        game.Host.FindObjectsOfType(rats);
        // Keeps the loops below from passing on a scene with few rats or none.
        Assert.True(rats.Count >= 4);
        var map = game.Host.Navigation.Maps.Single();
        foreach (var rat in rats)
        {
            game.RunUntil(() => rat.IsReady, 1f, $"{rat.Name} ready");
            // The region the rat starts in. An open cell is not enough for a patrol point: in
            // another region the rat could not walk to it.
            var home = map.RegionOf(map.CellAt(rat.InitialPosition));
            Assert.True(Vector3.Distance(rat.zoneCenter!.Position, game.Hero().Position) > 20f, $"{rat.Name} keeps too near the stump.");
            foreach (var point in rat.patrolPoints)
            {
                var cell = map.CellAt(point.Position);
                Assert.True(map.IsOpen(cell) && map.RegionOf(cell) == home, $"{point.SceneObject.Name} is not on open ground the rat can reach.");
                // The sphere's centre is 0.15 m up with a radius of 0.12 m, so it hangs 3 cm above
                // the point.
                Assert.False(game.TouchesSolid(point.Position + new Vector3(0f, 0.15f, 0f), 0.12f), $"{point.SceneObject.Name} is inside something solid.");
                // At least a metre from the centre and a metre inside the edge: a radius of 5
                // would allow 1 to 4.
                Assert.InRange(Vector3.Distance(point.Position, rat.zoneCenter.Position), 1f, rat.zoneRadius - 1f);
            }
        }

        // Each rat walks from its first point round the loop and back to it.
        var visited = rats.ToDictionary(rat => rat, _ => new List<int>());
        var moving = 0;
        var facing = 0;
        // At most 2400 frames, 40 s of play. A loop of four points is done at five entries, the
        // fifth being the return to the first.
        for (var frame = 0; frame < 60 * 40 && visited.Any(pair => pair.Value.Count <= pair.Key.patrolPoints.Count); frame++)
        {
            game.RunFrames(1);
            foreach (var rat in rats)
            {
                var seen = visited[rat];
                // An index is noted only when it changes, so the list holds the order of the
                // points and not one entry per frame.
                if (seen.Count == 0 || seen[^1] != rat.PatrolIndex)
                {
                    seen.Add(rat.PatrolIndex);
                }

                var at = rat.Transform.Position;
                Assert.Equal(RatState.Patrol, rat.CurrentState);
                Assert.Equal(RatFight.GroundAt(at), at.Y, 0.02f);
                // The probe sits 0.15 m behind the rat's position, along its body, and 5 cm clear
                // of the ground.
                Assert.False(game.TouchesSolid(at + new Vector3(0f, 0.13f, 0f) - (rat.Transform.Forward * 0.15f), 0.08f), $"{rat.Name} walks into something at {at}.");
                var velocity = rat.agent!.Velocity;
                // Slower frames are left out, as a rat that hardly moves has no clear way to face.
                if (velocity.Length() > 1f)
                {
                    moving++;
                    facing += Vector3.Dot(rat.Transform.Forward, RatFight.Flat(velocity)) > 0.8f ? 1 : 0;
                }
            }
        }

        foreach (var (rat, seen) in visited)
        {
            output.WriteLine($"{rat.Name}: {string.Join(" ", seen)}");
            // Wherever the loop was when watching began, it goes on point by point and comes round to the start.
            var count = rat.patrolPoints.Count;
            // With four points and a start at 2 this expects 2, 3, 0, 1, 2. Quick rats walk on
            // while others finish, so further entries are cut off; a rat that ran out of time has
            // too few and fails.
            Assert.Equal(Enumerable.Range(0, count + 1).Select(step => (seen[0] + step) % count), seen.Take(count + 1));
        }

        // It turns at its own pace, so it lags a little round each corner of the loop.
        output.WriteLine($"facing within 37° of its way in {facing} of {moving} moving frames");
        Assert.InRange(facing / (float)moving, 0.9f, 1f);
    }

    [Fact]
    public void A_hero_on_a_rock_is_chased_to_the_foot_of_it_where_the_rat_stands_and_waits_without_stirring_or_biting()
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true);
        var rat = game.Rat("Oak Rat");
        // The stone stands at the centre of the territory, so the centre gives both its place and
        // the height of its foot.
        var stone = rat.zoneCenter!.Position;
        var top = game.TopAt(new Vector2(stone.X, stone.Z));
        Assert.InRange(top.Y - stone.Y, 0.4f, 0.7f);
        game.Hero().Position = top + new Vector3(0f, 0.02f, 0f);
        game.Face(rat.Transform.Position);
        game.RunUntil(() => rat.CurrentState == RatState.Chasing, 2f, "the rat seeing the hero on the stone");

        game.Run(3f);
        // Three seconds are allowed for reaching the stone. What is noted here is compared after
        // three more, when nothing may have changed.
        var waiting = rat.Transform.Position;
        var facing = rat.Transform.Forward;
        var plans = rat.agent!.Plans;
        game.Run(3f);

        Assert.Equal(RatState.Chasing, rat.CurrentState);
        // The chase goes on though the path ends short of the hero, so the state alone does not
        // tell waiting from running.
        Assert.False(rat.agent.ReachesDestination);
        Assert.False(rat.animator!.GetBool("IsChasing"), "The waiting rat runs on the spot.");
        Assert.InRange(Vector3.Distance(waiting, rat.Transform.Position), 0f, 0.02f);
        Assert.True(Vector3.Dot(facing, rat.Transform.Forward) > 0.999f, "The waiting rat turns to and fro.");
        // One new plan at most in three seconds: a rat that cannot arrive must not keep searching
        // for a way.
        Assert.InRange(rat.agent.Plans - plans, 0, 1);
        Assert.Equal(100f, game.Stats().Health.Value);
        Assert.False(game.TouchesSolid(rat.Transform.Position + new Vector3(0f, 0.13f, 0f), 0.08f));
        // Measured flat, since the hero's height on the stone would otherwise add to the distance.
        var gap = Vector2.Distance(new Vector2(rat.Transform.Position.X, rat.Transform.Position.Z), new Vector2(top.X, top.Z));
        Assert.InRange(gap, 0.6f, 1.6f);
    }
}
