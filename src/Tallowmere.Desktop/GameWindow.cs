using SDL;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Desktop;

/// <summary>The SDL window and its OpenGL 3.3 core context. Disposing destroys the context, then the window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tallowmere";
    private const int MinimumWidth = 320;
    private const int MinimumHeight = 200;
    private const float FallbackRefreshRate = 60f;

    /// <summary>What the player reads for any failure to get OpenGL 3.3, here or in the renderer.</summary>
    public const string NoOpenGlSentence =
        "Cannot start OpenGL 3.3, which Tallowmere needs; update your graphics driver, or run Tallowmere on a computer whose graphics support OpenGL 3.3.";

    private SDL_Window* window;
    private SDL_GLContextState* context;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    public SDL_WindowID Id => SDL3.SDL_GetWindowID(window);

    /// <summary>Pixels per point: 2 on a typical high-density display, where a 1280-point window has 2560 pixels.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL3.SDL_GetWindowPixelDensity(window);
            return density > 0f ? density : 1f;
        }
    }

    /// <summary>Minimised, hidden or fully covered: nothing drawn would be seen.</summary>
    public bool IsOutOfSight
    {
        get
        {
            const SDL_WindowFlags unseen = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
            return (SDL3.SDL_GetWindowFlags(window) & unseen) != 0;
        }
    }

    /// <summary>The display's refresh rate, or 60 when the display does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL3.SDL_GetCurrentDisplayMode(SDL3.SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : FallbackRefreshRate;
        }
    }

    /// <summary>Opens the window hidden; <see cref="Show"/> it once the first frame can be drawn.</summary>
    /// <param name="width">Width in points; the drawable may have more pixels on a high-density display.</param>
    /// <param name="height">Height in points.</param>
    /// <exception cref="StartupFailure">No OpenGL 3.3 core context can be had.</exception>
    public static GameWindow Open(int width, int height)
    {
        RequestContext();
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL3.SDL_CreateWindow(Title, width, height, flags);
        if (window is null)
        {
            Log.Info($"SDL could not create an OpenGL window: {SDL3.SDL_GetError()}");
            throw new StartupFailure(NoOpenGlSentence);
        }

        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            Log.Info($"SDL could not create an OpenGL 3.3 core context: {SDL3.SDL_GetError()}");
            SDL3.SDL_DestroyWindow(window);
            throw new StartupFailure(NoOpenGlSentence);
        }

        SDL3.SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        if (!WindowIcon.Apply(window))
        {
            Log.Info($"The window system took no icon: {SDL3.SDL_GetError()}");
        }

        return new GameWindow(window, context);
    }

    public void Show() => SDL3.SDL_ShowWindow(window);

    public (int Width, int Height) PixelSize()
    {
        int width, height;
        return SDL3.SDL_GetWindowSizeInPixels(window, &width, &height) ? (width, height) : (1, 1);
    }

    public nint GetProcAddress(string name) => SDL3.SDL_GL_GetProcAddress(name);

    /// <summary>0 off, 1 every refresh, 2 every second one.</summary>
    /// <returns>False where the driver cannot wait for the refresh (Xvfb, for one); the frame pacer then holds the rate alone.</returns>
    public bool TrySetSwapInterval(int interval) => SDL3.SDL_GL_SetSwapInterval(interval);

    /// <summary>Hides the pointer and keeps its motion coming however far it goes, or lets it go again where it was.</summary>
    public bool TryHoldPointer(bool hold) => SDL3.SDL_SetWindowRelativeMouseMode(window, hold);

    public void SwapBuffers() => SDL3.SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context is not null)
        {
            SDL3.SDL_GL_MakeCurrent(window, null);
            SDL3.SDL_GL_DestroyContext(context);
            context = null;
        }

        if (window is not null)
        {
            SDL3.SDL_DestroyWindow(window);
            window = null;
        }
    }

    private static void RequestContext()
    {
        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        // macOS gives a core context only when it is forward-compatible; elsewhere this changes nothing we use.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }
}
