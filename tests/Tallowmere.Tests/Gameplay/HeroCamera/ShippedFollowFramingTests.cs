using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.WholeLife;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>How the follow camera frames a walking mouse in the shipped gameplay scene, in touch mode where the interface covers most.</summary>
public sealed class ShippedFollowFramingTests
{
    /// <summary>
    /// Degrees that the view may look off the mouse's heading. The controls turn the mouse and walk it along its nose,
    /// so a player who puts a goal in the middle of the view and pushes forward must arrive near it: at 12 degrees off,
    /// players felt the mouse pull to the right.
    /// </summary>
    private const float MostOffHeading = 4f;

    [Fact]
    public void A_walking_mouse_heads_where_the_view_looks_and_stands_clear_of_the_controls()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: false);
        var hero = game.Hero().Transform;

        // Straight out along the path, on open ground: the door faces the well's plot a little to the right of it.
        hero.EulerAngles = Vector3.Zero;
        var stick = game.Hud().JoystickStatic!.background!.Rect;
        game.TouchDown(1, stick.Center);
        game.RunFrames(1);
        game.TouchMove(1, stick.Center - new Vector2(0f, stick.Height * 0.5f));
        game.Run(2f);

        AssertAimsAlongThePath(game, hero);
        game.TouchUp(1, stick.Center);
    }

    /// <summary>
    /// A mouse that eats is filmed from its right side, its face in the view, and once the meal is over the view swings
    /// back behind it and looks along its path; a mouse that only stands still keeps the view behind.
    /// </summary>
    [Fact]
    public void A_mouse_at_a_meal_shows_its_face_and_the_view_comes_back_behind_when_it_is_done()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero().Transform;
        var camera = game.Host.Rendering.MainCamera!.Transform;
        game.PickUpNearStump("Seed");
        game.Run(6f);
        Assert.True(Vector2.Dot(Flat(camera.Position - hero.Position), Flat(hero.Forward)) < -0.8f, "The view swung round a mouse that only stood still.");

        var mouth = game.Mouth();
        game.Tap(Key.R);
        var mostSide = float.MinValue;
        game.RunUntil(
            () =>
            {
                mostSide = MathF.Max(mostSide, Vector2.Dot(Flat(camera.Position - hero.Position), Flat(hero.Right)));
                return mouth.CurrentItem is null && !mouth.IsEating;
            },
            8f,
            "the end of the meal");
        Assert.True(mostSide > 0.6f, $"At its meal the mouse was filmed from no further round its right side than {mostSide:F2}.");

        game.Run(1.5f);
        Assert.True(Vector2.Dot(Flat(camera.Position - hero.Position), Flat(hero.Forward)) < -0.8f, "The view stayed round the mouse's side after its meal.");
        game.Hold(Key.W);
        game.Run(0.5f);
        AssertAimsAlongThePath(game, hero);
        game.Release(Key.W);
    }

    private static void AssertAimsAlongThePath(TestGame game, Transform hero)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            game.RunFrames(1);
            var camera = game.Host.Rendering.MainCamera!;
            var look = Flat(camera.Transform.Forward);
            var heading = Flat(hero.Forward);
            var off = MathF.Acos(Math.Clamp(Vector2.Dot(look, heading), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(off <= MostOffHeading, $"the view looks {off:F0} degrees off the way the mouse walks");

            foreach (var (part, at) in new[] { ("rump", hero.Position - (hero.Forward * 0.1f) + new Vector3(0f, 0.06f, 0f)), ("back", hero.Position + new Vector3(0f, 0.08f, 0f)), ("nose", hero.Position + (hero.Forward * 0.12f) + new Vector3(0f, 0.06f, 0f)) })
            {
                game.AssertShownClear(at, $"the mouse's {part}");
            }
        }
    }

    private static Vector2 Flat(Vector3 direction) => Vector2.Normalize(new Vector2(direction.X, direction.Z));
}
