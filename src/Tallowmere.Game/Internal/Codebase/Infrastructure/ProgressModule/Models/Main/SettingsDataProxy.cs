/*
 * Lets callers observe and change settings while the plain save object stays current. The
 * constructor builds a cell from each mirrored field of the origin, and a change to a cell runs
 * its lambda, which stores the new value in Origin. Fields without a cell, such as VSync or
 * Version, are reached through Origin itself. Saving reads Origin, so it needs no copying step.
 */
namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors a <see cref="SettingsData"/>; its eight cells write every change back.</summary>
public sealed class SettingsDataProxy : ISettingsDataProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    public SettingsDataProxy(SettingsData origin)
    {
        // Set before the cells are built, because their write-back lambdas go through Origin.
        Origin = origin;
        Language = subscriptions.Cell(origin.Language, v => Origin.Language = v);
        SfxVolume = subscriptions.Cell(origin.SfxVolume, v => Origin.SfxVolume = v);
        MusicVolume = subscriptions.Cell(origin.MusicVolume, v => Origin.MusicVolume = v);
        JoystickType = subscriptions.Cell(origin.JoystickType, v => Origin.JoystickType = v);
        MaxFps = subscriptions.Cell(origin.MaxFps, v => Origin.MaxFps = v);
        ReplaceSpiderModels = subscriptions.Cell(origin.ReplaceSpiderModels, v => Origin.ReplaceSpiderModels = v);
        GrassQuality = subscriptions.Cell(origin.GrassQuality, v => Origin.GrassQuality = v);
        UiScale = subscriptions.Cell(origin.UiScale, v => Origin.UiScale = v);
    }

    public SettingsData Origin { get; }

    public ReactiveProperty<string?> Language { get; }

    public ReactiveProperty<float> SfxVolume { get; }

    public ReactiveProperty<float> MusicVolume { get; }

    public ReactiveProperty<int> JoystickType { get; }

    public ReactiveProperty<int> MaxFps { get; }

    public ReactiveProperty<bool> ReplaceSpiderModels { get; }

    public ReactiveProperty<int> GrassQuality { get; }

    public ReactiveProperty<float> UiScale { get; }

    /// <summary>
    /// Releases what the cells registered in subscriptions; Origin itself stays usable.
    /// </summary>
    public void Dispose() => subscriptions.Dispose();
}
