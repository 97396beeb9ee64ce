/*
 * Checks how the input service behaves under its locks and in its two modes, with the HUD running
 * but without the full gameplay scene. Each test starts its own HudFixture, picks a mode, then
 * feeds in keys, touches or button presses and reads the result from the axes, the widgets and the
 * journal. Listen must be called before the input is fed, as the journal holds only what is raised
 * after it subscribes. Whole journals are compared, so an extra or repeated action fails a test as
 * surely as a missing one.
 */
using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay;

public sealed class GameplayInputTests
{
    [Fact]
    public void While_locked_in_keyboard_mode_only_escape_acts()
    {
        using var hud = HudFixture.Start();
        var journal = Listen(hud.Input);
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        hud.Input.BlockInputSystem(true);
        // W goes down under the lock and is not released in this test. The vertical axis must
        // therefore read 0 through the 30 frames below, and rise past 0.5 after unlocking without
        // a new key press.
        hud.Game.Hold(Key.W);

        foreach (var key in new[] { Key.Space, Key.E, Key.Q, Key.R, Key.Escape })
        {
            hud.Game.Tap(key);
        }

        hud.Game.RunFrames(30);
        Assert.Equal(["stop"], journal);
        Assert.Equal(0f, hud.Input.Vertical);

        hud.Input.BlockInputSystem(false);
        hud.Game.Tap(Key.Space);
        hud.Game.RunFrames(5);
        Assert.Equal(["stop", "jump"], journal);
        Assert.True(hud.Input.Vertical > 0.5f);
    }

    [Fact]
    public void While_locked_in_touch_mode_the_axes_read_zero_but_a_visible_button_still_acts()
    {
        using var hud = HudFixture.Start();
        var journal = Listen(hud.Input);
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        hud.Input.BlockInputSystem(true);

        hud.Root.AttackButton!.Press();

        Assert.Equal(["attack"], journal);
        Assert.Equal(0f, hud.Input.Horizontal);
    }

    [Fact]
    public void A_cooldown_lock_lifts_itself_after_its_time_whoever_locked_meanwhile()
    {
        using var hud = HudFixture.Start();
        hud.Input.BlockInputSystem(true);
        // The plain lock taken first is not released by anyone. It must still be gone once the
        // 0.35 s have passed: locked at 0.3 s, free at 0.4 s. Locks are thus not counted, and one
        // release ends them all.
        hud.Input.BlockInputSystemWithCooldown(0.35f);

        hud.Game.Run(0.3f);
        Assert.True(hud.Input.IsLocked);
        hud.Game.Run(0.1f);
        Assert.False(hud.Input.IsLocked);
    }

    [Fact]
    public void A_jump_block_taken_in_one_mode_is_released_in_the_other_and_the_button_comes_back()
    {
        using var hud = HudFixture.Start();
        var journal = Listen(hud.Input);
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        hud.Input.BlockingJump(true);
        // The button is disabled by hand so that the last check means something: it can be
        // interactable again only if the release or the switch back to touch mode has restored it.
        hud.Root.JumpButton!.Interactable = false;

        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        hud.Input.BlockingJump(false);
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        hud.Root.JumpButton.Press();

        Assert.Equal(["jump"], journal);
        Assert.True(hud.Root.JumpButton.Interactable);
    }

    [Fact]
    public void Touch_mode_shows_the_saved_joystick_keyboard_mode_none_and_a_switch_leaves_situational_widgets_alone()
    {
        // Type 2 is the dynamic stick, which touch mode must show alone. The water button and the
        // sleep screen are switched on before either mode change, so that finding them still on at
        // the end shows the switches passed them by.
        using var hud = HudFixture.Start(p => p.SettingsData.JoystickType.Value = 2);
        hud.Ui.SetActive(UIElementId.WaterButton, true);
        hud.Ui.GetScreen(UIElementId.SleepScreen)!.SetActive(true);

        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        Assert.True(hud.Root.JoystickDynamic!.SceneObject.ActiveSelf);
        Assert.False(hud.Root.JoystickStatic!.SceneObject.ActiveSelf);

        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        Assert.All(new Joystick[] { hud.Root.JoystickDynamic, hud.Root.JoystickStatic, hud.Root.JoystickVariable!, hud.Root.FloatingJoystick! }, stick => Assert.False(stick.SceneObject.ActiveSelf));
        Assert.False(hud.Root.JumpButton!.SceneObject.ActiveSelf);
        Assert.True(hud.Root.WaterButton!.SceneObject.ActiveSelf);
        Assert.True(hud.Root.SleepScreen!.ActiveSelf);
        Assert.True(hud.Root.HealthBar!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_stick_moves_the_hero_forward_and_letting_go_recentres_it()
    {
        using var hud = HudFixture.Start(p => p.SettingsData.JoystickType.Value = 0);
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        hud.Game.RunFrames(2);
        var stick = hud.Root.JoystickStatic!;
        // The touch points are worked out from the stick's own rectangle, so the drag does not
        // depend on screen size or layout.
        var centre = stick.background!.Rect.Center;
        var radius = stick.background.Rect.Width * 0.5f;

        hud.Game.TouchDown(1, centre);
        hud.Game.RunFrames(1);
        // Screen Y grows downwards, so a negative offset pushes the stick up, which is forward.
        // The drag goes to twice the radius to show that the axis stops at 1 and does not read 2.
        hud.Game.TouchMove(1, centre + new Vector2(0f, -radius * 2f));
        hud.Game.RunFrames(1);
        Assert.Equal(1f, hud.Input.Vertical, 3);
        Assert.Equal(0f, hud.Input.Horizontal, 3);

        hud.Game.TouchUp(1, centre + new Vector2(0f, -radius * 2f));
        hud.Game.RunFrames(1);
        Assert.Equal(0f, hud.Input.Vertical);
    }

    [Theory]
    [InlineData("en", "[SPACE] - Jump")]
    [InlineData("ru", "[SPACE] - Прыжок")]
    public void Key_hints_show_in_keyboard_mode_in_the_players_language(string language, string jumpLine)
    {
        using var hud = HudFixture.Start();
        var hints = new InputHintGUI();
        hud.Game.Host.CreateObject("Hints").Components.Add(hints);
        hud.Game.Host.Localization.SelectedLocale = hud.Game.Host.Localization.FindLocale(language)!;
        hud.Game.RunFrames(1);
        // No hints before keyboard mode is chosen: this makes the seven lines below the work of
        // the switch, not something shown from the start. The jump line is the second of them,
        // index 1.
        Assert.Empty(hints.ShownLines);

        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        hud.Game.RunFrames(1);

        Assert.Equal(7, hints.ShownLines.Count());
        Assert.Equal(jumpLine, hints.ShownLines.ElementAt(1));
    }

    /// <summary>
    /// Records the six actions by name, in the order they are raised. An action added to the input
    /// service needs a line here as well, or the tests that expect silence under a lock would not
    /// notice it.
    /// </summary>
    private static Journal Listen(IInputService input)
    {
        var journal = new Journal();
        input.OnJump += () => journal.Add("jump");
        input.OnAttack += () => journal.Add("attack");
        input.OnEat += () => journal.Add("eat");
        input.OnPickup += () => journal.Add("pickup");
        input.OnDrop += () => journal.Add("drop");
        input.OnStopProcess += () => journal.Add("stop");
        return journal;
    }
}
