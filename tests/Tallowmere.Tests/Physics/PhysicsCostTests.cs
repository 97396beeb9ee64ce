/*
 * Times three kinds of work in a crowded meadow: long rays down, short level rays and character
 * moves. The inputs come from fixed seeds and are prepared before the clock starts, so the rounds
 * repeat the same work and the timings leave out the making of it. Only hit counts are asserted;
 * the times go to the test output.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Tallowmere.Tests.Physics;

/// <summary>Measures what queries and moves cost among two thousand colliders and reports it; it checks results, never speed.</summary>
public sealed class PhysicsCostTests(ITestOutputHelper output)
{
    [Fact]
    public void Rays_and_moves_among_two_thousand_colliders_are_measured()
    {
        using var rig = new PhysicsRig();
        Meadow.Build(rig, shapes: 2000, seed: 11);
        var mouse = rig.Mouse(new Vector3(5, 2, 0));
        rig.Walk(mouse, Vector3.Zero, 0.5f);
        var random = new Random(3);
        var downs = new Vector3[1000];
        var across = new (Vector3 From, Vector3 Direction)[1000];
        for (var i = 0; i < downs.Length; i++)
        {
            // X and Z stay within 30 m of the centre while the ground reaches 32 m, so each
            // downward ray has ground under it. That is why the test can demand as many hits as
            // rays.
            downs[i] = new Vector3((random.NextSingle() - 0.5f) * 60f, 50f, (random.NextSingle() - 0.5f) * 60f);
            var angle = random.NextSingle() * MathF.Tau;
            across[i] = (downs[i] with { Y = 0.3f }, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
        }

        // Several rounds, reporting the last, so that the code measured is the optimised one.
        var downHits = 0;
        var acrossHits = 0;
        TimeSpan downTime = default, acrossTime = default, moveTime = default;
        const int Moves = 1000;
        for (var round = 0; round < 5; round++)
        {
            // Counts start again each round; otherwise five rounds would add up and the comparison
            // with 1000 would fail.
            downHits = 0;
            acrossHits = 0;
            var clock = Stopwatch.StartNew();
            foreach (var from in downs)
            {
                downHits += rig.Physics.Raycast(from, -Vector3.UnitY, 100f, out _) ? 1 : 0;
            }

            downTime = clock.Elapsed;
            clock.Restart();
            foreach (var (from, direction) in across)
            {
                acrossHits += rig.Physics.Raycast(from, direction, 5f, out _) ? 1 : 0;
            }

            acrossTime = clock.Elapsed;
            // Back to the same start, so that rounds walk the same path; the clock restarts
            // afterwards and leaves the teleport out.
            mouse.Transform.Position = new Vector3(5, Meadow.Height(5, 0) + 0.01f, 0);
            clock.Restart();
            for (var i = 0; i < Moves; i++)
            {
                var angle = i * 0.01f;
                // Steps of 0.07 m that turn 0.01 radians each trace a circle of 7 m radius, with a
                // slight push down to stay on the ground.
                mouse.Move(new Vector3(-MathF.Sin(angle) * 0.07f, -0.02f, MathF.Cos(angle) * 0.07f));
            }

            moveTime = clock.Elapsed;
        }

        output.WriteLine($"1000 rays down 100 m: {downTime.TotalMilliseconds:F2} ms ({downHits} hits)");
        output.WriteLine($"1000 rays across 5 m: {acrossTime.TotalMilliseconds:F2} ms ({acrossHits} hits)");
        // Milliseconds times 1000 are microseconds, shared among the moves: 12 ms for 1000 moves
        // prints 12.0.
        output.WriteLine($"one walking move: {moveTime.TotalMilliseconds * 1000 / Moves:F1} µs");
        Assert.Equal(downs.Length, downHits);
        Assert.True(acrossHits > 0);
    }
}
