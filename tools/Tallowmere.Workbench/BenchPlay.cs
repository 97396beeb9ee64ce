using System.Diagnostics;
using Silk.NET.OpenGL;
using Tallowmere.Content;
using Tallowmere.Desktop;
using Tallowmere.Engine;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The real game in a shown window of the bench's size, drawn by the game's own renderer and played through
/// keys and clicks. A frame is either drawn, taking the real time since the last one as the window's loop does,
/// or only run, on a sixtieth of a second; each says how long it took on the wall clock.
/// </summary>
internal sealed class BenchPlay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    private const float RunFrame = 1f / 60f;

    private readonly SdlSession sdl;
    private readonly GameWindow window;
    private readonly GlRenderer renderer;
    private readonly GL gl;
    private long lastFrame = Stopwatch.GetTimestamp();

    private BenchPlay(SdlSession sdl, GameWindow window, GlRenderer renderer, EngineHost host)
    {
        this.sdl = sdl;
        this.window = window;
        this.renderer = renderer;
        Host = host;
        gl = GL.GetApi(window.GetProcAddress);
    }

    public EngineHost Host { get; }

    /// <summary>Starts the game over <paramref name="dataFolder"/> as the executable does, scenes built in the background, with the frame cap and vertical sync off.</summary>
    public static BenchPlay Start(string dataFolder)
    {
        var sdl = SdlSession.Start();
        var window = GameWindow.Open(Width, Height);
        var renderer = GlRenderer.Create(window);
        var (width, height) = window.PixelSize();
        var host = new EngineHost(new HostOptions { Content = new TallowmereContent(), DataFolder = dataFolder, ScreenWidth = width, ScreenHeight = height });
        host.Screen.Resize(width, height, window.PixelDensity);
        renderer.Attach(host);
        host.Start();
        window.Show();
        window.TrySetSwapInterval(0);
        return new BenchPlay(sdl, window, renderer, host);
    }

    public GameStateMachine Machine => (GameStateMachine)Host.ProcessScope.Resolve<IGameStateMachine>();

    public Hero? Hero => Host.FindObjectOfType<Hero>();

    /// <summary>
    /// One frame, drawn and swapped onto the window or only run; it takes the real time since the last frame,
    /// as the window's loop does, or a sixtieth of a second when <paramref name="realTime"/> is false. Returns
    /// its wall-clock milliseconds.
    /// </summary>
    public double Frame(bool draw, bool? realTime = null)
    {
        var started = Stopwatch.GetTimestamp();
        var delta = realTime ?? draw ? (float)Stopwatch.GetElapsedTime(lastFrame, started).TotalSeconds : RunFrame;
        Uncap();
        if (draw)
        {
            Host.RunFrame(delta, renderer);
            window.SwapBuffers();
        }
        else
        {
            Host.RunFrame(delta);
        }

        lastFrame = started;
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Clears the window to the sky and swaps, with nothing drawn: the least a frame costs here.</summary>
    public double EmptyFrame()
    {
        var started = Stopwatch.GetTimestamp();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, Width, Height);
        gl.ClearColor(GlRenderer.SkyColour.R, GlRenderer.SkyColour.G, GlRenderer.SkyColour.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        window.SwapBuffers();
        lastFrame = started;
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> of game time have passed; true when it holds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, bool draw, bool? realTime = null)
    {
        var until = Host.Time.UnscaledElapsed + maxSeconds;
        while (!condition() && Host.Time.UnscaledElapsed < until)
        {
            Frame(draw, realTime);
        }

        return condition();
    }

    public void Run(float seconds, bool draw, bool? realTime = null) => RunUntil(() => false, seconds, draw, realTime);

    public void Hold(Key key) => Host.InputQueue.Add(InputEvent.KeyDown(key));

    public void Release(Key key) => Host.InputQueue.Add(InputEvent.KeyUp(key));

    /// <summary>Clicks the middle of a widget with the pointer, as a player would; a covered or hidden widget takes no click.</summary>
    public void Click(Component widget, bool draw)
    {
        var at = widget.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
        Host.InputQueue.Add(InputEvent.PointerMoved(at));
        Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, at));
        Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, at));
        Frame(draw);
    }

    /// <summary>Draws at <paramref name="width"/> by <paramref name="height"/> of the window's pixels from now on.</summary>
    public void Resize(int width, int height) => Host.Screen.Resize(width, height, window.PixelDensity);

    public void Dispose()
    {
        Host.Dispose();
        gl.Dispose();
        renderer.Dispose();
        window.Dispose();
        sdl.Dispose();
    }

    // The saved settings can only cap the rate; the bench measures what the machine does uncapped.
    private void Uncap()
    {
        Host.Application.TargetFrameRate = 0;
        Host.Application.VSyncCount = 0;
    }
}
