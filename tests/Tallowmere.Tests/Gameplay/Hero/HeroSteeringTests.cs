using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Hero;

/// <summary>Turning the mouse in the shipped gameplay scene, on the keys and on the stick, as a new player turns it.</summary>
public sealed class HeroSteeringTests
{
    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void Letting_go_of_a_turn_key_stops_the_mouse_and_the_view_at_once(float frameRate)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, frameRate: frameRate);
        var hero = game.Hero().Transform;
        var view = game.Find("Main Camera").Transform;
        // The running turn bends left, out over open ground, clear of the well's plot that a right turn runs into.
        foreach (var (turn, alsoRunning) in new[] { (Key.D, false), (Key.A, false), (Key.A, true) })
        {
            Restart(game);
            var start = hero.EulerAngles.Y;
            if (alsoRunning)
            {
                game.Hold(Key.W);
            }

            game.Hold(turn);
            game.Run(0.6f);
            var heroAtRelease = hero.EulerAngles.Y;
            var viewAtRelease = Yaw(view);
            game.Release(turn);
            var views = new List<float>();
            for (var frame = 0; frame < 0.8f * frameRate; frame++)
            {
                game.RunFrames(1);
                views.Add(Between(viewAtRelease, Yaw(view)) * (turn == Key.D ? 1f : -1f));
            }

            if (alsoRunning)
            {
                game.Release(Key.W);
            }

            Assert.InRange(MathF.Abs(Between(start, heroAtRelease)), 45f, 95f);
            Assert.InRange(MathF.Abs(Between(heroAtRelease, hero.EulerAngles.Y)), 0f, 0.5f);

            // A view that trails a running turn closes the last of its lag, on the same side, and comes to rest there.
            Assert.InRange(views[^1], -0.1f, 2f);
            Assert.InRange(views.Max() - views[^1], 0f, 0.1f);
            Assert.InRange(MathF.Abs(views[^1] - views[(int)(views.Count * 0.75f)]), 0f, 0.1f);
        }
    }

    /// <summary>Degrees a second that the mouse turns with the stick pushed to its rim in a direction, 0 straight up and 90 straight right.</summary>
    [Fact]
    public void The_stick_turns_gently_off_its_middle_and_at_full_speed_only_at_its_side()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: false);
        var hero = game.Hero().Transform;
        var stick = game.Hud().JoystickStatic!.background!.Rect;
        // The stick's response as shares of the full turning rate: nearly nothing near the middle, all of it at the side.
        const float Full = HeroTemplate.TurnRate;
        foreach (var (push, slowest, fastest) in new[] { (8f, 0f, 2f), (30f, Full * 0.13f, Full * 0.4f), (90f, Full * 0.9f, Full * 1.01f) })
        {
            Restart(game);
            var angle = push * MathF.PI / 180f;
            var rim = stick.Center + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * stick.Width * 0.5f);
            game.TouchDown(1, stick.Center);
            game.RunFrames(1);
            game.TouchMove(1, rim);
            game.RunFrames(1);
            var before = hero.EulerAngles.Y;
            game.Run(0.5f);
            var rate = Between(before, hero.EulerAngles.Y) / 0.5f;
            game.TouchUp(1, rim);
            game.RunFrames(1);
            var released = hero.EulerAngles.Y;
            game.Run(0.3f);

            Assert.InRange(rate, slowest, fastest);
            Assert.InRange(MathF.Abs(Between(released, hero.EulerAngles.Y)), 0f, 0.5f);
        }
    }

    /// <summary>
    /// A first run's stick is the one that follows the finger: a thumb that lands off the base's middle, anywhere in the
    /// stick's corner, and pushes straight up walks the mouse straight, and the base is back where it rests once let go.
    /// </summary>
    [Fact]
    public void A_thumb_that_lands_off_the_sticks_middle_and_pushes_up_walks_straight()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: false);
        var hero = game.Hero().Transform;
        var stick = game.Hud().JoystickVariable!;
        Assert.True(stick.SceneObject.ActiveInHierarchy && stick.background!.SceneObject.ActiveInHierarchy, "a first run shows the stick that follows the finger");
        var rest = stick.background.Rect.Center;
        var radius = stick.background.Rect.Width * 0.5f;
        foreach (var landing in new[] { new Vector2(0.45f, 0.3f), new Vector2(-0.4f, -0.35f), new Vector2(1.6f, -1.2f) })
        {
            Restart(game);
            var press = rest + (landing * radius);
            game.TouchDown(1, press);
            game.RunFrames(1);
            game.TouchMove(1, press - new Vector2(0f, radius * 0.8f));
            var before = hero.EulerAngles.Y;
            var from = hero.Position;
            game.Run(2f);
            var walked = Vector3.Distance(from, hero.Position);
            game.TouchUp(1, press);
            game.RunFrames(2);

            Assert.InRange(MathF.Abs(Between(before, hero.EulerAngles.Y)), 0f, 2f);
            Assert.True(walked > 1f, $"a push up from {landing} walked only {walked:F2} m");
            Assert.True(Vector2.Distance(rest, stick.background.Rect.Center) < 0.5f, "the stick's base goes back to rest when the thumb lifts");
        }
    }

    /// <summary>Back on the path at the start, facing along it, clear of anything for metres ahead.</summary>
    private static void Restart(TestGame game)
    {
        game.PlaceHero(GameplayScene.StartPoint);
        game.Hero().EulerAngles = Vector3.Zero;
        game.Run(0.3f);
    }

    private static float Yaw(Transform transform) => MathF.Atan2(transform.Forward.X, transform.Forward.Z) * 180f / MathF.PI;

    private static float Between(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
