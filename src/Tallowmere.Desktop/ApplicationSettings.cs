using SDL;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>
/// Carries what the game asks of <see cref="Application"/> (vertical sync, screen saver, frame rate, a held pointer) over
/// to SDL, touching SDL only when a value changes.
/// </summary>
internal sealed class ApplicationSettings(GameWindow window)
{
    private int? appliedVSyncCount;
    private bool? appliedKeepScreenOn;
    private bool? appliedHoldsPointer;
    private bool vSyncWorks;

    public void Apply(Application application)
    {
        if (appliedVSyncCount != application.VSyncCount)
        {
            appliedVSyncCount = application.VSyncCount;
            vSyncWorks = window.TrySetSwapInterval(Math.Max(0, application.VSyncCount));
            if (!vSyncWorks)
            {
                Log.Info($"Vertical sync cannot be set to {application.VSyncCount} here; the frame pacer holds the rate: {SDL3.SDL_GetError()}");
            }
        }

        if (appliedKeepScreenOn != application.KeepScreenOn)
        {
            appliedKeepScreenOn = application.KeepScreenOn;
            var changed = application.KeepScreenOn ? SDL3.SDL_DisableScreenSaver() : SDL3.SDL_EnableScreenSaver();
            if (!changed)
            {
                Log.Info($"The screen saver setting was not taken: {SDL3.SDL_GetError()}");
            }
        }

        if (appliedHoldsPointer != application.HoldsPointer)
        {
            appliedHoldsPointer = application.HoldsPointer;
            if (!window.TryHoldPointer(application.HoldsPointer))
            {
                Log.Info($"The pointer cannot be held here: {SDL3.SDL_GetError()}");
            }
        }
    }

    /// <summary>
    /// The rate the pacer holds: the game's target; or, when the game leaves pacing to vertical sync and
    /// that does not work, the display's refresh, so an uncapped game still sleeps; or zero, truly uncapped.
    /// </summary>
    public double FrameRate(Application application)
    {
        if (application.TargetFrameRate > 0)
        {
            return application.TargetFrameRate;
        }

        if (application.VSyncCount > 0 && !vSyncWorks)
        {
            return window.RefreshRate / application.VSyncCount;
        }

        return 0;
    }
}
