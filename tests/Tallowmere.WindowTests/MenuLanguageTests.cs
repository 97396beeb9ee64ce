using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>The real menu played with the pointer: the language is changed on the settings screen, and the quit button ends the game cleanly.</summary>
public sealed class MenuLanguageTests
{
    private const string GameSaveName = "b2ddc67f112d4b40faac8813803e42741ccfa4c68ab71d1e7b97fecc29cc56f3.json";
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Window pixels per reference pixel at 1280×720: the menu is laid out on a 1920×1080 reference.</summary>
    private const double Scale = 1280.0 / 1920.0;

    [Fact]
    public void Russian_chosen_by_clicks_on_the_settings_screen_is_saved_and_the_quit_button_ends_the_game_with_success()
    {
        using var data = new TemporaryFolder();
        var saves = Directory.CreateDirectory(Path.Combine(data.Path, "Database")).FullName;
        File.WriteAllText(Path.Combine(saves, GameSaveName), "{\"UserProgress\":{\"IsBaseEducation\":true,\"Level\":2,\"MaxHealth\":100,\"Health\":100}}");
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path, "--size", "1280x720"]);
        Assert.True(running.Game.WaitForError("Scene loaded: MainMenu", LoadTimeout), running.Game.StandardError);

        // The curtain fades in and out over the menu, on a software renderer at a few dozen frames a second, before the menu can be pressed.
        Thread.Sleep(8000);
        Click(running, 324, 556);
        Click(running, 990, 289);
        var settings = SettingsFile(saves);
        Assert.True(WaitFor(() => settings() is { } text && text.Contains("\"Language\": \"ru\"", StringComparison.Ordinal)), running.Game.StandardError);

        Click(running, 1542, 188);
        Click(running, 324, 776);
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
        Assert.Contains("\"Language\": \"ru\"", settings(), StringComparison.Ordinal);
    }

    /// <summary>A click at a point of the 1920×1080 reference layout.</summary>
    private static void Click(RunningGame running, double x, double y) => running.Window.Click((int)Math.Round(x * Scale), (int)Math.Round(y * Scale));

    private static Func<string?> SettingsFile(string saves) => () =>
        Directory.GetFiles(saves, "*.json").Select(File.ReadAllText).FirstOrDefault(text => text.Contains("\"SfxVolume\"", StringComparison.Ordinal));

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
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
