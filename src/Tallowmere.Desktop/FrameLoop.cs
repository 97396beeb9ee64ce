using Tallowmere.Desktop.Audio;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>
/// The window's frame loop: events in, one engine frame, draw, swap, sleep until the next frame.
/// Out of sight (minimised or hidden) it draws nothing and runs the game at a slow, event-woken pace,
/// so loading and timers go on while no core spins.
/// </summary>
internal sealed class FrameLoop(EngineHost host, GameWindow window, GlRenderer renderer, QuitSignals signals, IAudioPump audio)
{
    /// <summary>How long the loop waits for an event while out of sight: ten undrawn frames a second.</summary>
    private const int OutOfSightWaitMilliseconds = 100;

    private readonly EventPump events = new(window, host.InputQueue);
    private readonly ApplicationSettings settings = new(window);
    private readonly FramePacer pacer = new();
    private readonly FrameRateMeter meter = new();
    private string? sceneLastDrawn;

    public void Run()
    {
        settings.Apply(host.Application);
        var outOfSight = window.IsOutOfSight;
        while (!ShouldQuit())
        {
            var delta = pacer.NextFrame(outOfSight ? 0 : settings.FrameRate(host.Application));
            if (outOfSight)
            {
                events.WaitThenPoll(OutOfSightWaitMilliseconds);
            }
            else
            {
                events.Poll();
            }

            if (ShouldQuit())
            {
                break;
            }

            settings.Apply(host.Application);
            var (width, height) = window.PixelSize();
            host.Screen.Resize(width, height, window.PixelDensity);

            outOfSight = window.IsOutOfSight;
            if (outOfSight)
            {
                host.RunFrame(delta);
                audio.Pump();
                meter.Restart();
                continue;
            }

            host.RunFrame(delta, renderer);
            audio.Pump();
            window.SwapBuffers();
            meter.CountFrame();
            NoteSceneDrawn();
        }
    }

    /// <summary>Says when a scene's first frame is on screen, so that start-up and loading can be timed from outside.</summary>
    private void NoteSceneDrawn()
    {
        var scene = host.Scenes.ActiveScene?.Name;
        if (scene != sceneLastDrawn)
        {
            sceneLastDrawn = scene;
            Log.Info($"First frame drawn: {scene}");
        }
    }

    private bool ShouldQuit() => events.QuitRequested || signals.Received || host.Application.IsQuitRequested;
}
