using System.Numerics;
using SDL;
using Tallowmere.Engine.Input;

namespace Tallowmere.Desktop;

/// <summary>Drains SDL's events into the engine's input queue and notices when the player wants to quit.</summary>
internal sealed unsafe class EventPump(GameWindow window, InputQueue queue)
{
    public bool QuitRequested { get; private set; }

    /// <summary>Takes every waiting event without blocking.</summary>
    public void Poll()
    {
        var (density, size) = Measure();
        SDL_Event sdlEvent;
        while (SDL3.SDL_PollEvent(&sdlEvent))
        {
            Handle(sdlEvent, density, size);
        }
    }

    /// <summary>Sleeps until an event comes or the timeout passes, then takes every waiting event.</summary>
    public void WaitThenPoll(int timeoutMilliseconds)
    {
        SDL_Event sdlEvent;
        if (SDL3.SDL_WaitEventTimeout(&sdlEvent, timeoutMilliseconds))
        {
            var (density, size) = Measure();
            Handle(sdlEvent, density, size);
            Poll();
        }
    }

    private (float Density, Vector2 Size) Measure()
    {
        var (width, height) = window.PixelSize();
        return (window.PixelDensity, new Vector2(width, height));
    }

    private void Handle(in SDL_Event sdlEvent, float density, Vector2 size)
    {
        switch (sdlEvent.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                QuitRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED when sdlEvent.window.windowID == window.Id:
                QuitRequested = true;
                return;
        }

        if (InputTranslator.TryTranslate(sdlEvent, density, size, out var inputEvent))
        {
            queue.Add(inputEvent);
        }
    }
}
