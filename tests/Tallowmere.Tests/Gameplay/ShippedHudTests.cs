/*
 * Builds the shipped HUD from HudTemplate in a fresh HudFixture for each test, then drives it
 * through the input, the stats, the locale or the HUD root. Results are read back from the
 * widgets: whether they are active in the hierarchy, their text and fill, and what a raycast at a
 * screen point hits. Changes that need an update or a layout are followed by a frame or more
 * before they are checked, and timed screens are run past their time.
 */
using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Cameras;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Tests.UI;

namespace Tallowmere.Tests.Gameplay;

/// <summary>The registry, the input and the stat bars over the game's own HUD rather than the plain one.</summary>
public sealed class ShippedHudTests
{
    /// <summary>
    /// Ids that must resolve through GetButton, so each has to carry a button component and not
    /// merely exist in the map.
    /// </summary>
    private static readonly UIElementId[] Buttons =
    [
        UIElementId.JumpButton, UIElementId.AttackButton, UIElementId.PickupButton, UIElementId.DropButton, UIElementId.EnterExitLocationButton,
        UIElementId.StopProcessButton, UIElementId.EatButton, UIElementId.SleepButton, UIElementId.ToiletButton, UIElementId.WaterButton, UIElementId.OpenBuildWindowButton,
    ];

    private static readonly UIElementId[] Bars =
    [
        UIElementId.HealthBar, UIElementId.StaminaBar, UIElementId.HungerBar, UIElementId.LevelProgressBar,
        UIElementId.EatProgressBar, UIElementId.ThirstProgressBar, UIElementId.EnemyProgressBar,
    ];

