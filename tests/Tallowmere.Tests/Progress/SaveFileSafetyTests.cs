/*
 * Damages save files or makes single file operations fail, then boots, saves and boots again to
 * see what survived on disk. A damaged file is left alone while loading and moved to a ".damaged"
 * name only when a save is about to take its place. If that move or any write step fails, the file
 * already there must remain, and the other document must still be saved. FailAt selects the
 * failing step and OnlyFor narrows it to matching paths.
 */
using System.Text;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

/// <summary>However a save file was damaged, and whichever step of writing fails, no progress is lost.</summary>
public sealed class SaveFileSafetyTests
{
    /// <summary>
    /// The cases are bytes because some are not valid text. "null" and "no player" parse as JSON
    /// but hold no player, so the loader has to treat an incomplete document like an unreadable
    /// one.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "cut short", Encoding.UTF8.GetBytes("{\n  \"Version\": \"1.0\",\n  \"UserProgress\": {\n    \"Level\": 7,\n    \"Hea") },
        { "zero-filled", new byte[4096] },
        { "wrong types", Encoding.UTF8.GetBytes("{\"UserProgress\":{\"Level\":\"high\",\"Health\":[1,2]}}") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "deeply nested", Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)) },
        { "not text", [0xFF, 0xFE, 0xC3, 0x28, 0xA0, 0xA1] },
        { "no player", Encoding.UTF8.GetBytes("{\"UserProgress\":null}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_game_file_boots_on_defaults_and_is_kept_whole_beside_the_next_save(string damage, byte[] bytes)
    {
        using var folder = new SaveFolder();
        folder.NewService();
        File.WriteAllBytes(folder.GamePath, bytes);

        var service = folder.Boot();

        Assert.Equal(1, service.GameProgress.UserProgress.Level.Value);
        // Loading must not touch the damaged file; it is moved only by the save below.
        Assert.Equal(bytes, File.ReadAllBytes(folder.GamePath));

        service.GameProgress.UserProgress.Level.Value = 4;
        service.SaveAllProgress();

        Assert.Equal(bytes, File.ReadAllBytes(folder.GamePath + ".damaged"));
        Assert.True(folder.LogCapture.Contains(Tallowmere.Engine.Platform.LogLevel.Warning, "kept as " + folder.GamePath + ".damaged"), damage);
        // Another boot proves that the new file is readable and is not itself taken for a damaged
        // one.
        Assert.Equal(4, folder.Boot().GameProgress.UserProgress.Level.Value);
    }

    [Fact]
    public void An_earlier_damaged_copy_is_never_overwritten()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        File.WriteAllText(folder.GamePath, "first damage");
        folder.Boot().SaveAllProgress();
        File.WriteAllText(folder.GamePath, "second damage");

        folder.Boot().SaveAllProgress();

        Assert.Equal("first damage", File.ReadAllText(folder.GamePath + ".damaged"));
        // The first copy already holds the plain ".damaged" name, so the second gets a numbered
        // one and both stay readable.
        Assert.Equal("second damage", File.ReadAllText(folder.GamePath + ".damaged-2"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_set_aside_is_not_replaced()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        File.WriteAllText(folder.GamePath, "damaged");
        // The boot comes before the fault is set, so the service has already noted the damage and
        // only the later move fails.
        var service = folder.Boot();
        folder.FileSystem.FailAt = FileStep.Move;
        folder.FileSystem.OnlyFor = Constants.GAME_PROGRESS_FILE;
        folder.LogCapture.Expect("nor kept aside");
        // Two messages are expected: the move aside fails, and the save of that document is then
        // given up.
        folder.LogCapture.Expect("could not be written");

        service.SaveAllProgress();

        Assert.Equal("damaged", File.ReadAllText(folder.GamePath));
        Assert.True(File.Exists(folder.SettingsPath));
    }

    [Fact]
    public void A_folder_in_the_files_place_boots_on_defaults_and_a_save_reports_its_failure()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        // A directory at the save path can be neither read nor replaced as a file, and the note
        // inside it shows whether a save cleared it away.
        Directory.CreateDirectory(folder.GamePath);
        File.WriteAllText(Path.Combine(folder.GamePath, "keep.txt"), "mine");
        folder.LogCapture.Expect("could not be written");

        var service = folder.Boot();
        service.SaveAllProgress();

        Assert.Equal(1, service.GameProgress.UserProgress.Level.Value);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.GamePath, "keep.txt")));
        Assert.True(File.Exists(folder.SettingsPath));
    }

    /// <summary>
    /// One row for each step of writing a file. Whichever fails, the old save with level 5 must
    /// stay whole, never a mixture with the attempted level 7.
    /// </summary>
    [Theory]
    [InlineData(FileStep.Create)]
    [InlineData(FileStep.Write)]
    [InlineData(FileStep.Flush)]
    [InlineData(FileStep.Move)]
    public void A_save_that_fails_at_any_step_leaves_the_whole_old_file_and_still_saves_the_other(FileStep step)
    {
        using var folder = new SaveFolder();
        var first = folder.Boot();
        first.GameProgress.UserProgress.Level.Value = 5;
        first.SaveAllProgress();

        first.GameProgress.UserProgress.Level.Value = 7;
        // The settings change in the same save, so the loaded 0.25 proves that a failure of the
        // first document does not stop the second.
        first.SettingsData.MusicVolume.Value = 0.25f;
        folder.FileSystem.FailAt = step;
        folder.FileSystem.OnlyFor = Constants.GAME_PROGRESS_FILE;
        folder.LogCapture.Expect("could not be written");
        first.SaveAllProgress();

        // The fault is still set during this boot, so loading has to work without the failing
        // step.
        var next = folder.Boot();
        Assert.Equal(5, next.GameProgress.UserProgress.Level.Value);
        Assert.Equal(0.25f, next.SettingsData.MusicVolume.Value);
        Assert.True(folder.LogCapture.Contains(Tallowmere.Engine.Platform.LogLevel.Error, "could not be written"));
        // A failed save must also clear away its temporary file.
        Assert.Empty(Directory.GetFiles(folder.Database, "*.tmp"));

        // The same service saves again once the fault is gone, so a failure must not block later
        // saves, and level 7 is still in memory.
        folder.FileSystem.FailAt = null;
        first.SaveAllProgress();
        Assert.Equal(7, folder.Boot().GameProgress.UserProgress.Level.Value);
    }

    [Fact]
    public void A_stepwise_save_that_failed_does_not_report_success()
    {
        // This game only runs the frames between steps; the files belong to the separate
        // SaveFolder.
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")), dataFolder: null);
        using var folder = new SaveFolder();
        var service = folder.Boot();
        folder.FileSystem.FailAt = FileStep.Move;
        game.LogCapture.Expect("could not be written");
        folder.LogCapture.Expect("could not be written");
        var operation = new ProgressOperation();

        var steps = service.SaveAllProgressStepwise(operation);
        while (steps.MoveNext())
        {
            game.RunFrames(1);
        }

        // IsDone says only that the operation has ended, so callers must also read Succeeded
        // before reporting a save.
        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Equal("Some progress could not be saved.", operation.Status);
    }
}
