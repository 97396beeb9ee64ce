/*
 * Drives the progress service against real files and checks loading, saving, converting between
 * formats, deleting and the stepwise forms. NewService creates a service and its database folder
 * without loading, so a test can plant files before Boot, which returns a loaded service. Booting
 * again on the same SaveFolder plays the part of the next run of the game. Failures are injected
 * through folder.FileSystem, and the outcome is read from the files, the captured log and the
 * service's data.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

public sealed class ProgressServiceTests
{
    [Fact]
    public void A_first_start_makes_the_folder_and_the_key_store_but_no_save_until_asked()
    {
        using var folder = new SaveFolder();

        var service = folder.Boot();

        Assert.True(Directory.Exists(folder.Database));
        Assert.Empty(Directory.GetFiles(folder.Database));
        // One line is expected for each of the two documents, game progress and settings.
        Assert.Equal(2, folder.LogCapture.Lines.Count(line => line.Message.StartsWith("No valid save file found for '", StringComparison.Ordinal)));
        Assert.False(service.GameProgress.UserProgress.IsBaseEducation.Value);
        Assert.Equal(1, service.GameProgress.UserProgress.Level.Value);

        // A separate Preferences object over the same root reads the entries, so they must have
        // been stored and not merely held by the service.
        var preferences = new Preferences(folder.Root);
        Assert.Equal(64, preferences.GetString(EncryptionConstants.EncryptedKeyPref).Length);
        Assert.Equal(44, preferences.GetString(EncryptionConstants.EncryptedIVPref).Length);
        Assert.Equal(224, preferences.GetString(EncryptionConstants.FakeKeysPref).Length);
        // Four commas separate five entries, which leaves 224 - 4 = 220 characters for the entries
        // themselves.
        Assert.Equal(4, preferences.GetString(EncryptionConstants.FakeKeysPref).Count(c => c == ','));

        service.SaveAllProgress();
        Assert.True(File.Exists(folder.GamePath));
        Assert.True(File.Exists(folder.SettingsPath));
    }

    [Fact]
    public void Saved_progress_and_settings_come_back_in_the_next_run()
    {
        using var folder = new SaveFolder();
        var first = folder.Boot();
        // The number is beyond the int maximum of 2,147,483,647, so it survives only if experience
        // stays a long from the cell to the file and back.
        first.GameProgress.UserProgress.CurrentExperience.Value = 1234567890123;
        first.GameProgress.InventoryData.FoodItems.AddOrUpdate("Nut", 3);
        first.GameProgress.BuildingData.Buildings.AddOrUpdate("Well", 2);
        first.SettingsData.Language.Value = "ru";
        // The fog flag is set on the underlying record through Origin, not through a cell, and
        // must be saved all the same.
        first.SettingsData.Origin.IsEnabledFog = false;
        first.SaveAllProgress();

        var next = folder.Boot();

        Assert.Equal(1234567890123, next.GameProgress.UserProgress.CurrentExperience.Value);
        Assert.Equal(3, next.GameProgress.InventoryData.FoodItems["Nut"]);
        Assert.Equal(2, next.GameProgress.BuildingData.Buildings["Well"]);
        Assert.Equal("ru", next.SettingsData.Language.Value);
        Assert.False(next.SettingsData.Origin.IsEnabledFog);
        Assert.DoesNotContain('\uFEFF', File.ReadAllText(folder.GamePath));
    }

    /// <summary>
    /// Each row pairs the format in use with the extension of the other one. The last argument
    /// tells how the converted file must look: the JSON format writes line breaks and the binary
    /// one writes none.
    /// </summary>
    [Theory]
    [InlineData(FileFormatType.Json, ".korvel", false)]
    [InlineData(FileFormatType.Binary, ".json", true)]
    public void A_save_of_the_other_format_is_converted_and_its_old_file_deleted(FileFormatType current, string otherExtension, bool compact)
    {
        using var folder = new SaveFolder(current);
        // Creates the database folder, so the old file can be planted before anything is loaded.
        folder.NewService();
        var old = Path.Combine(folder.Database, Constants.GAME_PROGRESS_FILE + otherExtension);
        // The same JSON text serves for both extensions, so a .korvel file can be read as JSON
        // too.
        File.WriteAllText(old, "{\"UserProgress\":{\"Level\":9,\"MaxHealth\":100}}");

        var service = folder.Boot();

        Assert.Equal(9, service.GameProgress.UserProgress.Level.Value);
        Assert.False(File.Exists(old));
        // With compact true the text must hold no newline, and with compact false it must hold
        // one; the single comparison covers both rows.
        Assert.Equal(compact, !File.ReadAllText(folder.GamePath).Contains('\n'));
        Assert.True(folder.LogCapture.Contains(LogLevel.Info, "Migration successful from " + old + " to " + folder.GamePath));
    }

    [Fact]
    public void With_both_formats_present_the_current_one_is_used_and_the_other_left_alone()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        var other = Path.Combine(folder.Database, Constants.GAME_PROGRESS_FILE + ".korvel");
        // The two files carry different levels, 3 and 8, so the loaded level shows which one was
        // read.
        File.WriteAllText(folder.GamePath, "{\"UserProgress\":{\"Level\":3}}");
        File.WriteAllText(other, "{\"UserProgress\":{\"Level\":8}}");

        Assert.Equal(3, folder.Boot().GameProgress.UserProgress.Level.Value);
        Assert.True(File.Exists(other));
    }

    /// <summary>
    /// Goes through three states with one service: the conversion fails at boot and defaults are
    /// used, a save finds the old file immovable and writes no game file, and a later save moves
    /// the old file aside and then writes. Once a file in the current format exists, the other
    /// format is ignored, so writing first would hide the player's old progress for good.
    /// </summary>
    [Fact]
    public void A_conversion_that_fails_is_logged_and_its_old_file_is_set_aside_before_a_new_save_could_hide_it()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        var old = Path.Combine(folder.Database, Constants.GAME_PROGRESS_FILE + ".korvel");
        File.WriteAllText(old, "not json at all");
        folder.LogCapture.Expect("Migration failed for " + old + ": ");

        var service = folder.Boot();

        Assert.Equal(1, service.GameProgress.UserProgress.Level.Value);
        Assert.Equal("not json at all", File.ReadAllText(old));

        // Where the old file cannot be moved, no save is written to hide it; the settings still are.
        folder.FileSystem.FailAt = FileStep.Move;
        // Narrows the simulated failure to paths with this extension, which is why the settings
        // file can still be written.
        folder.FileSystem.OnlyFor = ".korvel";
        folder.LogCapture.Expect("nor kept aside");
        service.SaveAllProgress();
        Assert.False(File.Exists(folder.GamePath));
        Assert.Equal("not json at all", File.ReadAllText(old));
        Assert.True(File.Exists(folder.SettingsPath));

        // No new boot happens here, so the service itself must remember that the old file still
        // has to be moved before it may write.
        folder.FileSystem.FailAt = null;
        service.SaveAllProgress();
        Assert.False(File.Exists(old));
        Assert.Equal("not json at all", File.ReadAllText(old + ".damaged"));
        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "kept as " + old + ".damaged"));
        Assert.True(File.Exists(folder.GamePath));
    }

    /// <summary>
    /// A failed delete leaves both formats on disk. The conversion still counts as done, because
    /// the current file is already written and wins on the next boot.
    /// </summary>
    [Fact]
    public void A_conversion_whose_old_file_cannot_be_deleted_still_succeeds_and_later_saves_keep_its_progress()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        var old = Path.Combine(folder.Database, Constants.GAME_PROGRESS_FILE + ".korvel");
        File.WriteAllText(old, "{\"UserProgress\":{\"Level\":9,\"IsBaseEducation\":true}}");
        folder.FileSystem.FailAt = FileStep.Delete;
        folder.FileSystem.OnlyFor = ".korvel";

        var service = folder.Boot();

        Assert.Equal(9, service.GameProgress.UserProgress.Level.Value);
        Assert.True(File.Exists(old));
        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "The save file " + old + " was converted to " + folder.GamePath + " but could not be deleted"));
        Assert.True(folder.LogCapture.Contains(LogLevel.Info, "Migration successful from " + old + " to " + folder.GamePath));

        // Experience is changed only after the conversion. If the next boot converted the leftover
        // file again, the 30 would be lost while level 9 would still look right.
        service.GameProgress.UserProgress.CurrentExperience.Value = 30;
        service.SaveAllProgress();
        folder.FileSystem.FailAt = null;
        var next = folder.Boot().GameProgress.UserProgress;
        Assert.Equal((9, 30L, true), (next.Level.Value, next.CurrentExperience.Value, next.IsBaseEducation.Value));
    }

    [Fact]
    public void Settings_with_a_bad_volume_fall_back_to_defaults_with_the_validators_words()
    {
        using var folder = new SaveFolder();
        folder.NewService();
        // Both volumes are out of range, but checking stops at the first, so only the music volume
        // is reported. The whole document is then replaced, which is why the valid language "ru"
        // falls back to "en".
        File.WriteAllText(folder.SettingsPath, "{\"MusicVolume\":2,\"SfxVolume\":-1,\"Language\":\"ru\"}");
        folder.LogCapture.Expect("Invalid background music volume value: 2");

        var service = folder.Boot();

        Assert.Equal("en", service.SettingsData.Language.Value);
        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "[Catch Validation Layer] Failed to load progress: [Validation Layer] Invalid SettingsData data.. Initializing default data."));
        Assert.False(folder.LogCapture.Contains(LogLevel.Error, "Invalid sfx volume"));
    }

    /// <summary>
    /// Saving before a load must write nothing, or an existing save could be replaced by data that
    /// never came from it. "GameProgress" is no valid id; the accepted ids are the file name
    /// constants.
    /// </summary>
    [Fact]
    public void Ids_are_save_ids_not_names_and_nothing_is_written_before_a_load()
    {
        using var folder = new SaveFolder();
        var service = folder.NewService();

        service.SaveAllProgress();
        service.SaveProgressById("GameProgress");

        Assert.Empty(Directory.GetFiles(folder.Database));
        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "Unknown progress ID: GameProgress"));
    }

    [Fact]
    public void Deleting_removes_the_current_formats_files_only()
    {
        using var folder = new SaveFolder();
        var service = folder.Boot();
        service.SaveAllProgress();
        // Planted after the boot, so loading cannot convert it, and its survival depends on the
        // delete alone.
        var other = Path.Combine(folder.Database, Constants.SETTINGS_DATA_FILE + ".korvel");
        File.WriteAllText(other, "{}");

        service.DeleteAllProgress();

        Assert.False(File.Exists(folder.GamePath));
        Assert.False(File.Exists(folder.SettingsPath));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void Stepwise_loads_report_their_progress_and_an_unknown_id_is_skipped()
    {
        // The game supplies the passing time that the stepwise load waits on; each MoveNext is
        // followed by one frame.
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        using var folder = new SaveFolder();
        var service = folder.NewService();
        var operation = new ProgressOperation();

        var steps = service.LoadAllProgressStepwise(operation);
        var frames = 0;
        while (steps.MoveNext())
        {
            game.RunFrames(1);
            frames++;
        }

        Assert.Equal("All progress loaded successfully.", operation.Status);
        // Frames are turned into game time, so the check holds for any frame length: the load must
        // take about two seconds.
        Assert.InRange(frames * game.FrameTime, 1.9f, 2.2f);

        var unknown = new ProgressOperation();
        var skip = service.LoadProgressByIdStepwise("nothing", unknown);
        // No frames are run in this loop, so it ends only if skipping an unknown id waits for no
        // game time.
        while (skip.MoveNext())
        {
        }

        Assert.Equal("Unknown ID: nothing. Load skipped.", unknown.Status);
        // A skipped load still reports full progress, so a bar bound to it does not stop partway.
        Assert.Equal(1f, unknown.Progress);
    }
    /// <summary>
    /// Runs the same scenario for the three verbs. The text arguments build the expected statuses,
    /// and fileStays is false only for delete, the one verb that removes the files.
    /// </summary>
    [Theory]
    [InlineData("save", "Saving ", "Save", "All progress saved successfully.", true)]
    [InlineData("load", "Loading ", "Load", "All progress loaded successfully.", true)]
    [InlineData("delete", "Deleting ", "Delete", "All progress deleted successfully.", false)]
    public void Stepwise_forms_name_each_document_as_they_go_and_say_how_they_ended(string verb, string doing, string title, string allDone, bool fileStays)
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        using var folder = new SaveFolder();
        var service = folder.Boot();
        // Puts both files on disk first, so that load has something to read and delete has
        // something to remove.
        service.SaveAllProgress();
        var gameId = Constants.GAME_PROGRESS_FILE;
        var settings = Constants.SETTINGS_DATA_FILE;

        var byId = new ProgressOperation();
        // The status repeats over many frames, and Distinct reduces it to one entry for each
        // document. The closing message is set on the step that ends the enumeration, so it is
        // missing from the list and checked separately.
        Assert.Equal([doing + gameId], Drive(game, byId, ById(service, verb, gameId, byId)).Distinct());
        Assert.Equal((1f, $"{title} for ID {gameId} completed successfully."), (byId.Progress, byId.Status));
        Assert.Equal(fileStays, File.Exists(folder.GamePath));

        var all = new ProgressOperation();
        // In the delete row the game file is already gone by now, yet its step is still shown and
        // the run still ends in success.
        Assert.Equal([doing + gameId, doing + settings], Drive(game, all, All(service, verb, all)).Distinct());
        Assert.Equal(allDone, all.Status);
        Assert.Equal(fileStays, File.Exists(folder.SettingsPath));

        var unknown = new ProgressOperation();
        // An empty list means the enumerator ended on its first MoveNext, without yielding a
        // frame.
        Assert.Empty(Drive(game, unknown, ById(service, verb, "GameProgress", unknown)));
        Assert.Equal($"Unknown ID: GameProgress. {title} skipped.", unknown.Status);
        Assert.True(folder.LogCapture.Contains(LogLevel.Warning, "Unknown progress ID: GameProgress"));
    }

    /// <summary>
    /// The last arm takes every verb other than "save" and "load", so a misspelt verb in the test
    /// data would run a delete. The same holds for All.
    /// </summary>
    private static System.Collections.IEnumerator ById(MobileProgressService service, string verb, string id, ProgressOperation operation) => verb switch
    {
        "save" => service.SaveProgressByIdStepwise(id, operation),
        "load" => service.LoadProgressByIdStepwise(id, operation),
        _ => service.DeleteProgressByIdStepwise(id, operation),
    };

    private static System.Collections.IEnumerator All(MobileProgressService service, string verb, ProgressOperation operation) => verb switch
    {
        "save" => service.SaveAllProgressStepwise(operation),
        "load" => service.LoadAllProgressStepwise(operation),
        _ => service.DeleteAllProgressStepwise(operation),
    };

    /// <summary>Advances a stepwise operation a frame at a time and returns the status it showed between frames.</summary>
    private static List<string?> Drive(TestGame game, ProgressOperation operation, System.Collections.IEnumerator steps)
    {
        var shown = new List<string?>();
        while (steps.MoveNext())
        {
            // The status is read after the step and before the frame runs, so each entry belongs
            // to one yield; whatever is set on the final step is left for the caller to read from
            // the operation.
            shown.Add(operation.Status);
            game.RunFrames(1);
        }

        return shown;
    }
}