    [Fact]
    public void The_registry_finds_every_widget_with_its_component()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);

        // Pins the size of the whole map, so adding or removing a registered widget means changing
        // this number. The 11 buttons and 7 bars make up 18 of the 28.
        Assert.Equal(28, hud.Ui.UIMap!.Count);
        // A key may be present with nothing behind it, which the count alone would not show.
        Assert.All(hud.Ui.UIMap.Values, widget => Assert.NotNull(widget));
        Assert.All(Buttons, id => Assert.NotNull(hud.Ui.GetButton(id)));
        Assert.All(Bars, id => Assert.NotNull(hud.Ui.GetProgressBar(id)));
        Assert.NotNull(hud.Ui.GetText(UIElementId.LevelText));
        Assert.Same(hud.Root.ItemInfoText!.SceneObject, hud.Root.ItemInfoText.Root);
        Assert.NotNull(hud.Ui.GetScreenController(UIElementId.SleepScreen));
        Assert.NotNull(hud.Ui.GetScreenController(UIElementId.DeathScreen));
    }

    [Fact]
    public void Touch_mode_shows_one_stick_and_the_actions_and_a_tap_on_jump_jumps_unless_blocked()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var jumps = 0;
        hud.Input.OnJump += () => jumps++;
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Mobile);
        hud.Game.RunFrames(1);

        Joystick[] sticks = [hud.Root.JoystickStatic!, hud.Root.JoystickDynamic!, hud.Root.JoystickVariable!, hud.Root.FloatingJoystick!];
        // Comparing whole sequences proves two things at once: the registry's active stick is
        // showing, and the other three are hidden.
        Assert.Equal([hud.Ui.GetActiveJoystick()], sticks.Where(stick => stick.SceneObject.ActiveInHierarchy));
        Assert.False(hud.Root.WaterButton!.SceneObject.ActiveInHierarchy);
        hud.Game.Click("JumpButton");
        Assert.Equal(1, jumps);

        // The count must stay at 1 after the second click, which shows that the blocking screen
        // takes the pointer before the button does.
        hud.Ui.SetActive(UIElementId.BlockUIInputScreen, true);
        hud.Game.RunFrames(1);
        hud.Game.Click("JumpButton");
        Assert.Equal(1, jumps);
        // The ray hits a child of the settings button, hence the comparison with its parent.
        // Settings must stay within reach while the other controls are blocked.
        var overSettings = hud.Game.Host.Ui.Raycast(hud.Game.CenterOf(HudTemplate.SettingsButtonName));
        Assert.Same(HudTemplate.SettingsButton(hud.Root).SceneObject, overSettings!.Parent);
    }

    [Fact]
    public void Keyboard_mode_keeps_the_vitals_and_lists_the_keys_on_their_backing_while_the_stats_fill_the_bars()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var hints = hud.Root.SceneObject.GetComponentInChildren<InputHintGUI>()!;
        hud.Input.SetInputModeWithSwitchScreen(InputMode.Keyboard);
        hud.Stats.Health.Value = 25f;
        hud.Game.RunFrames(1);

        Assert.Equal(7, hints.ShownLines.Count());
        Assert.Equal("[WASD] - Move", hints.ShownLines.First());
        Assert.False(hud.Root.JumpButton!.SceneObject.ActiveInHierarchy);
        Assert.True(hud.Root.HealthBar!.SceneObject.ActiveInHierarchy);
        // The fill is a fraction of the maximum, compared to three decimals: with a maximum of
        // 100, a health of 25 would fill 0.25.
        Assert.Equal(25f / hud.Stats.MaxHealth.Value, hud.Root.HealthBar.Fill, 3);

        // The lines are measured again in Russian, whose words differ in length, after two frames
        // for the text and layout to follow.
        hud.Game.Host.Localization.SelectedLocale = hud.Game.Host.Localization.FindLocale("ru")!;
        hud.Game.RunFrames(2);
        var backing = hud.Game.Layout("Backing").Rect;
        for (var i = 0; i < 7; i++)
        {
            var line = hud.Game.Layout($"Hint {i}");
            var text = line.SceneObject.GetComponent<Tallowmere.Engine.UI.Text>()!;
            // The preferred width is in the text's own units and Rect is in screen pixels, so it
            // is multiplied by PixelScale first: a line at 20, 100 wide at scale 2, ends at 220.
            Assert.True(line.Rect.X + (text.GetPreferredSize().X * line.PixelScale) < backing.Right, $"'{text.Value}' runs past its backing");
            // Screen Y grows downwards, so a larger Y lies below the backing's top edge.
            Assert.True(line.Rect.Y > backing.Y, $"'{text.Value}' rises above its backing");
        }
    }

    [Fact]
    public void Opening_settings_hides_only_the_content_and_closing_brings_it_back()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var root = hud.Root;
        root.OpenSettings();

        Assert.False(root.HealthBar!.SceneObject.ActiveInHierarchy);
        Assert.False(root.JumpButton!.SceneObject.ActiveInHierarchy);
        Assert.True(HudTemplate.SettingsButton(root).SceneObject.ActiveInHierarchy);
        Assert.True(root.UpgradeLevelView!.SceneObject.ActiveInHierarchy);
        // The parent is checked rather than the screen, so the result does not depend on whether
        // the sleep panel itself is showing.
        Assert.True(root.SleepScreen!.Parent!.ActiveInHierarchy);

        root.CloseSettings();
        Assert.True(root.HealthBar.SceneObject.ActiveInHierarchy);
        Assert.True(root.JumpButton.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_up_shows_the_banner_in_the_players_language_with_confetti_in_view_then_hides_it()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var banner = hud.Root.UpgradeLevelView!;
        var localization = hud.Game.Host.Localization;
        localization.SelectedLocale = localization.FindLocale("ru")!;

        // The camera looks down from a height of 2 towards the ground 5 away. The expected burst
        // is 1.6 ahead and 0.7 below the eye; the line of sight has dropped 0.64 by there, so the
        // burst sits almost in the middle of the view.
        var camera = hud.Game.Host.CreateObject("Camera");
        camera.Components.Add(new Camera());
        camera.Transform.Position = new Vector3(3f, 2f, 5f);
        camera.Transform.LookAt(new Vector3(3f, 0f, 0f));

        banner.ShowOn4Sec(4);
        hud.Game.RunFrames(1);

        Assert.True(banner.Root!.ActiveInHierarchy);
        Assert.True(Vector3.Distance(new Vector3(3f, 1.3f, 3.4f), banner.ConfettiParticles!.Transform.Position) < 0.01f, "the confetti bursts ahead of the camera, a little below its eye");
        // The argument is the level just reached, and the level before it is worked out as one
        // less.
        Assert.Equal("Новый уровень! 3 → 4", banner.LevelText!.Value);
        Assert.True(banner.ConfettiParticles!.IsPlaying);
        // Slightly more than the four seconds, so that the frame which hides the banner has surely
        // run.
        hud.Game.Run(4.1f);
        Assert.False(banner.Root.ActiveInHierarchy);
    }

    [Fact]
    public void A_fade_panel_covers_the_controls_and_says_its_words_in_the_players_language()
    {
        using var hud = HudFixture.Start(HudTemplate.Template.Build);
        var sleep = hud.Ui.GetScreenController(UIElementId.SleepScreen)!;
        sleep.Construct(hud.Input);
        // Inactive children are included because the message is looked up before the screen has
        // been played.
        var message = hud.Root.SleepScreen!.GetComponentInChildren<Tallowmere.Engine.UI.Text>(includeInactive: true)!;

        sleep.PlayScreen(1f);
        hud.Game.Run(1.6f);
        Assert.Equal("Sweet dreams…", message.Value);
        // No frame runs between the change of locale and the check, so the message must follow the
        // locale at once, even while the panel is already up.
        hud.Game.Host.Localization.SelectedLocale = hud.Game.Host.Localization.FindLocale("ru")!;

        Assert.Equal("Сладких снов…", message.Value);
        Assert.Equal(1f, sleep.screenCanvasGroup!.Alpha);
        // The topmost hit over the jump button is the panel itself, so a tap there cannot reach
        // the button.
        Assert.Same(hud.Root.SleepScreen, hud.Game.Host.Ui.Raycast(hud.Game.CenterOf("JumpButton")));
    }
}
