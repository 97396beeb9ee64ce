/*
 * Checks how MobilePerformanceManager takes pacing and graphics quality from the saved settings
 * and applies them to the running game. Both tests start a game, boot a progress service on a save
 * folder and hand it to the shared manager through Initialize before they ask anything else of it.
 * Whether something was saved is judged by the save files being there.
 */
using Tallowmere.Internal.Codebase;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Common;

public sealed class PerformanceManagerTests
{
    [Fact]
    public void Out_of_range_saved_pacing_is_corrected_in_memory_only()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        using var folder = new SaveFolder();
        var progress = folder.Boot();
        // Neither value is accepted as it stands: 45 becomes 60 and a VSync of 2 becomes 1, both
        // in the application and in the settings.
        progress.SettingsData.MaxFps.Value = 45;
        progress.SettingsData.Origin.VSync = 2;

        MobilePerformanceManager.Instance.Initialize(progress);

        Assert.Equal(60, game.Host.Application.TargetFrameRate);
        Assert.Equal(1, game.Host.Application.VSyncCount);
        Assert.True(game.Host.Application.KeepScreenOn);
        Assert.Equal((60, 1), (progress.SettingsData.Origin.MaxFps, progress.SettingsData.Origin.VSync));
        Assert.False(File.Exists(folder.SettingsPath));
    }

    [Fact]
    public void The_graphics_level_reads_unsigned_and_setting_it_saves_both_files()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S")));
        using var folder = new SaveFolder();
        var progress = folder.Boot();
        var manager = MobilePerformanceManager.Instance;
        manager.Initialize(progress);

        // Read as unsigned, -1 turns into a huge number, so it ends at High as 7 does and not at
        // the lowest level.
        progress.SettingsData.GrassQuality.Value = -1;
        Assert.Equal(GraphicsQualityType.High, manager.GetGraphicsQuality());
        progress.SettingsData.GrassQuality.Value = 7;
        Assert.Equal(GraphicsQualityType.High, manager.GetGraphicsQuality());

        manager.SetGraphicsQuality(GraphicsQualityType.Medium);
        Assert.Equal(GraphicsQualityType.Medium, manager.GetGraphicsQuality());
        Assert.True(File.Exists(folder.GamePath) && File.Exists(folder.SettingsPath));

        // The undefined level 9 is logged, so the message has to be expected before the call; the
        // settings then hold 2, not 9.
        folder.LogCapture.Expect("quality");
        manager.SetGraphicsQuality((GraphicsQualityType)9);
        Assert.Equal(2, progress.SettingsData.GrassQuality.Value);

        manager.SetFrameRate90();
        // The manager reports 90 while the saved limit reads 60, so the two must not be taken for
        // one value.
        Assert.Equal(90f, manager.GetFrameRate());
        Assert.Equal(60, progress.SettingsData.MaxFps.Value);
    }
}
