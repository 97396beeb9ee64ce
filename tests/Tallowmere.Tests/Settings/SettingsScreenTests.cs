/*
 * Drives the settings screen of the shipped menu and HUD with clicks and drags, then compares the
 * running game, the drawn quads and the saved settings with what was chosen. Each test works in
 * its own SaveFolderPath, so no saved state passes between tests. ReadSettings loads that folder
 * through a separate save stack, ClickAtShare sets sliders, and DrawnMirrored and IsChosen read
 * what the screen shows. Tests enter through ShippedMenu or ShippedGameplay, and the restart test
 * starts a second game on the folder the first one wrote.
 */
using System.Diagnostics;
using System.Numerics;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Terrains;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using Xunit.Abstractions;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Settings;

/// <summary>The settings screen of the shipped menu and HUD, set by clicks and read back from the disk, the screen and the running game.</summary>
public sealed class SettingsScreenTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new save stack is built over the folder on each call, so the result comes from what has
    /// been written there and not from the running game's memory.
    /// </summary>
    private static SettingsData ReadSettings(string dataFolder)
    {
        var progress = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(dataFolder), new Application(dataFolder));
        progress.LoadAllProgress();
        return progress.SettingsData.Origin;
    }

    private static void ClickAtShare(TestGame game, Slider slider, float share)
    {
        var rect = slider.SceneObject.GetComponent<RectLayout>()!.Rect;
        // The click lands at that share of the slider's width, at half its height: 0.3 on a slider
        // 200 wide is 60 from its left edge. Shares run from 0 to 1.
        game.ClickAt(new Vector2(rect.X + (rect.Width * share), rect.Center.Y));
    }

    /// <summary>Whether the quad drawn over the handle's place shows the right of its picture at its left.</summary>
    private static bool DrawnMirrored(TestGame game, Tallowmere.Engine.Scenes.SceneObject handle)
    {
        var place = handle.GetComponent<RectLayout>()!.Rect;
        var vertices = game.Host.Ui.DrawList.Vertices.ToArray();
        // The draw list holds four vertices to a quad. The handle's quad is found by its corners
        // lying within half a pixel of the layout rectangle; Single throws when none or several
        // match, so another quad of the same bounds would break this helper.
        var quad = vertices.Chunk(4).Single(corners => corners.All(corner =>
            (MathF.Abs(corner.Position.X - place.X) < 0.5f || MathF.Abs(corner.Position.X - place.Right) < 0.5f)
            && (MathF.Abs(corner.Position.Y - place.Y) < 0.5f || MathF.Abs(corner.Position.Y - place.Bottom) < 0.5f)));
        // Ordered from left to right, an unmirrored picture has its smaller U at the left. Once
        // the quad is flipped, the leftmost corner carries the larger U.
        var sorted = quad.OrderBy(corner => corner.Position.X).ToArray();
        return sorted[0].Uv.X > sorted[^1].Uv.X;
    }

    /// <summary>
    /// A chosen option is known only by its colour, which must equal the screen's SelectColor
    /// exactly.
    /// </summary>
    private static bool IsChosen(SettingsUIController screen, Button? button) => button!.TargetGraphic!.Color == screen.SelectColor;

    [Fact]
    public void Every_setting_chosen_by_clicks_in_the_menu_is_saved_applied_and_shown_again_after_a_restart()
    {
        using var folder = new SaveFolderPath();
        // The braces end the first game before the folder is read and the second game starts, so
        // the values checked after them can only have come through the save.
        using (var game = ShippedMenu.Enter(folder.Path))
        {
            var screen = game.Menu().SettingsUIController!;
            game.Click(game.Menu().SettingsButton!);
            game.Click(screen.RuButton!);
            ClickAtShare(game, screen.SFXSlider!, 0.3f);
            ClickAtShare(game, screen.MusicSlider!, 0.7f);
            game.Click(screen.StaticJoystick!);
            game.Click(screen.InputTypePC!);
            game.Click(screen.AbilityToRotateCameraDisabled!);
            game.Click(screen.OpenAdvancedSettings!);
            game.Click(screen.FPSButton_30!);
            game.Click(screen.GraphicsButtonUltra!);
            game.Click(screen.VSyncButtonDisabled!);
            game.Click(screen.FogButtonDisabled!);
            game.Click(screen.AutoSettingsButtonDisabled!);

            // These checks run while the first game is still up, so they show that the clicks took
            // effect without a restart. The shadow and base map distances both come from the Ultra
            // click.
            Assert.Equal(30, game.Host.Application.TargetFrameRate);
            Assert.Equal(0, game.Host.Application.VSyncCount);
            Assert.Equal(150f, game.Host.Rendering.Settings.ShadowDistance);
            Assert.Equal(1000f, game.Host.FindObjectOfType<Terrain>()!.BaseMapDistance);
            Assert.Equal("ru", game.Host.Localization.SelectedLocale.Code);
            Assert.Equal("Уровень: 1", game.Menu().LevelText[0].Value);
        }

        var saved = ReadSettings(folder.Path);
        // The expected values follow the clicks in the menu: input type 1 is PC, joystick type 0
        // is static, and quality 3 is Ultra. Volumes are rounded to two decimals because a click
        // need not hit the exact share.
        Assert.Equal(
            ("ru", 0.3f, 0.7f, 0, 1, false, 30, 3, 0, false, false),
            (saved.Language, MathF.Round(saved.SfxVolume, 2), MathF.Round(saved.MusicVolume, 2), saved.JoystickType, saved.InputTypeId, saved.AbilityToRotateCameraEnabled, saved.MaxFps, saved.GrassQuality, saved.VSync, saved.IsEnabledFog, saved.IsEnabledAutoSave));

        using var again = ShippedMenu.Start(folder.Path);
        // The settings screen is not opened in the second game, so its sliders and button colours
        // must be filled from the save as the menu starts.
        var shown = again.Menu().SettingsUIController!;
        Assert.Equal((30, 0, "ru"), (again.Host.Application.TargetFrameRate, again.Host.Application.VSyncCount, again.Host.Localization.SelectedLocale.Code));
        Assert.Equal((0.3f, 0.7f), (MathF.Round(shown.SFXSlider!.Value, 2), MathF.Round(shown.MusicSlider!.Value, 2)));
        Assert.All(
            new[] { shown.RuButton, shown.StaticJoystick, shown.InputTypePC, shown.AbilityToRotateCameraDisabled, shown.FPSButton_30, shown.GraphicsButtonUltra, shown.VSyncButtonDisabled, shown.FogButtonDisabled, shown.AutoSettingsButtonDisabled },
            button => Assert.True(IsChosen(shown, button), $"{button!.SceneObject.Name} is not shown as chosen"));
        // The other option of each pair, or another one of the group, must not be coloured as
        // chosen. Without this a screen that painted all its buttons would pass the check above.
        Assert.All(
            new[] { shown.EnButton, shown.DynamicJoystick, shown.InputTypeMobile, shown.AbilityToRotateCameraEnabled, shown.FPSButton_60, shown.GraphicsButtonMedium, shown.VSyncButtonEnabled, shown.FogButtonEnabled, shown.AutoSettingsButtonEnabled },
            button => Assert.False(IsChosen(shown, button), $"{button!.SceneObject.Name} is shown as chosen"));
    }

    [Fact]
    public void A_language_click_changes_every_word_on_screen_at_once_and_the_level_line_with_it()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path);
        var localization = game.Host.Localization;
        var screen = game.Menu().SettingsUIController!;
        game.Click(game.Menu().SettingsButton!);
        // Russian comes first and English second, so the second round has to undo the first and a
        // change that works only one way fails.
        foreach (var language in new[] { "ru", "en" })
        {
            game.Click(language == "ru" ? screen.RuButton! : screen.EnButton!);
            game.RunFrames(2);
            var labels = new List<LocalizedStringEvent>();
            game.Host.FindObjectsOfType(labels);
            Assert.NotEmpty(labels);
            // The expected words come from the table of the clicked language by each label's own
            // entry, so new labels are covered without a change here. The level line carries a
            // number and is checked on its own below.
            Assert.All(labels, label => Assert.Equal(localization.GetTable(label.Entry!.Table, language)![label.Entry.Key], label.SceneObject.GetComponent<Text>()!.Value));
            Assert.Equal(language == "ru" ? "Уровень: 1" : "Level: 1", game.Menu().LevelText[0].Value);
        }
    }

    [Fact]
    public void Dragging_a_volume_slider_saves_and_sets_the_loudness_at_every_step_and_mirrors_its_handle_below_the_middle()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path);
        var screen = game.Menu().SettingsUIController!;
        var clicks = game.Find("Clicks").GetComponent<AudioSource>()!;
        // The volume before the drag is the factor for the checks in the loop: the source must
        // play at this times the slider's value, so a source at 0.8 with the slider at 0.5 plays
        // at 0.4.
        var authored = clicks.Volume;
        game.Click(game.Menu().SettingsButton!);
        Assert.False(DrawnMirrored(game, screen.SFXSliderHandle!));
        var rect = screen.SFXSlider!.SceneObject.GetComponent<RectLayout>()!.Rect;
        // The press lands one pixel inside the right edge, so it still hits the slider and the
        // drag starts near full volume.
        var from = new Vector2(rect.Right - 1f, rect.Center.Y);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, from));
        game.RunFrames(1);

        var frames = new List<double>();
        const int Steps = 30;
        var end = from;
        for (var step = 1; step <= Steps; step++)
        {
            // Thirty equal steps cover 70% of the width leftwards, so the value ends near 0.3. It
            // passes the middle between step 21 (0.51) and step 22 (0.49), where the handle must
            // flip.
            end = new Vector2(rect.Right - (rect.Width * 0.7f * step / Steps), rect.Center.Y);
            game.Host.InputQueue.Add(InputEvent.PointerMoved(end));
            // The clock covers only the frame with its save; the test's own read of the folder
            // comes after the time is taken.
            var clock = Stopwatch.StartNew();
            game.RunFrames(1);
            frames.Add(clock.Elapsed.TotalMilliseconds);
            var value = screen.SFXSlider.Value;
            // The save is read after a single frame, so a save put off until the pointer is
            // released would fail here.
            Assert.Equal(value, ReadSettings(folder.Path).SfxVolume, 3);
            Assert.Equal(authored * value, clicks.Volume, 3);
            Assert.Equal(value < 0.5f ? -1f : 1f, screen.SFXSliderHandle!.Transform.LocalScale.X);
        }

        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, end));
        game.RunFrames(1);
        Assert.InRange(screen.SFXSlider.Value, 0.28f, 0.32f);
        // The scale was checked in the loop; this looks at the drawn quad, so a flip that never
        // reached the draw list is caught too.
        Assert.True(DrawnMirrored(game, screen.SFXSliderHandle!));
        frames.Sort();
        // The times are only printed and no limit is asserted. With 30 sorted entries, index 15 is
        // the upper of the two middle ones.
        output.WriteLine($"A drag frame with its save took {frames[frames.Count / 2]:0.00} ms at the median and {frames[^1]:0.00} ms at the most, over {Steps} frames.");
    }

    [Fact]
    public void A_saved_fog_off_holds_from_the_start_of_play()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, fog: false);

        // No setting is clicked in this test, so fog must already be off from what Enter was
        // given.
        Assert.False(game.Host.Rendering.Settings.FogEnabled);
    }

    [Fact]
    public void Settings_opened_in_play_hold_time_apply_at_once_and_close_or_leave_for_the_menu_with_nothing_stuck()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hud = game.Hud();
        var screen = hud.SettingsUIController!;
        var input = game.Service<IInputService>();
        var ticks = game.Service<StatsTickService>();

        // Open them in the middle of a collapse: the fade stands still, and runs on once they close.
        game.Service<IHeroStatsService>().Health.Value = 0f;
        game.RunUntil(() => ticks.IsDeath, 1f, "the death");
        game.Click(screen.OpenSettingsButton!);
        Assert.True(screen.IsOpen && screen.LeaveInMainMenuButton.Shows());
        // A time scale of 0 is what holds the game while the settings are open, and closing them
        // must bring it back to 1.
        Assert.Equal(0f, game.Host.Time.Scale);
        Assert.All(hud.OpenSettingsContent, content => Assert.False(content.Shows()));
        var music = game.Find("Meadow Music").GetComponent<AudioSource>()!;
        var authored = music.Volume;
        ClickAtShare(game, screen.MusicSlider!, 0.5f);
        Assert.Equal(authored * screen.MusicSlider!.Value, music.Volume, 3);
        // The product check above would also pass with the slider left at full. This range makes
        // sure the click moved it close to the middle.
        Assert.InRange(music.Volume, authored * 0.4f, authored * 0.6f);
        game.Click(screen.InputTypeMobile!);
        Assert.Equal(InputMode.Mobile, input.CurrentMode);
        game.Click(screen.AbilityToRotateCameraDisabled!);
        Assert.False(game.Host.FindObjectOfType<HeroComponent>()!.freeLock!.SceneObject.ActiveSelf);
        game.Click(screen.OpenAdvancedSettings!);
        game.Click(screen.FogButtonDisabled!);
        Assert.False(game.Host.Rendering.Settings.FogEnabled);
        // Three seconds go by with the settings open. The death must still be under way
        // afterwards, which shows that its timer obeys the time scale.
        game.Run(3f);
        Assert.True(ticks.IsDeath);
        game.Click(screen.CloseSettingsButton!);
        Assert.Equal(1f, game.Host.Time.Scale);
        Assert.All(hud.OpenSettingsContent, content => Assert.True(content.Shows()));
        game.RunUntil(() => !ticks.IsDeath, 20f, "the respawn");

        // Open them again and leave: the menu comes, with time running, and play can be entered again and walked in.
        game.Click(screen.OpenSettingsButton!);
        // Input was switched to mobile earlier in the test; it goes back to PC here because the
        // walk at the end uses the W key.
        game.Click(screen.InputTypePC!);
        game.Click(screen.LeaveInMainMenuButton!);
        game.RunUntil(() => game.IsIn<MainMenuState>(), 8f, "the main menu");
        game.Run(1.5f);
        Assert.Equal(1f, game.Host.Time.Scale);
        game.Click(game.Host.FindObjectOfType<MainMenuUIRoot>()!.PlayGameButton!);
        game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play again");
        game.Run(1.5f);
        // Fog was turned off during the first play and is not touched again, so the choice has to
        // outlast the trip through the menu.
        Assert.False(game.Host.Rendering.Settings.FogEnabled);
        // The hero is looked up again after play is re-entered, and its start is taken before the
        // key goes down. More than one unit in a second shows that neither time nor input is
        // stuck.
        var hero = game.Hero();
        var start = hero.Position;
        game.Hold(Key.W);
        game.Run(1f);
        game.Release(Key.W);
        Assert.True(Vector3.Distance(start, hero.Position) > 1f, "The hero did not walk after the settings were left for the menu.");
    }
}
