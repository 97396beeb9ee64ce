/*
 * Starts the game on a fresh temporary data folder and reads from its verbose error output which
 * scene it loaded. What lies in the folder beforehand sets the case: nothing, a save with the
 * education done, or a preferences file whose entries are null. Each test then ends the game, by a
 * close request or SIGTERM, and expects exit code 0.
 */
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>The real game boots behind its curtain to the scene that the saved progress asks for.</summary>
public sealed class BootSceneTests
{
    /// <summary>
    /// Bounds each wait by itself, so the first test may spend it three times over.
    /// </summary>
    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_new_player_is_taken_behind_the_painted_curtain_to_the_education()
    {
        using var data = new TemporaryFolder();
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path]);

        // Taken before the wait for the scene, because this shot is what the later wait compares
        // the screen against.
        var curtain = CurtainShot(running);
        Assert.True(curtain is not null, "The curtain never covered the window.");
        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);
        Assert.True(running.WaitForChangeFrom(curtain, LoadTimeout), "The curtain did not go away.");

        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
        Assert.DoesNotContain("error:", running.Game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void A_player_who_finished_the_education_boots_to_the_main_menu()
    {
        using var data = new TemporaryFolder();
        SavedGame.WriteEducationDone(data.Path);
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path]);

        Assert.True(running.Game.WaitForError("Scene loaded: MainMenu", LoadTimeout), running.Game.StandardError);

        running.Game.Signal(Posix.SigTerm);
        Assert.Equal(0, running.Game.WaitForExit());
        // Read after the exit, so that the log covers the whole run.
        Assert.DoesNotContain("Scene loaded: Education", running.Game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void A_key_store_whose_entries_are_null_is_made_anew_and_the_game_starts()
    {
        using var data = new TemporaryFolder();
        var preferences = Path.Combine(data.Path, "preferences.json");
        File.WriteAllText(preferences, "{\"EncryptedKey\":null,\"EncryptedIV\":null,\"FakeKeys\":null}");
        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", data.Path]);

        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);

        running.Window.RequestClose();
        Assert.Equal(0, running.Game.WaitForExit());
        // Parsed once the game has exited. The expected numbers are string lengths in the order of
        // the keys below; an entry still null would make GetString return null and fail the test.
        using var store = System.Text.Json.JsonDocument.Parse(File.ReadAllText(preferences));
        Assert.Equal(
            [64, 44, 224],
            new[] { "EncryptedKey", "EncryptedIV", "FakeKeys" }.Select(key => store.RootElement.GetProperty(key).GetString()!.Length));
    }

    /// <summary>The first screenshot, while the game starts, with the window mostly covered by something other than the bare sky; null if none comes.</summary>
    private static Screenshot? CurtainShot(RunningGame running)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < LoadTimeout)
        {
            var shot = Screenshot.Take(running.Display);
            // A shot with 40% sky is returned; one with exactly 50% is not, and the loop tries
            // again.
            if (shot.ShareOfColour(running.Window.Geometry(), RunningGame.Sky) < 0.5)
            {
                return shot;
            }

            Thread.Sleep(50);
        }

        return null;
    }
}
