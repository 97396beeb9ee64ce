/*
 * Prepares a data folder that is odd, in use or unable to hold files, starts the game on it and
 * judges the outcome by exit code and error output. Unreadable save files still let the game reach
 * its first scene, while a folder that is taken or cannot be written ends it with 1 and a single
 * sentence. The refusal tests leave out --verbose for the refused game, since its whole error
 * output has to be that one sentence.
 */
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests;

/// <summary>Data folders that fight back: the game starts on what it can use, or refuses at once with one sentence.</summary>
public sealed class HostileDataFolderTests
{
    private const string GameSave = "b2ddc67f112d4b40faac8813803e42741ccfa4c68ab71d1e7b97fecc29cc56f3.json";
    private const string SettingsSave = "f4dff29d6b53c80a6d645591b351ecf01f19dc08cc9846f5a178b1f2dfede389.json";

    private static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public void Saves_and_preferences_that_are_pipes_or_endless_start_a_new_game_that_quits_on_a_signal()
    {
        using var folder = new TemporaryFolder();
        var database = Directory.CreateDirectory(Path.Combine(folder.Path, "Database")).FullName;
        // Nothing ever writes to this pipe, so a plain blocking open for reading would hang the
        // start.
        MakePipe(Path.Combine(database, GameSave));
        // Reading /dev/zero never reaches an end, so a loader that reads the whole file would not
        // return.
        File.CreateSymbolicLink(Path.Combine(database, SettingsSave), "/dev/zero");
        MakePipe(Path.Combine(folder.Path, "preferences.json"));

        using var running = RunningGame.Start(arguments: ["--verbose", "--data-dir", folder.Path]);

        Assert.True(running.Game.WaitForError("Scene loaded: Education", LoadTimeout), running.Game.StandardError);
        running.Game.Signal(Posix.SigTerm);
        Assert.Equal(0, running.Game.WaitForExit());
        // Reaching the scene is not enough: the log must also show that the odd files were
        // noticed.
        Assert.Contains("is not a regular file", running.Game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_with_one_sentence_and_exit_code_1()
    {
        using var folder = new TemporaryFolder();
        using var first = RunningGame.Start(arguments: ["--verbose", "--data-dir", folder.Path]);
        // The first game must be up before the second starts, or the two would race for the folder
        // and either might be refused.
        Assert.True(first.Game.WaitForError("Scene loaded: Boot", LoadTimeout), first.Game.StandardError);

        // Shares the first game's display, so that a missing display cannot be the cause of the
        // refusal.
        using var second = GameProcess.Start(first.Display, ["--data-dir", folder.Path]);

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already playing", OneSentence.Single(second.StandardError), StringComparison.Ordinal);
        // The refusal must leave the running game alone, which then still ends with 0 on SIGTERM.
        Assert.False(first.Game.HasExited);
        first.Game.Signal(Posix.SigTerm);
        Assert.Equal(0, first.Game.WaitForExit());
    }

    [Theory]
    [InlineData("a system folder")]
    [InlineData("a file in the save folder's place")]
    public void A_data_folder_that_cannot_hold_saves_is_one_sentence_and_exit_code_1(string kind)
    {
        using var folder = new TemporaryFolder();
        // /proc accepts no new files or folders, even from root, so this case does not hang on the
        // user's rights.
        var dataFolder = kind == "a system folder" ? "/proc" : folder.Path;
        if (kind == "a file in the save folder's place")
        {
            // A regular file under the name of the save folder keeps a directory from being made
            // there.
            File.WriteAllText(Path.Combine(folder.Path, "Database"), "in the way");
        }

        using var game = GameProcess.Start(display: null, ["--data-dir", dataFolder]);

        Assert.Equal(1, game.WaitForExit());
        var sentence = OneSentence.Single(game.StandardError);
        Assert.Contains(dataFolder, sentence, StringComparison.Ordinal);
        Assert.Contains("--data-dir", sentence, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_on_a_read_only_disk_is_one_sentence_and_exit_code_1()
    {
        using var folder = new TemporaryFolder();

        // A mount of its own, seen by the game alone: a fresh memory disk, then made read-only.
        using var game = GameProcess.Start(display: null, ["--data-dir", folder.Path], launcher: ReadOnlyMount(folder.Path));

        Assert.Equal(1, game.WaitForExit());
        // A failing unshare or mount can also give a non-zero code, so the wording proves that the
        // game itself refused.
        var sentence = OneSentence.Single(game.StandardError);
        Assert.Contains("cannot hold files", sentence, StringComparison.Ordinal);
        Assert.Contains(folder.Path, sentence, StringComparison.Ordinal);
    }

    /// <summary>Runs the command given after it with <paramref name="folder"/> as an empty read-only disk, in a mount namespace of its own.</summary>
    private static string[] ReadOnlyMount(string folder) =>
        ["unshare", "--user", "--map-root-user", "--mount", "sh", "-c", "mount -t tmpfs none \"$1\" && mount -o remount,ro \"$1\" && shift && exec \"$@\"", "sh", folder];

    private static void MakePipe(string path)
    {
        var made = ExternalCommand.Run("mkfifo", [path], timeout: TimeSpan.FromSeconds(5));
        Assert.Equal(0, made.ExitCode);
    }
}
