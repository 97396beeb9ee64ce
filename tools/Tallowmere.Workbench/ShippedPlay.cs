/*
 * Runs the whole game for scripted play and owns what that takes: the SDL session, window,
 * renderer, engine host and a temporary save folder. Enter uses two hosts in turn over that
 * folder, the first only to write a save, the second to load it and play on. Callers then queue
 * input on Host and move time on with Run or RunUntil, and Dispose ends the session and deletes
 * the folder.
 */
using Tallowmere.Content;
using Tallowmere.Desktop;
using Tallowmere.Engine;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The real game in the workbench's hidden window, reached as a player reaches play: a first run that leaves the
/// education done and keyboard play chosen, then a fresh start that goes from the menu into the meadow. Frames
/// run on a manual clock of a sixtieth of a second.
/// </summary>
internal sealed class ShippedPlay : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly SdlSession sdl;
    private readonly GameWindow window;
    private readonly GlRenderer renderer;
    private readonly string dataFolder;

    private ShippedPlay(SdlSession sdl, GameWindow window, GlRenderer renderer, EngineHost host, string dataFolder)
    {
        this.sdl = sdl;
        this.window = window;
        this.renderer = renderer;
        Host = host;
        this.dataFolder = dataFolder;
    }

    public EngineHost Host { get; }

    public GameWindow Window => window;

    public static ShippedPlay Enter(int width, int height)
    {
        var dataFolder = Directory.CreateTempSubdirectory("tallowmere-play-").FullName;
        // This host gets no renderer. Its using block must close before the second host opens the
        // same folder.
        using (var first = new EngineHost(new HostOptions { Content = new TallowmereContent(), DataFolder = dataFolder, BuildScenesInBackground = false }))
        {
            first.Start();
            first.RunFrame(Frame);
            var progress = first.ProcessScope.Resolve<IProgressService>();
            progress.GameProgress.UserProgress.IsBaseEducation.Value = true;
            progress.SettingsData.Origin.InputTypeId = 1;
            progress.SaveAllProgress();
        }

        var sdl = SdlSession.Start();
        // The window stays at 640 by 480; the requested width and height reach only the host, as
        // its screen size.
        var window = GameWindow.Open(640, 480);
        var renderer = GlRenderer.Create(window);
        var host = new EngineHost(new HostOptions { Content = new TallowmereContent(), DataFolder = dataFolder, ScreenWidth = width, ScreenHeight = height, BuildScenesInBackground = false });
        renderer.Attach(host);
        host.Start();
        var play = new ShippedPlay(sdl, window, renderer, host, dataFolder);
        var machine = (GameStateMachine)host.ProcessScope.Resolve<IGameStateMachine>();
        play.RunUntil(() => machine.CurrentState is MainMenuState, 10f);
        host.ProcessScope.Resolve<IGameStateMachineService>().AsyncTransitionInGameplay(true);
        // The state alone is not enough, because the Hero property dereferences the hero it finds.
        play.RunUntil(() => machine.CurrentState is GameplayState && host.FindObjectOfType<Hero>() is not null, 10f);
        play.Run(1f);
        return play;
    }

    /// <summary>
    /// Resolves from the scene active at the time of the call, not from ProcessScope as Enter does.
    /// </summary>
    public T Service<T>()
        where T : notnull => Host.Scenes.ActiveScene!.Scope!.Resolve<T>();

    public SceneObject Hero => Host.FindObjectOfType<Hero>()!.SceneObject;

    public void Run(float seconds)
    {
        // Rounds up to whole frames: 0.02 seconds is 1.2 frames, so two run. Zero or less runs
        // none.
        for (var frames = (int)MathF.Ceiling(seconds / Frame); frames > 0; frames--)
        {
            Host.RunFrame(Frame);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it has not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        // The condition is tested before each frame, so one that already holds costs no time.
        for (var frames = (int)MathF.Ceiling(maxSeconds / Frame); frames > 0 && !condition(); frames--)
        {
            Host.RunFrame(Frame);
        }

        // Asked once more so that success on the last frame counts; the condition should therefore
        // have no side effects.
        return condition();
    }

    public void Dispose()
    {
        // Reverse order of creation, with the folder deleted once the host that uses it is gone.
        Host.Dispose();
        renderer.Dispose();
        window.Dispose();
        sdl.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
