namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The settings as reactive values; settings without a cell are read and set on <see cref="Origin"/>.</summary>
public interface ISettingsDataProxy : IDisposable
{
    SettingsData Origin { get; }

    ReactiveProperty<string?> Language { get; }

    ReactiveProperty<float> SfxVolume { get; }

    ReactiveProperty<float> MusicVolume { get; }

    ReactiveProperty<int> JoystickType { get; }

    ReactiveProperty<int> MaxFps { get; }

    ReactiveProperty<bool> ReplaceSpiderModels { get; }

    ReactiveProperty<int> GrassQuality { get; }

    ReactiveProperty<float> UiScale { get; }
}
