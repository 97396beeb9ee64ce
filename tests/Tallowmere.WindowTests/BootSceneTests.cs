using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>The real game boots behind its curtain to the scene that the saved progress asks for.</summary>
public sealed class BootSceneTests
{
    private const string GameSaveName = "b2ddc67f112d4b40faac8813803e42741ccfa4c68ab71d1e7b97fecc29cc56f3.json";
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_new_player_is_taken_behind_the_painted_curtain_to_the_education()
    {
        using var data = new TemporaryFolder();
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path]);

        Assert.True(SeesTheCurtain(running), "The curtain never covered the window.");
        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);
        Assert.True(running.WaitForSky(LoadTimeout).SkyShare > 0.99, "The curtain did not go away.");

        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_who_finished_the_education_boots_to_the_main_menu()
    {
        using var data = new TemporaryFolder();
        var saves = Directory.CreateDirectory(Path.Combine(data.Path, "Database")).FullName;
        File.WriteAllText(Path.Combine(saves, GameSaveName), "{\"UserProgress\":{\"IsBaseEducation\":true,\"Level\":2,\"MaxHealth\":100,\"Health\":100}}");
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path]);

        Assert.True(running.Game.WaitForError("Scene loaded: MainMenu", LoadTimeout), running.Game.StandardError);

        running.Game.Signal(Posix.SigTerm);
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("Scene loaded: Education", running.Game.StandardError, StringComparison.Ordinal);
    }

    /// <summary>Whether, while the game starts, a screenshot shows the window mostly covered by something other than the bare sky.</summary>
    private static bool SeesTheCurtain(RunningGame running)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < LoadTimeout)
        {
            var area = running.Window.Geometry();
            if (Screenshot.Take(running.Display).ShareOfColour(area, RunningGame.Sky) < 0.5)
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }
}
