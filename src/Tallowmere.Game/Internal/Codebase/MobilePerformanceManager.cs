/*
 * Pushes the frame-rate cap and vertical sync into the engine's Application, and keeps graphics
 * level, fog and auto-save in the settings held by the progress service. Initialize has to run
 * first, because the settings members go through Progress, which throws until the service is set.
 * The frame-rate and vertical sync methods touch only Application, so a value chosen through them
 * does not reach the settings. The graphics, fog and auto-save setters write the setting and then
 * call SaveAllProgress.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;

namespace Tallowmere.Internal.Codebase;

/// <summary>
/// Applies the saved frame-rate cap and vertical sync at boot, keeps the screen awake, and reads and
/// writes the graphics level and the fog and auto-save flags of the settings.
/// </summary>
public sealed class MobilePerformanceManager : MonoSingleton<MobilePerformanceManager>
{
    private static readonly int[] SupportedFrameRates = [30, 60, 90, 120];

    private IProgressService? progressService;

    private IProgressService Progress => progressService ?? throw new InvalidOperationException("MobilePerformanceManager is used before Initialize.");

    private Application Application => Host.Application;

    /// <summary>Applies the saved cap and vertical sync, correcting them in memory when they are out of range.</summary>
    public void Initialize(IProgressService progressService)
    {
        this.progressService = progressService;
        var settings = progressService.SettingsData;
        var maxFps = settings.MaxFps.Value;
        // IndexOf gives -1 for a rate that is not in the list, so a stored 75 runs at 60 and the
        // setting becomes 60 too. Nothing is saved here.
        if (Array.IndexOf(SupportedFrameRates, maxFps) >= 0)
        {
            SetFrameRate(maxFps);
        }
        else
        {
            SetFrameRate(60);
            settings.MaxFps.Value = 60;
        }

        switch (settings.Origin.VSync)
        {
            case 1:
                EnableVSync();
                break;
            case 0:
                DisableVSync();
                break;
            // A stored value other than 0 or 1, such as 2, counts as on and is rewritten to 1.
            default:
                EnableVSync();
                settings.Origin.VSync = 1;
                break;
        }

        Application.KeepScreenOn = true;
    }

    public void SetFrameRate30() => SetFrameRate(30);

    public void SetFrameRate60() => SetFrameRate(60);

    public void SetFrameRate90() => SetFrameRate(90);

    public void SetFrameRate120() => SetFrameRate(120);

    public void EnableVSync() => Application.VSyncCount = 1;

    public void DisableVSync() => Application.VSyncCount = 0;

    /// <summary>
    /// Only a count of exactly 1 turns sync off; 0, or a count such as 2, becomes 1.
    /// </summary>
    public void ToggleVSync() => Application.VSyncCount = Application.VSyncCount == 1 ? 0 : 1;

    public int GetCurrentVSyncCount() => Application.VSyncCount;

    public float GetFrameRate() => Application.TargetFrameRate;

    /// <summary>The stored level, read as unsigned: anything outside 0 to 3 reads as High.</summary>
    public GraphicsQualityType GetGraphicsQuality()
    {
        var stored = Progress.SettingsData.GrassQuality.Value;
        // The unsigned cast lets one comparison reject both ends: -1 turns into 4294967295 and
        // fails like 4 does. The stored number itself is left as it is.
        return (uint)stored <= (uint)GraphicsQualityType.Ultra ? (GraphicsQualityType)stored : GraphicsQualityType.High;
    }

    public void SetGraphicsQuality(GraphicsQualityType quality)
    {
        // A level outside the range does not throw: High is stored, the exception is only logged,
        // and the save below runs in either case.
        if (quality is >= GraphicsQualityType.Low and <= GraphicsQualityType.Ultra)
        {
            Progress.SettingsData.GrassQuality.Value = (int)quality;
        }
        else
        {
            Progress.SettingsData.GrassQuality.Value = (int)GraphicsQualityType.High;
            Log.Exception(new ArgumentOutOfRangeException(nameof(quality), (int)quality, null));
        }

        Progress.SaveAllProgress();
    }

    public bool IsEnabledFog() => Progress.SettingsData.Origin.IsEnabledFog;

    public void SetAndSaveFogState(bool state)
    {
        Progress.SettingsData.Origin.IsEnabledFog = state;
        Progress.SaveAllProgress();
    }

    public bool IsEnabledAutoSave() => Progress.SettingsData.Origin.IsEnabledAutoSave;

    public void SetIsEnabledAutoSave(bool state)
    {
        Progress.SettingsData.Origin.IsEnabledAutoSave = state;
        Progress.SaveAllProgress();
    }

    private void SetFrameRate(int newFrameRate) => Application.TargetFrameRate = newFrameRate;
}
