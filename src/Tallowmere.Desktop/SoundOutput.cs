using SDL;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>
/// The sound device, when there is one. The engine's mixer makes the samples; this only hands them to
/// the device. Without a device the game runs silent, which is no error.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    private SoundOutput(bool isOpen) => IsOpen = isOpen;

    /// <summary>False: no device, the game is silent.</summary>
    public bool IsOpen { get; }

    /// <summary>Starts SDL's audio apart from video, so that a machine with no sound still gets a window.</summary>
    public static SoundOutput Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device, so the game runs silent: {SDL3.SDL_GetError()}");
            return new SoundOutput(isOpen: false);
        }

        Log.Info($"Audio driver: {SDL3.SDL_GetCurrentAudioDriver()}");

        // The device stream that plays the engine mixer's output opens here, once the mixer exists.
        return new SoundOutput(isOpen: true);
    }

    public void Dispose()
    {
        if (IsOpen)
        {
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }
}
