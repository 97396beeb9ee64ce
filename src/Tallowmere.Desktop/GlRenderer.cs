using Silk.NET.OpenGL;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop;

/// <summary>
/// Draws each frame with OpenGL and owns the GL state that drawing needs. For now a frame is the sky
/// alone; meshes and UI are drawn here once the engine holds them.
/// </summary>
internal sealed class GlRenderer : IFrameRenderer, IDisposable
{
    /// <summary>#9CC8EA, a soft daytime sky.</summary>
    public static readonly (float R, float G, float B) SkyColour = (0x9C / 255f, 0xC8 / 255f, 0xEA / 255f);

    private readonly GL gl;
    private readonly UiRenderer ui;

    private GlRenderer(GL gl)
    {
        this.gl = gl;
        ui = new UiRenderer(gl);
    }

    /// <summary>Loads OpenGL through the window's current context and checks that it is 3.3 or newer.</summary>
    /// <exception cref="StartupFailure">The context is older than 3.3.</exception>
    public static GlRenderer Create(GameWindow window)
    {
        var gl = GL.GetApi(window.GetProcAddress);
        var major = gl.GetInteger(GetPName.MajorVersion);
        var minor = gl.GetInteger(GetPName.MinorVersion);
        Log.Info($"OpenGL {gl.GetStringS(StringName.Version)} on {gl.GetStringS(StringName.Renderer)}");
        if (major < 3 || (major == 3 && minor < 3))
        {
            gl.Dispose();
            throw new StartupFailure(GameWindow.NoOpenGlSentence);
        }

        return new GlRenderer(gl);
    }

    public void Draw(EngineHost host)
    {
        gl.Viewport(0, 0, (uint)host.Screen.Width, (uint)host.Screen.Height);
        gl.ClearColor(SkyColour.R, SkyColour.G, SkyColour.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        // The UI goes over everything else, so it is drawn last.
        ui.Draw(host.Ui.DrawList, host.Screen.Width, host.Screen.Height);
    }

    public void Dispose()
    {
        ui.Dispose();
        gl.Dispose();
    }
}
