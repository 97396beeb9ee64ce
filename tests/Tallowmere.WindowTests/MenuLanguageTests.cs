using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>The real menu played with the pointer: the language is changed on the settings screen, and the quit button ends the game cleanly.</summary>
public sealed class MenuLanguageTests
{
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void Russian_chosen_by_clicks_on_the_settings_screen_is_saved_and_the_quit_button_ends_the_game_with_success()
    {
        using var data = new TemporaryFolder();
        SavedGame.WriteEducationDone(data.Path);
        var saves = Path.Combine(data.Path, "Database");
        using var running = RunningGame.Start(RunningGame.FasterDrawing, ["--verbose", "--data-dir", data.Path, "--size", "1280x720"]);
        Assert.True(running.Game.WaitForError("First frame drawn: MainMenu", LoadTimeout), running.Game.StandardError);

        // The curtain fades out over the menu before it can be pressed; until the settings screen is up, a click on
        // Russian falls on the meadow behind the menu and does nothing.
        var settings = SettingsFile(saves);
        bool Russian() => settings() is { } text && text.Contains("\"Language\": \"ru\"", StringComparison.Ordinal);
        for (var tries = 0; tries < 15 && !Russian(); tries++)
        {
            running.ClickAtReference(324, 556);
            Thread.Sleep(1500);
            running.ClickAtReference(990, 289);
            WaitFor(Russian, TimeSpan.FromSeconds(2));
        }

        Assert.True(Russian(), running.Game.StandardError);

        running.ClickAtReference(1542, 188);
        running.ClickAtReference(324, 776);
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
        Assert.Contains("\"Language\": \"ru\"", settings(), StringComparison.Ordinal);
    }

    private static Func<string?> SettingsFile(string saves) => () =>
        Directory.GetFiles(saves, "*.json").Select(File.ReadAllText).FirstOrDefault(text => text.Contains("\"SfxVolume\"", StringComparison.Ordinal));

    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }
}
