using Silk.NET.OpenGL;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop;

/// <summary>
/// Draws each frame with OpenGL and owns the GL state that drawing needs: the main camera's view of the
/// world when there is one, the plain sky colour when there is not, then the UI over it all. The world
/// is drawn multisampled off screen and resolved into the window, so the sample count can change while
/// the game runs and the UI and the bare sky never pay for samples they do not need.
/// </summary>
internal sealed class GlRenderer : IFrameRenderer, IDisposable
{
    /// <summary>#9CC8EA, a soft daytime sky.</summary>
    public static readonly (float R, float G, float B) SkyColour = (0x9C / 255f, 0xC8 / 255f, 0xEA / 255f);

    private readonly GL gl;
    private readonly UiRenderer ui;
    private readonly SceneRenderer scene;
    private readonly OffscreenTarget smoothed;

    /// <summary>Some drivers give the window samples unasked; a multisampled target cannot be resolved into it, so then the world is drawn there directly.</summary>
    private readonly bool windowHasSamples;
    private ImageRenderer? images;

    private GlRenderer(GL gl)
    {
        this.gl = gl;
        windowHasSamples = gl.GetInteger(GLEnum.Samples) > 0;
        ui = new UiRenderer(gl);
        scene = new SceneRenderer(gl);
        smoothed = new OffscreenTarget(gl);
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

    /// <summary>Lets the game draw pictures off screen (screenshots, icons) through this renderer; call before the host starts.</summary>
    public void Attach(EngineHost host)
    {
        images = new ImageRenderer(gl, scene, host.Rendering);
        host.Rendering.ImageRenderer = images;
    }

    public void Draw(EngineHost host)
    {
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        var frame = host.Rendering.Frame;
        if (frame.HasCamera)
        {
            DrawWorld(frame, width, height);
        }
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(SkyColour.R, SkyColour.G, SkyColour.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }

        // The UI goes over everything else, so it is drawn last.
        ui.Draw(host.Ui.DrawList, width, height);
    }

    public void Dispose()
    {
        images?.Dispose();
        smoothed.Dispose();
        scene.Dispose();
        ui.Dispose();
        gl.Dispose();
    }

    private void DrawWorld(RenderList frame, int width, int height)
    {
        if (frame.Settings.Multisampling <= 1 || windowHasSamples)
        {
            scene.Draw(frame, 0, width, height);
            return;
        }

        var target = smoothed.Prepare(width, height, frame.Settings.Multisampling);
        scene.Draw(frame, target, width, height);
        smoothed.ResolveInto(0);
    }
}
