namespace Tallowmere.Engine.Audio;

/// <summary>
/// Mixes every playing voice of the host into stereo samples on demand: overlapping one-shots,
/// seamless loops, pitch, volume, fall-off with distance and panning, then a limiter. Voices move only
/// by what is rendered, never by the game's clock, so music goes on at time scale 0 and a test pulls
/// the mix sample by sample.
/// </summary>
/// <remarks>
/// One lock guards the voices. The game thread holds it for a moment to start, stop or retarget
/// voices, once per frame at most for each call; <see cref="Render"/> holds it for one block. A lock
/// was chosen over a lock-free queue because the output renders from the game thread between frames,
/// so the lock is almost never contended, and one owner of the voice state keeps every change simple.
/// Sources and listeners are read only on the game thread, outside the lock.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = AudioClip.SampleRate;

    /// <summary>Sounds at once; a sound asked for when all are busy is dropped.</summary>
    public const int VoiceCapacity = 64;

    /// <summary>Frames between a voice's sample and the same sample leaving <see cref="Render"/>: the limiter's look-ahead.</summary>
    public const int LatencyFrames = Limiter.LatencyFrames;

    // Master volume glides with a 20 ms time constant, so a settings slider does not crackle.
    private static readonly float MasterGlide = 1f - MathF.Exp(-1f / (0.02f * SampleRate));

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[VoiceCapacity];
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioListener> listeners = [];
    private readonly Limiter limiter = new();
    private float masterVolume = 1f;
    private float masterGain = 1f;
    private bool paused;

    public AudioMixer()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice();
        }
    }

    /// <summary>0 to 1, over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            var checkedValue = AudioValue.Clamp(value, 0f, 1f, nameof(MasterVolume));
            lock (gate)
            {
                masterVolume = checkedValue;
            }
        }
    }

    /// <summary>Holds every source that does not ignore the pause, each where it was; they fade out and back in.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            lock (gate)
            {
                paused = value;
            }
        }
    }

    /// <summary>Voices in use, fading ones included.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (var voice in voices)
                {
                    count += voice.InUse ? 1 : 0;
                }

                return count;
            }
        }
    }

    /// <summary>The listener that 3D sources are heard from: the last one made that is switched on.</summary>
    public AudioListener? ActiveListener
    {
        get
        {
            for (var i = listeners.Count - 1; i >= 0; i--)
            {
                if (listeners[i].IsActiveAndEnabled)
                {
                    return listeners[i];
                }
            }

            return null;
        }
    }

    /// <summary>Fills interleaved stereo frames (left, right, left, …) with the next stretch of the mix.</summary>
    public void Render(Span<float> stereoFrames)
    {
        if (stereoFrames.Length % 2 != 0)
        {
            throw new ArgumentException("Stereo frames come in pairs of samples.", nameof(stereoFrames));
        }

        stereoFrames.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.InUse)
                {
                    voice.MixInto(stereoFrames, paused);
                }
            }

            ApplyMasterVolume(stereoFrames);
            limiter.Process(stereoFrames);
        }
    }

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source)
    {
        sources.Remove(source);
        StopVoicesOf(source);
    }

    internal void Register(AudioListener listener) => listeners.Add(listener);

    internal void Unregister(AudioListener listener) => listeners.Remove(listener);

    /// <summary>A new voice for <paramref name="owner"/>; <see cref="VoiceHandle.None"/> when every voice is busy.</summary>
    internal VoiceHandle StartVoice(AudioSource owner, AudioClip clip, VoiceStart start, in SourceMix mix)
    {
        lock (gate)
        {
            for (var slot = 0; slot < voices.Length; slot++)
            {
                if (!voices[slot].InUse)
                {
                    return voices[slot].Begin(slot, owner, clip, start, mix, paused);
                }
            }

            return VoiceHandle.None;
        }
    }

    internal void StopVoice(VoiceHandle handle)
    {
        lock (gate)
        {
            if (Find(handle) is { } voice)
            {
                voice.Stop();
            }
        }
    }

    internal void StopVoicesOf(AudioSource owner)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.InUse && voice.Owner == owner)
                {
                    voice.Stop();
                }
            }
        }
    }

    /// <summary>The source's voices take <paramref name="mix"/> now rather than at the end of the frame.</summary>
    internal void Retarget(AudioSource owner, in SourceMix mix)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.InUse && voice.Owner == owner)
                {
                    voice.Apply(mix);
                }
            }
        }
    }

    /// <summary>True while the voice sounds or is held by a pause; false once it fades out or ends.</summary>
    internal bool IsPlaying(VoiceHandle handle)
    {
        lock (gate)
        {
            return Find(handle) is not null;
        }
    }

    /// <summary>The voice's place in its clip, in frames; null once it is no longer playing.</summary>
    internal double? PositionOf(VoiceHandle handle)
    {
        lock (gate)
        {
            return Find(handle)?.Position;
        }
    }

    /// <summary>The frame step: every source's voices take its latest volume, pitch, place and state.</summary>
    internal void RunFrameStep()
    {
        var listener = ActiveListener;
        foreach (var source in sources)
        {
            source.LatestMix = source.Mix(listener);
        }

        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.InUse && voice.Owner is { } owner)
                {
                    voice.Apply(owner.LatestMix);
                }
            }
        }
    }

    private Voice? Find(VoiceHandle handle)
    {
        if ((uint)handle.Slot >= (uint)voices.Length)
        {
            return null;
        }

        var voice = voices[handle.Slot];
        return voice.InUse && !voice.IsStopping && voice.Generation == handle.Generation ? voice : null;
    }

    private void ApplyMasterVolume(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            masterGain += (masterVolume - masterGain) * MasterGlide;
            stereo[i] *= masterGain;
            stereo[i + 1] *= masterGain;
        }
    }
}
