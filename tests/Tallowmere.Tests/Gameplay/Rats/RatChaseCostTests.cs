using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Tests.Harness;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Gameplay.Rats;

/// <summary>What a chase costs in the shipped scene, frame by frame next to the same frames with no chase.</summary>
public sealed class RatChaseCostTests(ITestOutputHelper output)
{
    private const int WarmUp = 600;
    private const int Measured = 900;

    [Fact]
    public void A_rat_chasing_a_hero_who_keeps_moving_round_it_allocates_nothing_more_than_the_same_frames_without_a_chase()
    {
        var chase = Circle(level: 3);
        var none = Circle(level: 2);

        output.WriteLine($"{Measured} frames of chasing: {chase.Plans} plans, {chase.Bytes.Sum()} bytes allocated by the whole game; the same frames with the rat on its loop: {none.Bytes.Sum()} bytes");
        Assert.Equal(Measured, chase.Chasing);
        Assert.Equal(0, none.Chasing);
        Assert.InRange(chase.Plans, Measured / 60, Measured / 15);
        // The rest of the game allocates now and then (the vitals' ticks, a rat that logs a hero too green to chase); the chase adds nothing to any frame.
        Assert.DoesNotContain(Enumerable.Range(0, Measured), frame => chase.Bytes[frame] > none.Bytes[frame]);
    }

    /// <summary>Carries the hero round the berry rat's territory, just inside it, a little faster than a rat runs, and records what each frame allocates.</summary>
    private static (long[] Bytes, int Chasing, int Plans) Circle(int level)
    {
        using var folder = new SaveFolderPath();
        using var game = RatFight.Enter(folder, keyboard: true, level);
        var rat = game.Rat("Berry Rat");
        var hero = game.Hero();
        var centre = rat.zoneCenter!.Position;
        var bytes = new long[Measured];
        var chasing = 0;
        var plans = 0;
        for (var frame = 0; frame < WarmUp + Measured; frame++)
        {
            var angle = frame * 0.012f;
            var at = new Vector2(centre.X + (3.6f * MathF.Sin(angle)), centre.Z + (3.6f * MathF.Cos(angle)));
            hero.Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + 0.02f, at.Y);
            if (frame == WarmUp)
            {
                plans = rat.agent!.Plans;
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames(1);
            if (frame >= WarmUp)
            {
                bytes[frame - WarmUp] = GC.GetAllocatedBytesForCurrentThread() - before;
                chasing += rat.CurrentState == RatState.Chasing ? 1 : 0;
            }
        }

        return (bytes, chasing, rat.agent!.Plans - plans);
    }
}
