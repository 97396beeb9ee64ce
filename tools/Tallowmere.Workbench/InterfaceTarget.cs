using Silk.NET.OpenGL;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Workbench;

/// <summary>
/// Draws the UI alone into a clear picture off screen with the game's own UI renderer, so that it can
/// be laid over a picture of the world as the window lays it over the world.
/// </summary>
internal sealed class InterfaceTarget(GL gl) : IDisposable
{
    private readonly UiRenderer renderer = new(gl);
    private readonly OffscreenTarget target = new(gl);

    /// <summary>The UI as premultiplied RGBA, row by row from the top, clear where nothing is drawn.</summary>
    public byte[] Draw(UiDrawList list, int width, int height)
    {
        var framebuffer = target.Prepare(width, height, samples: 1);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        renderer.Draw(list, width, height);
        var rgba = new byte[width * height * 4];
        target.ReadPixels(rgba);
        return rgba;
    }

    /// <summary>Lays the premultiplied <paramref name="ui"/> over the opaque <paramref name="world"/>, in place.</summary>
    public static void Over(ReadOnlySpan<byte> ui, Span<byte> world)
    {
        for (var at = 0; at < world.Length; at += 4)
        {
            var keep = 255 - ui[at + 3];
            for (var channel = 0; channel < 3; channel++)
            {
                world[at + channel] = (byte)Math.Min(255, ui[at + channel] + (((world[at + channel] * keep) + 127) / 255));
            }
        }
    }

    public void Dispose()
    {
        target.Dispose();
        renderer.Dispose();
    }
}
