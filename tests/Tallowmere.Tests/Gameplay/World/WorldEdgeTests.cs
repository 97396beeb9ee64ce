using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.World;

/// <summary>
/// The shipped meadow is closed all round: a mouse run straight out from the stump on a fan of bearings, jumping as it
/// goes, and then along the rim both ways, never leaves the ground for the catcher below, at any frame rate and on the
/// keys or the touch stick.
/// </summary>
public sealed class WorldEdgeTests
{
    private const int BearingsPerRun = 12;

    /// <summary>Where each run out starts: in the open a little way from the stump, so that none runs into its door.</summary>
    private const float SetOff = 6f;

    private const float JumpEvery = 0.5f;

    /// <summary>How long a mouse that gets no further out counts as held by the rim.</summary>
    private const float Stuck = 2f;

    private const float SlideFor = 3f;

    /// <summary>Each run takes its own share of the fan, so that together the six cover it every five degrees.</summary>
    public static TheoryData<bool, float, int> Runs => new()
    {
        { true, 20f, 0 }, { true, 60f, 1 }, { true, 120f, 2 }, { false, 20f, 3 }, { false, 60f, 4 }, { false, 120f, 5 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Running_and_jumping_out_to_the_rim_and_along_it_never_leaves_the_meadow(bool keyboard, float frameRate, int share)
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-edge-").FullName;
        try
        {
            using var game = ShippedGameplay.Enter(folder, keyboard, frameRate: frameRate);
            var steering = new PlayerSteering(game, keyboard);
            var reachedTheRim = 0;
            for (var i = 0; i < BearingsPerRun; i++)
            {
                var bearing = (i * 360f / BearingsPerRun) + (share * 360f / BearingsPerRun / Runs.Count);
                Refresh(game);
                SetOffOn(game, bearing);
                var furthest = RunOut(game, steering, bearing);
                reachedTheRim += furthest > MeadowShape.RimStart ? 1 : 0;
                Slide(game, steering, turn: 1f, bearing);
                Slide(game, steering, turn: -1f, bearing);
                steering.LetGo();
            }

            Assert.True(reachedTheRim >= BearingsPerRun * 2 / 3, $"Only {reachedTheRim} of {BearingsPerRun} runs got up the rim; the test does not reach the edge.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Full vitals before each run, so that hunger or tiredness never stops one halfway.</summary>
    private static void Refresh(TestGame game)
    {
        var user = game.Host.ProcessScope.Resolve<IProgressService>().GameProgress.UserProgress;
        user.Health.Value = user.MaxHealth.Value;
        user.Hunger.Value = user.MaxHunger.Value;
        user.Thirst.Value = user.MaxThirst.Value;
        user.Energy.Value = user.MaxEnergy.Value;
    }

    /// <summary>Puts the mouse on the ground a little way out from the stump, facing out along the bearing, as a teleport would.</summary>
    private static void SetOffOn(TestGame game, float bearing)
    {
        game.PlaceHero(Along(bearing) * SetOff);
        game.Hero().EulerAngles = new Vector3(0f, bearing, 0f);
        game.RunFrames(3);
    }

    /// <summary>Runs out along the bearing, jumping all the way, until the mouse gets no further; returns the furthest it got from the stump.</summary>
    private static float RunOut(TestGame game, PlayerSteering steering, float bearing)
    {
        var furthest = 0f;
        var sinceFurther = 0f;
        var sinceJump = 0f;
        for (var time = 0f; time < 40f && sinceFurther < Stuck; time += game.FrameTime)
        {
            var jump = (sinceJump += game.FrameTime) >= JumpEvery;
            sinceJump = jump ? 0f : sinceJump;
            steering.Frame(forward: 1f, turn: Heading(game, bearing), jump);
            AssertOverTheGround(game, $"running out on {bearing:0.#}°");
            var reach = Out(game);
            (furthest, sinceFurther) = reach > furthest + 0.05f ? (reach, 0f) : (furthest, sinceFurther + game.FrameTime);
        }

        return furthest;
    }

    /// <summary>Turns along the rim and runs and jumps along it, pressed against whatever holds the mouse in.</summary>
    private static void Slide(TestGame game, PlayerSteering steering, float turn, float bearing)
    {
        var along = bearing + (turn * 70f);
        var sinceJump = 0f;
        for (var time = 0f; time < SlideFor; time += game.FrameTime)
        {
            var jump = (sinceJump += game.FrameTime) >= JumpEvery;
            sinceJump = jump ? 0f : sinceJump;
            steering.Frame(forward: 1f, turn: Heading(game, along), jump);
            AssertOverTheGround(game, $"sliding along the rim from {bearing:0.#}°");
        }
    }

    /// <summary>Which way to turn to face the bearing: hard over while off it by more than a few degrees, else straight on.</summary>
    private static float Heading(TestGame game, float bearing)
    {
        var off = ((bearing - game.Hero().EulerAngles.Y + 540f) % 360f) - 180f;
        return MathF.Abs(off) > 6f ? MathF.Sign(off) : 0f;
    }

    private static void AssertOverTheGround(TestGame game, string what)
    {
        var at = game.Hero().Position;
        var inside = MathF.Abs(at.X) < MeadowShape.Radius && MathF.Abs(at.Z) < MeadowShape.Radius;
        Assert.True(inside && at.Y > MeadowTerrain.HeightAt(at.X, at.Z) - 0.5f, $"The mouse left the meadow's ground {what}: it is at {at}.");
    }

    private static float Out(TestGame game) => new Vector2(game.Hero().Position.X, game.Hero().Position.Z).Length();

    private static Vector2 Along(float bearing)
    {
        var (sin, cos) = MathF.SinCos(bearing * MathF.PI / 180f);
        return new Vector2(sin, cos);
    }
}
