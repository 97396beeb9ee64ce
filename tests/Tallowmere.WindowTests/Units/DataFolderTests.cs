/*
 * Tests how the game's data folder is chosen, created and cleaned. DataFolder.Prepare makes the
 * folder and returns its path, and DataFolderLock.Take then clears away unfinished writes. The
 * tests that touch the disk work inside a TemporaryFolder of their own.
 */
using Tallowmere.Desktop;
using Tallowmere.WindowTests.Support;

namespace Tallowmere.WindowTests.Units;

public sealed class DataFolderTests
{
    [Fact]
    public void A_missing_folder_is_made_with_its_parents()
    {
        using var folder = new TemporaryFolder();
        var nested = Path.Combine(folder.Path, "a", "b", "Tallowmere");

        Assert.Equal(nested, DataFolder.Prepare(nested));
        Assert.True(Directory.Exists(nested));
    }

    [Fact]
    public void A_folder_under_a_file_fails_with_a_sentence_that_says_what_to_do()
    {
        using var folder = new TemporaryFolder();
        // A plain file stands where a parent folder is needed, so the directory cannot be created,
        // whatever the user's rights.
        var file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, string.Empty);

        var failure = Assert.Throws<StartupFailure>(() => DataFolder.Prepare(Path.Combine(file, "saves")));

        Assert.Equal(ExitCodes.Failure, failure.ExitCode);
        Assert.Contains("--data-dir", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Taking_the_folder_removes_what_killed_writes_left_and_nothing_else()
    {
        using var folder = new TemporaryFolder();
        var dataFolder = DataFolder.Prepare(folder.Path);
        // The leftovers are named for the target file plus sixteen hex digits and .tmp; notes.tmp
        // shares only the ending, so a sweep of every .tmp file would fail here. The Database
        // files also need that subfolder to exist after Prepare, since File.WriteAllText creates
        // no folders.
        var leftovers = new[] { Path.Combine(dataFolder, "preferences.json.0123456789abcdef.tmp"), Path.Combine(dataFolder, "Database", "save.json.fedcba9876543210.tmp") };
        var kept = new[] { Path.Combine(dataFolder, "notes.tmp"), Path.Combine(dataFolder, "Database", "save.json") };
        foreach (var file in leftovers.Concat(kept))
        {
            File.WriteAllText(file, "x");
        }

        // The files are checked while the lock is still held, so it is taking it, not releasing
        // it, that must do the cleaning.
        using (DataFolderLock.Take(dataFolder))
        {
            Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
            Assert.All(kept, file => Assert.True(File.Exists(file), file));
        }
    }

    [Fact]
    public void The_default_is_a_per_user_folder_named_for_the_game()
    {
        var folder = DataFolder.Default();

        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal("Tallowmere", Path.GetFileName(folder));
    }
}
