using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.AudioSourceLogic;

/// <summary>Tags a sound source with its channel, so that the channel's volume slider scales it from its authored volume.</summary>
public sealed class AudioSourceId : Component
{
    public AudioSourceType AudioSourceType;
    public AudioSource? AudioSource;

    private float originalVolume;

    /// <summary>The source's volume becomes its authored volume times <paramref name="volume"/>, while the source exists.</summary>
    public void SetVolume(float volume)
    {
        if (AudioSource.IsAlive())
        {
            AudioSource.Volume = originalVolume * volume;
        }
    }

    protected override void OnCreate()
    {
        AudioSource ??= SceneObject.GetComponent<AudioSource>();
        originalVolume = AudioSource?.Volume ?? 1f;
    }

    protected override void OnStart()
    {
        var repository = AudioSourceRepository.Instance;
        if (!repository.IsAlive())
        {
            return;
        }

        repository.Register(this);
        SetVolumeFromSettings(repository);
    }

    private void SetVolumeFromSettings(AudioSourceRepository repository)
    {
        if (repository.Progress?.SettingsData is not { } settings)
        {
            return;
        }

        var channelVolume = AudioSourceType switch
        {
            AudioSourceType.SFX => settings.SfxVolume.Value,
            AudioSourceType.Background => settings.MusicVolume.Value,
            _ => 1f,
        };
        SetVolume(channelVolume);
    }
}
