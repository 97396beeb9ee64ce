/*
 * Plays the HUD's moving widgets against game time: progress bars, their colour pulse, the level
 * banner and the sleep screen's fade. Each test changes a value or starts a widget, runs the game
 * for a set time and then reads the fill, colour, alpha or active state. The times matter, since
 * they are chosen to land before or after a delay, a banner or a fade ends.
 */
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Tests.Gameplay;

public sealed class HudWidgetTests
{
    /// <summary>
    /// A maximum of 0 gives an empty bar instead of a division by zero, and the share is held
    /// within 0 and 1: 150 of 100 fills to 1, -1 of 100 to 0. Listeners still hear the numbers as
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-1f, 100f, 0f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(25f, 100f, 0.25f)]
    public void A_bar_fills_by_its_share_and_reports_the_raw_numbers(float current, float maximum, float fill)
    {
        using var hud = HudFixture.Start();
        var bar = hud.Root.EatProgressBar!;
        (float, float) heard = default;
        bar.OnProgressChanged += (c, m) => heard = (c, m);

        bar.UpdateProgress(current, maximum);

        Assert.Equal(fill, bar.Fill);
        Assert.Equal((current, maximum), heard);
    }

    [Fact]
    public void A_bar_pulses_at_thirty_percent_and_eases_back_above_it_after_the_delay()
    {
        using var hud = HudFixture.Start();
        var bar = hud.Root.EatProgressBar!;
        var image = bar.progressBarImage!;
        var changer = new ProgressBarColorChanger { progressBar = bar, progressBarImage = image };
        bar.SceneObject.Components.Add(changer);

        // Exactly 30 of 100 counts as low; 30.01 is already above the threshold.
        bar.UpdateProgress(30f, 100f);
        hud.Game.Run(1f);
        Assert.Equal(0.3f, image.Color.G, 2);

        bar.UpdateProgress(30.01f, 100f);
        hud.Game.Run(0.08f);
        var stopped = image.Color;
        hud.Game.Run(1.2f);
        Assert.Equal(Color.White, image.Color);
        Assert.NotEqual(Color.White, stopped);
    }

    [Fact]
    public void The_stat_bars_follow_their_maximum_and_the_level_bar_shows_the_new_levels_need()
    {
        // 45 experience fills 0.9, so the first level needs 50. Adding 8 makes 53, which carries 3
        // into level 2, and 3 of 100 gives the 0.03 below.
        using var hud = HudFixture.Start(p => p.GameProgress.UserProgress.CurrentExperience.Value = 45);
        Assert.Equal(0.9f, hud.Root.LevelProgressBar!.Fill, 3);

        hud.Stats.MaxHealth.Value = 200f;
        Assert.Equal(0.5f, hud.Root.HealthBar!.Fill, 3);

        hud.Stats.AddExperience(8);
        Assert.Equal(2, hud.Stats.Level.Value);
        Assert.Equal(0.03f, hud.Root.LevelProgressBar.Fill, 3);
        Assert.Equal("2", hud.Root.LevelText!.Value);
    }

    [Fact]
    public void One_banner_at_a_time_and_a_banner_cut_short_by_switching_off_frees_its_slot()
    {
        using var hud = HudFixture.Start();
        var banner = hud.Root.UpgradeLevelView!;

        banner.ShowOn4Sec(2);
        banner.ShowOn4Sec(3);
        Assert.True(banner.IsShowing);
        // Switching the object off ends the showing early. If the slot stayed taken, the banner
        // for level 4 would be refused.
        banner.SceneObject.SetActive(false);
        banner.SceneObject.SetActive(true);
        Assert.False(banner.IsShowing);

        banner.ShowOn4Sec(4);
        Assert.True(banner.IsShowing);
        Assert.True(banner.Root!.ActiveSelf);
        hud.Game.Run(4.1f);
        Assert.False(banner.Root.ActiveSelf);
    }

    [Fact]
    public void A_fade_locks_input_ignores_a_second_request_and_a_stop_leaves_input_locked()
    {
        using var hud = HudFixture.Start();
        var screen = hud.Ui.GetScreenController(UIElementId.SleepScreen)!;
        screen.Construct(hud.Input);
        var calls = new List<string>();

        screen.PlayScreen(1f, () => calls.Add("middle"), () => calls.Add("end"));
        // Arrives while the first fade is running, so it is dropped whole and its callback never
        // joins the list.
        screen.PlayScreen(1f, () => calls.Add("second middle"));
        Assert.True(hud.Input.IsLocked);
        hud.Game.Run(4.2f);
        Assert.Equal(["middle", "end"], calls);
        Assert.False(hud.Input.IsLocked);
        Assert.False(screen.SceneObject.ActiveSelf);

        screen.PlayScreen(1f);
        hud.Game.Run(0.5f);
        // A stop clears the alpha but does not release the input lock, unlike a fade that runs to
        // its end.
        screen.StopScreen();
        Assert.True(hud.Input.IsLocked);
        Assert.Equal(0f, screen.screenCanvasGroup!.Alpha);
    }
}
