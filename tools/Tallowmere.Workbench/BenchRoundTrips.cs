using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;

namespace Tallowmere.Workbench;

/// <summary>
/// Goes from play to the menu and back as a player does, through the settings' leave button and the menu's play
/// button, and counts what is left alive after the first trip and after the last: the renderer's OpenGL objects
/// and the managed heap after a full collection. Before each count the menu is drawn with its camera seeing
/// nothing for long enough that the renderer drops, as it does in play, every copy of a mesh or texture it no
/// longer draws; what is left is what it holds for good. The trips run at the lowest graphics level, chosen as a
/// player chooses it, small, and with every fourth frame drawn: what the renderer makes and deletes depends on
/// none of that, and only so do they fit in the bench's time.
/// </summary>
internal sealed class BenchRoundTrips(BenchPlay play, Action<string> progress)
{
    private const int DrawWidth = 320;
    private const int DrawHeight = 180;
    private const int DrawEvery = 4;

    /// <summary>Twice the renderer's eviction age, so that whatever went undrawn at the count's start is gone by its end.</summary>
    private const int SettleFrames = 1200;

    private int frames;

    public sealed record Count(int GlObjects, string GlObjectsByKind, long ManagedBytes);

    /// <summary>From play: to the menu, then <paramref name="trips"/> times into play and back; the counts after the first trip and after the last.</summary>
    public (Count First, Count Last) Run(int trips)
    {
        var graphics = MobilePerformanceManager.Instance;
        var chosen = graphics.GetGraphicsQuality();
        graphics.SetGraphicsQuality(GraphicsQualityType.Low);
        play.Resize(DrawWidth, DrawHeight);
        LeaveForMenu();
        Count? first = null;
        for (var trip = 1; trip <= trips; trip++)
        {
            EnterPlay();
            LeaveForMenu();
            progress($"round trip {trip}: {GlObjects.Total} OpenGL objects");
            if (trip == 1)
            {
                first = Settled();
            }
        }

        var last = Settled();
        graphics.SetGraphicsQuality(chosen);
        play.Resize(BenchPlay.Width, BenchPlay.Height);
        return (first!, last);
    }

    private Count Settled()
    {
        var camera = play.Host.Rendering.MainCamera!;
        var farClip = camera.FarClip;
        camera.FarClip = 1e-4f;
        var drawn = 0;
        for (var i = 0; i < SettleFrames; i++)
        {
            play.Frame(draw: true, realTime: false);
            drawn += play.Host.Rendering.Frame.Triangles;
        }

        camera.FarClip = farClip;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        var kinds = string.Join(", ", Enum.GetValues<GlObjectKind>().Select(kind => $"{kind} {GlObjects.Live(kind)}"));
        progress($"settled over {SettleFrames} frames of the menu, {drawn / SettleFrames} triangles a frame");
        return new Count(GlObjects.Total, kinds, managed);
    }

    private void EnterPlay()
    {
        var menu = play.Host.FindObjectOfType<MainMenuUIRoot>()!;
        ClickUntil(menu.PlayGameButton!, () => play.Machine.CurrentState is not MainMenuState, "the menu's play button");
        Await(() => play.Machine.CurrentState is GameplayState && play.Hero is not null, "play");
        RunUntil(() => false, 0.5f);
    }

    private void LeaveForMenu()
    {
        var settings = play.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!.SettingsUIController!;
        ClickUntil(settings.OpenSettingsButton!, () => settings.IsOpen, "the settings button");
        ClickUntil(settings.LeaveInMainMenuButton!, () => play.Machine.CurrentState is not GameplayState, "the settings' leave button");
        Await(() => play.Machine.CurrentState is MainMenuState && play.Hero is null, "the menu");
    }

    /// <summary>Clicks the widget a few times a second until <paramref name="done"/>, as an impatient player would.</summary>
    private void ClickUntil(Component widget, Func<bool> done, string what)
    {
        for (var tries = 0; tries < 40 && !done(); tries++)
        {
            play.Click(widget, draw: true);
            RunUntil(done, 0.25f);
        }

        if (!done())
        {
            throw new InvalidOperationException($"A click on {what} did nothing.");
        }
    }

    private void Await(Func<bool> condition, string what)
    {
        if (!RunUntil(condition, 20f))
        {
            throw new InvalidOperationException($"The game did not reach {what}.");
        }
    }

    private bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var until = play.Host.Time.UnscaledElapsed + maxSeconds;
        while (!condition() && play.Host.Time.UnscaledElapsed < until)
        {
            play.Frame(draw: frames++ % DrawEvery == 0, realTime: false);
        }

        return condition();
    }
}
