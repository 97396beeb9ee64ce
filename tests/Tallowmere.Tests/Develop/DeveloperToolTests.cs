/*
 * Checks the developer components by starting small scenes built in code and reading what they
 * leave behind: captured log lines, component states and files in the data folder. The screenshot
 * tests swap in a renderer of one solid colour, trigger the taker by F12 or a direct call, run two
 * frames and then decode the saved file with a minimal PNG reader. The link planter is shared with
 * the crash report tests, which need the same guess at file names that depend on the clock.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Tests.Harness;
using PlayModeBootstrapper = Tallowmere.Internal.Codebase.Develop.PlayMode.Bootstrapper;

namespace Tallowmere.Tests.Develop;

/// <summary>The developers' pieces: the log switch, debug-only objects, the screenshot and the test crashes.</summary>
public sealed class DeveloperToolTests
{
    private static SceneObject Manager(DevelopConfiguration config) => new("DevelopManager") { Components = { new DevelopManager { Config = config } } };

    [Fact]
    public void With_the_debug_log_off_nothing_is_written_once_the_manager_exists_and_debug_only_objects_hide()
    {
        var journal = new Journal();
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "S",
            () => Manager(new DevelopConfiguration { EnableAllDebugLog = false, IsDebugMode = false }),
            () => new SceneObject("Debug overlay") { Components = { new Probe { Journal = journal, Label = "overlay" }, new AutoToggleOnDevelopManager() } })));
        // Counted after the start, so lines logged while the scene was still being built do not
        // matter; the two calls below, an error among them, must add none.
        var lines = game.LogCapture.Lines.Count;
        Log.Info("after the manager");
        Log.Error("an error after the manager");
        Assert.Equal(lines, game.LogCapture.Lines.Count);

        // The overlay should be inactive by now, so a search that includes inactive objects backs
        // up the one by name.
        var overlay = game.Host.FindByName("Debug overlay") ?? game.Host.FindObjectOfType<AutoToggleOnDevelopManager>(includeInactive: true)!.SceneObject;
        Assert.False(overlay.ActiveSelf);
        Assert.All(overlay.Components, component => Assert.False(component.Enabled));
        game.RunFrames(3);
        Assert.DoesNotContain("overlay.Frame", journal);
    }

    [Fact]
    public void F12_saves_the_main_cameras_view_as_a_1920_by_1080_png_named_by_the_second()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "S",
            () => new SceneObject("Main Camera") { Tag = Tallowmere.Tags.MainCamera, Components = { new Camera() } },
            () => new SceneObject("Screenshots") { Components = { new ScreenshotTaker() } })));
        // The taker gets its pixels from this renderer, so it has to be in place before the key is
        // tapped.
        game.Host.Rendering.ImageRenderer = new SolidPicture(200, 120, 40);

        game.Tap(Key.F12);
        game.RunFrames(2);
        game.Host.FindObjectOfType<ScreenshotTaker>()!.TakeScreenshot();
        game.RunFrames(2);

        // Two within the same second share a name: the second overwrites the first.
        var shots = Directory.GetFiles(Path.Combine(game.Host.Application.DataFolder, "Screenshots"), "screenshot_*.png");
        // One file if both shots fell in the same second, two if the clock ticked over between
        // them.
        Assert.InRange(shots.Length, 1, 2);
        var (width, height, pixel) = ReadPng(File.ReadAllBytes(shots[0]));
        Assert.Equal((1920, 1080), (width, height));
        Assert.Equal((200, 120, 40), pixel);
        Assert.True(game.LogCapture.Contains(LogLevel.Info, "Screenshot saved: "));
    }

    [Fact]
    public void A_screenshot_replaces_a_link_under_its_name_and_never_writes_through_it()
    {
        using var outside = new SaveFolderPath();
        var victim = Path.Combine(outside.Path, "victim");
        File.WriteAllText(victim, "not a screenshot");
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "S",
            () => new SceneObject("Main Camera") { Tag = Tallowmere.Tags.MainCamera, Components = { new Camera() } },
            () => new SceneObject("Screenshots") { Components = { new ScreenshotTaker() } })));
        game.Host.Rendering.ImageRenderer = new SolidPicture(200, 120, 40);
        var folder = Directory.CreateDirectory(Path.Combine(game.Host.Application.DataFolder, "Screenshots")).FullName;
        // The file name depends on the second of the shot, so links are laid under a run of names
        // and the screenshot should meet one of them.
        PlantLinks(second => Path.Combine(folder, $"screenshot_{second:yyyy-MM-dd_HH-mm-ss}.png"), victim);

        game.Tap(Key.F12);
        game.RunFrames(2);

        Assert.Equal("not a screenshot", File.ReadAllText(victim));
        // The shot takes the place of one link and the rest remain links, so exactly one entry has
        // no link target. A write through the link would leave none and change the victim's text.
        var shot = Assert.Single(Directory.GetFiles(folder), path => new FileInfo(path).LinkTarget is null);
        Assert.Equal((200, 120, 40), ReadPng(File.ReadAllBytes(shot)).Pixel);
    }

    /// <summary>Links to <paramref name="target"/> under the names that the next few seconds of the wall clock give.</summary>
    internal static void PlantLinks(Func<DateTime, string> nameAt, string target)
    {
        // Local time, read once, so the names run on without a gap: the current second and the
        // five after it, six links in all. A file written later than that would meet no link.
        // Creating a link fails if the name is already taken, so the folder must not hold these
        // names yet.
        var now = TimeProvider.System.GetLocalNow().DateTime;
        for (var second = 0; second <= 5; second++)
        {
            File.CreateSymbolicLink(nameAt(now.AddSeconds(second)), target);
        }
    }

    [Fact]
    public void Without_a_main_camera_the_screenshot_says_so_and_writes_nothing()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", () => new SceneObject("Screenshots") { Components = { new ScreenshotTaker() } })));
        game.Host.Rendering.ImageRenderer = new SolidPicture(1, 2, 3);
        game.LogCapture.Expect("Main Camera not found!");
        game.Host.FindObjectOfType<ScreenshotTaker>()!.TakeScreenshot();
        game.RunFrames(2);
        // GetFiles throws on a missing folder, so this also requires the Screenshots folder to
        // exist although no picture was saved.
        Assert.Empty(Directory.GetFiles(Path.Combine(game.Host.Application.DataFolder, "Screenshots")));
        Assert.True(game.LogCapture.Contains(LogLevel.Error, "Main Camera not found!"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void The_crash_test_throws_in_its_first_frame_and_every_sixty_one_after_only_when_switched_on(bool on, int expected)
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "S",
            () => Manager(new DevelopConfiguration { EnableAllDebugLog = true, EnableCrashReportTest = on }),
            () => new SceneObject("Tester") { Components = { new CrashReportTester() } })));
        game.LogCapture.Expect("test exception please ignore");
        // Counted from the tester's first frame, the throws fall in frames 1, 62 and 123, and the
        // next would come in frame 184, so 125 frames hold exactly three.
        game.RunFrames(125);
        Assert.Equal(expected, game.LogCapture.Lines.Count(line => line.Level == LogLevel.Exception && line.Message.Contains("test exception please ignore", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_play_mode_sample_keeps_only_the_first_of_its_kind_and_the_capture_marker_does_nothing()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene(
            "S",
            () => new SceneObject("Sample") { Components = { new PlayModeBootstrapper(), new ScreenshotCapturer() } },
            () => new SceneObject("Another sample") { Components = { new PlayModeBootstrapper() } })));

        game.RunFrames(2);

        // Both samples carry the same bootstrapper; the one listed first in the scene stays, along
        // with the marker beside it.
        Assert.NotNull(game.Find("Sample").GetComponent<ScreenshotCapturer>());
        Assert.Null(game.Host.FindByName("Another sample"));
    }

    /// <summary>
    /// Reads just enough of a PNG for these tests: the size and the top left pixel. It expects
    /// 8-bit colour without interlacing and does not verify checksums.
    /// </summary>
    private static (int Width, int Height, (int R, int G, int B) Pixel) ReadPng(byte[] png)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // The header chunk comes first: 8 bytes of signature, 4 of length and 4 of type put the
        // width at offset 16 and the height at 20, both big-endian.
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        using var packed = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
            {
                // The compressed picture may be split over several IDAT chunks that form one zlib
                // stream, so they are joined before unpacking.
                packed.Write(png, at + 8, length);
            }

            // A chunk is 4 bytes of length, 4 of type, the data and 4 of checksum; the length
            // covers the data alone, hence the 12.
            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        // A row starts with a filter byte, then has three bytes a pixel: 5761 bytes at a width of
        // 1920. The filters predict from the pixels to the left and above, which count as zero for
        // the first pixel of the first row, so its bytes can be read without undoing the filter.
        var row = new byte[1 + (width * 3)];
        zlib.ReadExactly(row);
        return (width, height, (row[1], row[2], row[3]));
    }

    /// <summary>A renderer that sees one colour everywhere.</summary>
    private sealed class SolidPicture(byte r, byte g, byte b) : IImageRenderer
    {
        public byte[] Render(Camera camera, int width, int height, bool transparentBackground = false)
        {
            // Four bytes a pixel, red, green, blue and alpha. Alpha is 255 even when a transparent
            // background is asked for.
            var pixels = new byte[width * height * 4];
            for (var i = 0; i < pixels.Length; i += 4)
            {
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
            }

            return pixels;
        }
    }
}
