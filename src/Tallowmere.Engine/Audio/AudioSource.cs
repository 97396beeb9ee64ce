using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Audio;

/// <summary>
/// Plays sounds from its object: its own clip, which may loop, and any number of overlapping
/// one-shots. In 3D it is heard from the listener, quieter with distance and panned by direction.
/// Stopping it, or destroying or switching off its object, fades its sounds out in a few milliseconds.
/// </summary>
/// <remarks>Volume, pitch, place and the 3D settings reach playing sounds at the end of each frame.</remarks>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float minDistance = 1f;
    private float maxDistance = 20f;
    private AudioMixer? mixer;
    private VoiceHandle mainVoice = VoiceHandle.None;
    private double startFrame;
    private bool paused;

    /// <summary>What <see cref="Play"/> plays; a change reaches the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioValue.Clamp(value, 0f, 1f, nameof(Volume));
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = AudioValue.Clamp(value, MinPitch, MaxPitch, nameof(Pitch));
    }

    /// <summary>Whether the source's own clip starts over at its end; one-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> when the object starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Silences the source while its sounds go on playing.</summary>
    public bool Mute { get; set; }

    /// <summary>0 is heard the same everywhere; 1 is heard from its place in the world.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = AudioValue.Clamp(value, 0f, 1f, nameof(SpatialBlend));
    }

    /// <summary>Metres within which a 3D source is at full volume.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = AudioValue.Clamp(value, 0f, float.MaxValue, nameof(MinDistance));
    }

    /// <summary>Metres beyond which a 3D source is silent.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = AudioValue.Clamp(value, 0f, float.MaxValue, nameof(MaxDistance));
    }

    /// <summary>Plays on while the mixer is paused, as the menu's own sounds must.</summary>
    public bool IgnorePause { get; set; }

    /// <summary>Whether the source's own clip is playing and not paused; one-shots do not count.</summary>
    public bool IsPlaying => mixer is not null && !paused && mixer.IsPlaying(mainVoice);

    public bool IsPaused => paused;

    /// <summary>
    /// Seconds into the clip of the playing sound, or where the next <see cref="Play"/> begins. Setting it
    /// while playing jumps there, fading across so that the jump does not click.
    /// </summary>
    /// <remarks>Hides the frame clock, which a source never needs: playback runs on rendered samples.</remarks>
    public new float Time
    {
        get => (float)((mixer?.PositionOf(mainVoice) ?? startFrame) / AudioClip.SampleRate);
        set
        {
            var seconds = AudioValue.Clamp(value, 0f, Clip?.Length ?? 0f, nameof(Time));
            startFrame = Math.Round(seconds * (double)AudioClip.SampleRate);
            if (mixer is not null && mixer.IsPlaying(mainVoice))
            {
                StartMainVoice();
            }
        }
    }

    internal SourceMix LatestMix { get; set; }

    /// <summary>Plays <see cref="Clip"/> from the start, or from <see cref="Time"/> if it was set; a sound already playing fades out.</summary>
    public void Play()
    {
        paused = false;
        StartMainVoice();
    }

    /// <summary>Fades out every sound of this source, one-shots too.</summary>
    public void Stop()
    {
        paused = false;
        startFrame = 0;
        mainVoice = VoiceHandle.None;
        mixer?.StopVoicesOf(this);
    }

    /// <summary>Holds every sound of this source where it is.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>Plays <paramref name="clip"/> once, over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var scale = AudioValue.Clamp(volumeScale, 0f, 1f, nameof(volumeScale));
        if (mixer is null || !IsActiveAndEnabled || clip.FrameCount == 0)
        {
            return;
        }

        mixer.StartVoice(this, clip, new VoiceStart(0, IsMain: false, scale), Mix(mixer.ActiveListener));
    }

    /// <summary>What this source's voices should do now, heard from <paramref name="listener"/>.</summary>
    internal SourceMix Mix(AudioListener? listener)
    {
        if (!IsActiveAndEnabled)
        {
            return default;
        }

        var (left, right) = SpatialGains(listener);
        var level = Mute ? 0f : volume;
        return new SourceMix(left * level, right * level, pitch, Loop, paused, IgnorePause, IsLive: true);
    }

    protected override void OnCreate()
    {
        mixer = Host.Audio;
        mixer.Register(this);
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnDestroy()
    {
        mixer?.Unregister(this);
        mixer = null;
    }

    private void StartMainVoice()
    {
        if (mixer is null || !IsActiveAndEnabled || Clip is not { FrameCount: > 0 } clip)
        {
            return;
        }

        mixer.StopVoice(mainVoice);
        mainVoice = mixer.StartVoice(this, clip, new VoiceStart(startFrame, IsMain: true, VolumeScale: 1f), Mix(mixer.ActiveListener));
        startFrame = 0;
    }

    private void SetPaused(bool value)
    {
        paused = value;
        if (mixer is not null)
        {
            mixer.Retarget(this, Mix(mixer.ActiveListener));
        }
    }

    private (float Left, float Right) SpatialGains(AudioListener? listener)
    {
        if (spatialBlend == 0f || listener is null)
        {
            return (1f, 1f);
        }

        var offset = Transform.Position - listener.Transform.Position;
        var distance = offset.Length();
        if (!float.IsFinite(distance))
        {
            return (0f, 0f);
        }

        var falloff = DistanceFalloff.Gain(distance, minDistance, maxDistance);
        var pan = distance > 0f ? Vector3.Dot(offset, listener.Transform.Right) / distance : 0f;
        var (panLeft, panRight) = StereoPan.Gains(pan);
        return (float.Lerp(1f, panLeft * falloff, spatialBlend), float.Lerp(1f, panRight * falloff, spatialBlend));
    }
}
