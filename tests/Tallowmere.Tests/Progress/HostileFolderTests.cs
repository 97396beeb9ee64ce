/*
 * Puts pipes, links, an endless device and an oversized file where the game expects its own files,
 * and checks that loading returns promptly and saving touches nothing else. Plant and MakePipe set
 * up the obstacle, and WithinPatience runs a load that might block on another thread so that a
 * hang becomes a test failure. Further tests cover links met while writing, a save folder deleted
 * in mid-run, and two writers racing with a reader on one file. The race shares a list of
 * failures, which its tasks fill only through Record.
 */
using System.Diagnostics;
using System.Text;
using Tallowmere.Engine.Platform;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

/// <summary>
/// Whatever stands in the data folder in place of a save (a pipe, a device, a planted link, something
/// huge), the game neither waits for ever nor writes anywhere but its own files.
/// </summary>
public sealed class HostileFolderTests
{
    /// <summary>
    /// Long enough for a slow machine to finish a normal load, so running past it is taken as a
    /// load that is blocked.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public enum Hostile
    {
        Pipe,
        LinkToPipe,
        LinkToEndlessDevice,
        TooLarge,
    }

    [Theory]
    [InlineData(Hostile.Pipe)]
    [InlineData(Hostile.LinkToPipe)]
    [InlineData(Hostile.LinkToEndlessDevice)]
    [InlineData(Hostile.TooLarge)]
    public void A_save_that_is_no_sane_file_boots_on_defaults_at_once_and_is_kept_aside(Hostile kind)
    {
        using var folder = new SaveFolder();
        // Neither a pipe nor a link can be made in a folder that does not exist, so a service is
        // made before anything is planted.
        folder.NewService();
        Plant(kind, folder.GamePath);

        var service = WithinPatience(folder.Boot, folder.GamePath);

        // Level 1 is the default. The oversized save holds level 7, so a 1 also shows that its
        // content was not loaded.
        Assert.Equal(1, service.GameProgress.UserProgress.Level.Value);
        service.GameProgress.UserProgress.Level.Value = 4;
        service.SaveAllProgress();

        Assert.True(File.Exists(folder.GamePath + ".damaged"), kind.ToString());
        // The save must replace a planted link with a file of its own; writing through the link
        // would send the data to the pipe or device.
        Assert.False(IsLink(folder.GamePath));
        Assert.Equal(4, folder.Boot().GameProgress.UserProgress.Level.Value);
    }

    [Fact]
    public void Preferences_that_are_a_pipe_start_empty_at_once_and_are_written_as_a_file()
    {
        using var folder = new SaveFolderPath();
        var path = Path.Combine(folder.Path, Preferences.FileName);
        // Opening a pipe for reading normally waits until someone opens it for writing, and nobody
        // does here, so a plain read would hang.
        MakePipe(path);

        var preferences = WithinPatience(() => new Preferences(folder.Path), path);
        preferences.SetString("Key", "value");
        preferences.Save();

        Assert.Equal("value", new Preferences(folder.Path).GetString("Key"));
    }

