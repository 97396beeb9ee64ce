using System.Diagnostics;
using SDL;
using Tallowmere.Engine.Audio;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop.Audio;

/// <summary>
/// Hands the engine mixer's samples to the default sound device. Each frame tops the device's queue up
/// to about 80 ms, more while frames come slowly: enough to ride out an uneven frame, short enough that a
/// sound follows its cause.
/// Without a device the game runs silent, which is no error.
/// </summary>
internal sealed unsafe class AudioOutput : IAudioPump
{
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);
    private readonly AudioMixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly float[] block = new float[AudioQueueDepth.LongestFrames * Channels];
    private readonly Stopwatch sinceLastPump = new();
    private readonly AudioQueueDepth depth = new();
    private bool disposed;

    private AudioOutput(AudioMixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
    }

    /// <summary>Opens the default device for 48 kHz float stereo and starts it; null, after one info line, when there is none.</summary>
    public static AudioOutput? TryOpen(AudioMixer mixer)
    {
        try
        {
            return Open(mixer);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No sound library, so the game runs silent: {exception.Message}");
            return null;
        }
    }

    /// <summary>Call once a frame: renders what the device will need before the next call.</summary>
    public void Pump()
    {
        if (disposed)
        {
            return;
        }

        var queuedBytes = SDL3.SDL_GetAudioStreamQueued(stream);
        if (queuedBytes < 0)
        {
            return;
        }

        var missingFrames = QueueTargetFrames() - (queuedBytes / BytesPerFrame);
        if (missingFrames <= 0)
        {
            return;
        }

        mixer.Render(block.AsSpan(0, missingFrames * Channels));
        fixed (float* samples = block)
        {
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)samples, missingFrames * BytesPerFrame);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        SDL3.SDL_DestroyAudioStream(stream);
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static AudioOutput? Open(AudioMixer mixer)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device, so the game runs silent: {SDL3.SDL_GetError()}");
            return null;
        }

        var wanted = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null || !SDL3.SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Info($"The sound device did not open, so the game runs silent: {SDL3.SDL_GetError()}");
            if (stream != null)
            {
                SDL3.SDL_DestroyAudioStream(stream);
            }

            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        Log.Info($"Sound: {SDL3.SDL_GetCurrentAudioDriver()}, {AudioMixer.SampleRate} Hz stereo");
        var output = new AudioOutput(mixer, stream);
        output.Pump();
        return output;
    }

    private int QueueTargetFrames()
    {
        var gap = sinceLastPump.IsRunning ? sinceLastPump.Elapsed.TotalSeconds : 0.0;
        sinceLastPump.Restart();
        return depth.TargetFrames(gap);
    }
}
