using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay;

/// <summary>The stump's doorway, met as a stranger meets it: run at from wherever the mouse happens to be before it.</summary>
public sealed class StumpDoorwayTests
{
    [Fact]
    public void A_run_at_the_doorway_from_any_side_before_the_stump_gets_in_at_the_first_try()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero().Transform;
        var snags = new List<string>();
        foreach (var degrees in new[] { -65f, -50f, -30f, -15f, 0f, 15f, 30f, 50f, 65f })
        {
            foreach (var distance in new[] { 2.5f, 4f })
            {
                var angle = degrees * MathF.PI / 180f;
                game.PlaceHero(new Vector2(MathF.Sin(angle) * distance, 1.5f + (MathF.Cos(angle) * distance)));
                game.Run(0.3f);

                // Aim at the doorway's middle as a player would: turn to it, then hold forward and steer.
                var doorway = new Vector3(0f, 0f, 1.2f);
                var time = 0f;
                for (; time < 6f && !InNest(hero); time += game.FrameTime)
                {
                    var bearing = MathF.Atan2(doorway.X - hero.Position.X, doorway.Z - hero.Position.Z) * 180f / MathF.PI;
                    var off = ((bearing - hero.EulerAngles.Y + 540f) % 360f) - 180f;
                    Steer(game, MathF.Abs(off) > 8f ? (off > 0f ? Key.D : Key.A) : Key.W);
                    game.RunFrames(1);
                }

                Steer(game, null);
                if (!InNest(hero))
                {
                    snags.Add($"from {degrees} degrees, {distance} m out: stuck at {hero.Position}");
                }
                else
                {
                    game.Run(0.5f);
                    game.WalkTo(NestPlace.Origin + NestRoom.ExitDoorPosition, 0f, () => !InNest(hero));
                    game.Run(0.5f);
                }
            }
        }

        Assert.True(snags.Count == 0, string.Join('\n', snags));
    }

    private static Key? held;

    private static bool InNest(Tallowmere.Engine.Scenes.Transform hero) => Vector3.Distance(hero.Position, NestPlace.Origin) < NestRoom.Radius + 1f;

    private static void Steer(TestGame game, Key? key)
    {
        if (held == key)
        {
            return;
        }

        if (held is { } previous)
        {
            game.Release(previous);
        }

        if (key is { } next)
        {
            game.Hold(next);
        }

        held = key;
    }
}