    [Fact]
    public void A_link_planted_under_a_temporary_name_writes_nothing_outside_the_folder()
    {
        using var folder = new SaveFolder();
        using var outside = new SaveFolderPath();
        var victim = Path.Combine(outside.Path, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        var service = folder.Boot();
        service.SaveAllProgress();
        // The link sits at the save's path plus the temporary suffix, where a writer that simply
        // opened that name would overwrite the victim. The save must still succeed, as the level
        // read back at the end shows.
        File.CreateSymbolicLink(folder.GamePath + AtomicFile.TemporarySuffix, victim);

        service.GameProgress.UserProgress.Level.Value = 6;
        service.SaveAllProgress();

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.False(IsLink(folder.GamePath));
        Assert.Equal(6, folder.Boot().GameProgress.UserProgress.Level.Value);
    }

    /// <summary>
    /// With a target, following the link could overwrite it; without one, following the dangling
    /// link would create it. Both cases must throw and leave the target as it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_file_is_never_made_through_a_link(bool targetExists)
    {
        using var folder = new SaveFolderPath();
        var target = Path.Combine(folder.Path, "target");
        if (targetExists)
        {
            File.WriteAllText(target, "kept");
        }

        var link = Path.Combine(folder.Path, "link");
        File.CreateSymbolicLink(link, target);

        Assert.Throws<IOException>(() => LocalFileSystem.Instance.CreateNew(link).Dispose());

        Assert.Equal(targetExists, File.Exists(target));
        if (targetExists)
        {
            Assert.Equal("kept", File.ReadAllText(target));
        }
    }

    [Fact]
    public async Task Two_writers_of_one_file_never_leave_it_empty_or_torn()
    {
        using var folder = new SaveFolderPath();
        var path = Path.Combine(folder.Path, "save.json");
        // Each text repeats one letter and their lengths differ, so an empty, shortened or mixed
        // read equals neither of them.
        var texts = new[] { new string('a', 20_000), new string('b', 30_000) };
        // The file must exist before the reader starts, or an early read would be recorded as a
        // failure.
        AtomicFile.WriteAllText(LocalFileSystem.Instance, path, texts[0]);
        var failures = new List<string>();
        using var stop = new CancellationTokenSource();

        var reader = Task.Run(() => ReadUntil(path, texts, failures, stop.Token));
        var writers = texts.Select(text => Task.Run(() => WriteRepeatedly(path, text, 200, failures))).ToArray();
        // The reader is stopped only after both writers have finished their 200 writes, so it
        // watches the whole race. Once it has ended too, the list can be read without the lock.
        await Task.WhenAll(writers);
        await stop.CancelAsync();
        await reader;

        // Equal failures are counted together, so a fault repeated hundreds of times shows as one
        // line with its count.
        Assert.True(failures.Count == 0, string.Join('\n', failures.CountBy(failure => failure).Select(count => $"{count.Value} × {count.Key}")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void A_save_folder_removed_during_a_run_is_made_again_by_the_next_save()
    {
        using var folder = new SaveFolder();
        var service = folder.Boot();
        service.SaveAllProgress();
        // The service stays alive while its folder goes, so the next save cannot rely on the
        // folder made at start-up.
        Directory.Delete(folder.Database, recursive: true);

        service.GameProgress.UserProgress.Level.Value = 3;
        service.SaveAllProgress();

        Assert.Equal(3, folder.Boot().GameProgress.UserProgress.Level.Value);
    }

    private static void Plant(Hostile kind, string path)
    {
        switch (kind)
        {
            case Hostile.Pipe:
                MakePipe(path);
                break;
            case Hostile.LinkToPipe:
                MakePipe(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case Hostile.LinkToEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Hostile.TooLarge:
                // A whole save that would load, were it not padded far beyond anything the game writes.
                var save = "{\"UserProgress\":{\"Level\":7}}";
                // The padding alone equals the read limit, so the 28 characters of JSON put the
                // file 28 bytes over it. Trailing spaces are valid JSON, which leaves size as the
                // only reason to refuse it.
                File.WriteAllText(path, save + new string(' ', (int)LocalFileSystem.MaxReadBytes));
                break;
        }
    }

    private static void MakePipe(string path)
    {
        // Relies on the system's mkfifo command, so these tests need a Unix-like system. A failed
        // call, such as one on a path already taken, stops the test here.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// LinkTarget is also null for a missing path, so callers separately check that the file can be
    /// read.
    /// </summary>
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Runs <paramref name="action"/>, failing the test if it is still waiting after a while; a writer on <paramref name="pipe"/> then lets it go.</summary>
    private static T WithinPatience<T>(Func<T> action, string pipe)
    {
        var task = Task.Run(action);
        // Wait rethrows a failure of the action inside an AggregateException, so an action that
        // throws fails the test at once and does not look like a hang.
        if (task.Wait(Patience))
        {
            return task.Result;
        }

        // Opening the pipe for writing ends the reader's wait, so the stuck load does not outlive the test.
        using (new FileStream(pipe, FileMode.Open, FileAccess.Write))
        {
        }

        throw new Xunit.Sdk.XunitException($"Still waiting on {pipe} after {Patience.TotalSeconds} s.");
    }

    private static void WriteRepeatedly(string path, string text, int times, List<string> failures)
    {
        for (var i = 0; i < times; i++)
        {
            try
            {
                AtomicFile.WriteAllText(LocalFileSystem.Instance, path, text);
            }
            catch (IOException exception)
            {
                // Recording the error lets the remaining writes go on, so the race keeps its full
                // length and the final message shows how often each error came.
                Record(failures, "write: " + exception.GetType().Name);
            }
        }
    }

    private static void ReadUntil(string path, string[] texts, List<string> failures, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                // A file missing for a moment between two writes would raise an IOException here,
                // so replacing it must leave no gap.
                var text = File.ReadAllText(path, Encoding.UTF8);
                if (!texts.Contains(text))
                {
                    Record(failures, text.Length == 0 ? "read an empty file" : "read a torn file");
                }
            }
            catch (IOException exception)
            {
                Record(failures, "read: " + exception.GetType().Name);
            }
        }
    }

    private static void Record(List<string> failures, string failure)
    {
        // The reader and both writers add from different threads, and List is not made for
        // concurrent changes; the list itself serves as the lock.
        lock (failures)
        {
            failures.Add(failure);
        }
    }
}
