using System.Runtime.InteropServices;
using SDL;

namespace Tallowmere.Desktop;

/// <summary>
/// Turns SIGINT (Ctrl+C) and SIGTERM into a quit request, so the game leaves through the same orderly
/// shutdown as when its window is closed, and exits with 0.
/// </summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Cancel the runtime's default, which would end the process before the window and host are disposed.
        context.Cancel = true;
        received = true;

        // Wakes the loop if it is waiting for events while minimised; harmless if SDL is not running.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&wake);
    }
}
