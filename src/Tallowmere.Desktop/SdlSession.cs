using SDL;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>SDL's video and event subsystems for the life of the process; disposing shuts SDL down.</summary>
internal sealed class SdlSession : IDisposable
{
    private SdlSession()
    {
    }

    /// <exception cref="StartupFailure">There is no display to open a window on.</exception>
    public static SdlSession Start()
    {
        SDL3.SDL_SetAppMetadata("Tallowmere", null, "io.tallowmere.Tallowmere");

        // QuitSignals turns SIGINT and SIGTERM into a quit; one owner for them keeps the exit path single.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The engine already lets the first finger drive the pointer; SDL's copies would press it twice.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Whether the screen saver may run is the game's choice (Application.KeepScreenOn), not SDL's default.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            Log.Info($"SDL could not start its video subsystem: {SDL3.SDL_GetError()}");
            SDL3.SDL_Quit();
            throw new StartupFailure("Cannot open a window because no display was found; start Tallowmere from a desktop session, or set DISPLAY.");
        }

        Log.Info($"Video driver: {SDL3.SDL_GetCurrentVideoDriver()}");
        return new SdlSession();
    }

    public void Dispose() => SDL3.SDL_Quit();
}
