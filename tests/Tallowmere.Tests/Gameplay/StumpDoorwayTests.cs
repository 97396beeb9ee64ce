using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay;

/// <summary>The stump's doorway, met as a stranger meets it: run at from wherever the mouse happens to be before it.</summary>
public sealed class StumpDoorwayTests
{
    /// <summary>The doorway's middle at the foot of the bark, where a player aims.</summary>
    private static readonly Vector3 Doorway = new(0f, 0f, 1.2f);

    [Fact]
    public void A_run_at_the_doorway_from_any_side_before_the_stump_gets_in_at_the_first_try()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero().Transform;
        var keys = new HeldKeys(game);
        var snags = new List<string>();
        foreach (var (degrees, frameRate) in new[] { -65f, -50f, -30f, -15f, 0f, 15f, 30f, 50f, 65f }.SelectMany(degrees => new[] { (degrees, 15f), (degrees, 60f), (degrees, 120f) }))
        {
            game.FrameTime = 1f / frameRate;
            foreach (var distance in new[] { 2.5f, 4f })
            {
                var angle = degrees * MathF.PI / 180f;
                game.PlaceHero(new Vector2(MathF.Sin(angle) * distance, 1.5f + (MathF.Cos(angle) * distance)));
                game.Run(0.3f);

                // Aim at the doorway's middle as a player would: turn round to it, then hold forward and steer.
                var time = 0f;
                for (; time < 6f && !InNest(hero); time += game.FrameTime)
                {
                    var off = Off(hero, Doorway);
                    keys.Set(Key.W, MathF.Abs(off) <= 45f);
                    keys.Set(Key.D, off > 8f);
                    keys.Set(Key.A, off < -8f);
                    game.RunFrames(1);
                }

                keys.LetGo();
                if (!InNest(hero))
                {
                    snags.Add($"{frameRate} fps, from {degrees} degrees, {distance} m out: stuck at {hero.Position}");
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

    /// <summary>
    /// A player comes down a path, turns the mouse to face the door as well as the eye judges it from there, and holds
    /// forward, on the W key or with the thumb on the stick a little off its middle, and corrects nothing on the way.
    /// The window runs anywhere from ten frames a second to over a hundred.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_at_the_doorway_down_a_path_facing_it_gets_in_at_the_first_try(bool keyboard)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard);
        var hero = game.Hero().Transform;
        var snags = new List<string>();
        foreach (var frameRate in new[] { 10f, 24f, 60f, 120f })
        {
            game.FrameTime = 1f / frameRate;
            // Further round than 20 degrees on the right, the well's fenced plot stands between a straight run and the door.
            foreach (var (bearing, distance) in new[] { (0f, 10f), (0f, 5f), (-25f, 7f), (20f, 7f) })
            {
                foreach (var misjudged in new[] { -6f, 0f, 6f })
                {
                    var angle = bearing * MathF.PI / 180f;
                    game.PlaceHero(new Vector2(Doorway.X + (MathF.Sin(angle) * distance), Doorway.Z + (MathF.Cos(angle) * distance)));
                    var facing = hero.EulerAngles.Y + Off(hero, Doorway) + misjudged;
                    hero.EulerAngles = new Vector3(0f, facing, 0f);
                    game.Run(0.2f);

                    var release = keyboard ? HoldForward(game) : PushStickForward(game, drift: 0.15f);
                    for (var time = 0f; time < 5f && !InNest(hero); time += game.FrameTime)
                    {
                        game.RunFrames(1);
                    }

                    release();
                    if (!InNest(hero))
                    {
                        snags.Add($"{frameRate} fps, {distance} m out along {bearing} degrees, facing {misjudged} degrees off: at {hero.Position}");
                    }

                    game.Service<TeleportService>().TeleportHeroFromNest();
                    game.Run(0.5f);
                }
            }
        }

        Assert.True(snags.Count == 0, string.Join('\n', snags));
    }

    private static Action HoldForward(TestGame game)
    {
        game.Hold(Key.W);
        return () => game.Release(Key.W);
    }

    /// <summary>Presses the stick's middle and pushes it to its rim straight up, with <paramref name="drift"/> of its radius to the side.</summary>
    private static Action PushStickForward(TestGame game, float drift)
    {
        var stick = game.Hud().JoystickStatic!.background!.Rect;
        var rim = stick.Center + (new Vector2(drift, -1f) * stick.Width * 0.5f);
        game.TouchDown(1, stick.Center);
        game.RunFrames(1);
        game.TouchMove(1, rim);
        return () => game.TouchUp(1, rim);
    }

    /// <summary>Degrees that the hero must turn to face <paramref name="target"/>, positive to the right.</summary>
    private static float Off(Tallowmere.Engine.Scenes.Transform hero, Vector3 target)
    {
        var bearing = MathF.Atan2(target.X - hero.Position.X, target.Z - hero.Position.Z) * 180f / MathF.PI;
        return ((bearing - hero.EulerAngles.Y + 540f) % 360f) - 180f;
    }

    private static bool InNest(Tallowmere.Engine.Scenes.Transform hero) => Vector3.Distance(hero.Position, NestPlace.Origin) < NestRoom.Radius + 1f;
}
