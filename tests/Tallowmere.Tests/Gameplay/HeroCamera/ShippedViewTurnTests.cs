using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>What turns the view in the shipped gameplay scene: the mouse with the keyboard, a drag off the interface by touch.</summary>
public sealed class ShippedViewTurnTests
{
    [Fact]
    public void In_touch_mode_only_a_drag_that_begins_off_the_interface_turns_the_view()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: false);
        var (manager, orbit) = Cameras(game);
        var hud = game.Hud();
        var stick = Centre(hud.JoystickStatic!);
        var attack = Centre(hud.AttackButton!);
        var open = new Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.3f);
        Assert.Null(game.Host.Ui.Raycast(open));

        // The pointer wanders from the joystick to a button and over the open view without a press.
        Sweep(game, stick, attack, press: false);
        Sweep(game, attack, open, press: false);
        Assert.False(manager.IsOrbitActive, "a pointer that only moves is a finger in the air");

        // A drag from a button onto the open view belongs to the button.
        var heading = orbit.HorizontalValue;
        Sweep(game, attack, open, press: true);
        Assert.False(manager.IsOrbitActive, "a drag that began on a button does not turn the view");

        // A drag across the open view turns it, and it stays turned once the finger lifts.
        Sweep(game, open, open + new Vector2(200f, 0f), press: true);
        Assert.True(manager.IsOrbitActive);
        var turned = ((orbit.HorizontalValue - heading + 540f) % 360f) - 180f;
        Assert.InRange(turned, 40f, 80f);
        Sweep(game, open, open + new Vector2(0f, 100f), press: false);
        Assert.Equal(heading + turned, orbit.HorizontalValue, 1);
    }

    [Fact]
    public void With_the_keyboard_the_mouse_turns_the_view_as_it_moves()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var (manager, orbit) = Cameras(game);
        var open = new Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.3f);
        game.MovePointer(open);
        game.RunFrames(1);
        Assert.True(manager.IsOrbitActive);
        var heading = orbit.HorizontalValue;

        Sweep(game, open, open + new Vector2(200f, 0f), press: false);

        Assert.InRange(((orbit.HorizontalValue - heading + 540f) % 360f) - 180f, 40f, 80f);
    }

    [Fact]
    public void With_the_keyboard_the_mouse_turns_nothing_while_it_moves_over_the_interface_or_an_open_window()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var (_, orbit) = Cameras(game);
        var gear = Centre(game.Find(HudTemplate.SettingsButtonName).GetComponent<Button>()!);
        var heading = orbit.HorizontalValue;

        // Over the button the pointer goes to click, the view holds still.
        Sweep(game, gear, gear + new Vector2(-12f, 12f), press: false);
        Assert.Equal(heading, orbit.HorizontalValue, 1);

        // With the settings open over the meadow, a pointer going about the window turns nothing behind it.
        game.Click(game.Find(HudTemplate.SettingsButtonName).GetComponent<Button>()!);
        game.RunFrames(2);
        var middle = new Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.5f);
        Assert.NotNull(game.Host.Ui.Raycast(middle));
        Sweep(game, middle, middle + new Vector2(300f, 80f), press: false);
        Assert.Equal(heading, orbit.HorizontalValue, 1);
    }

    [Fact]
    public void With_the_keyboard_the_right_button_holds_the_pointer_so_the_view_turns_on_past_the_windows_edge()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var (_, orbit) = Cameras(game);
        var edge = new Vector2(game.Host.Screen.Width - 1f, game.Host.Screen.Height * 0.3f);
        game.MovePointer(edge);
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Right, edge));
        game.RunFrames(1);
        Assert.True(game.Host.Application.HoldsPointer, "the right button held off the interface holds the pointer");
        var heading = orbit.HorizontalValue;

        // Held, the pointer stays at the edge while the mouse goes on reporting its travel: a quarter turn's worth of it.
        for (var i = 0; i < 15; i++)
        {
            game.Host.InputQueue.Add(InputEvent.PointerMoved(edge, new Vector2(20f, 0f)));
            game.RunFrames(1);
        }

        Assert.InRange(((orbit.HorizontalValue - heading + 540f) % 360f) - 180f, 80f, 100f);
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Right, edge));
        game.RunFrames(1);
        Assert.False(game.Host.Application.HoldsPointer, "let go, the pointer is free again");
    }

    private static (HeroCameraStateManager Manager, OrbitBody Orbit) Cameras(TestGame game)
    {
        var hero = game.Hero();
        var manager = hero.GetComponent<HeroCameraStateManager>()!;
        return (manager, (OrbitBody)hero.GetComponent<HeroComponent>()!.freeLock!.Body!);
    }

    private static Vector2 Centre(Tallowmere.Engine.Scenes.Component widget) =>
        widget.SceneObject.GetComponent<Tallowmere.Engine.UI.RectLayout>()!.Rect.Center;

    /// <summary>Moves the pointer from one point to another over half a second, pressed on the way or not.</summary>
    private static void Sweep(TestGame game, Vector2 from, Vector2 to, bool press)
    {
        game.MovePointer(from);
        game.RunFrames(1);
        if (press)
        {
            game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, from));
        }

        for (var i = 1; i <= 30; i++)
        {
            game.MovePointer(Vector2.Lerp(from, to, i / 30f));
            game.RunFrames(1);
        }

        if (press)
        {
            game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, to));
        }

        game.RunFrames(2);
    }
}
