using Silk.NET.OpenGL;
using Tallowmere.Engine;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>Draws any camera into a picture off screen with the window's scene renderer, for screenshots and icons.</summary>
public sealed class ImageRenderer : IImageRenderer, IDisposable
{
    private readonly GL gl;
    private readonly SceneRenderer scene;
    private readonly RenderingSystem rendering;
    private readonly OffscreenTarget target;
    private readonly RenderList list = new();

    public ImageRenderer(GL gl, SceneRenderer scene, RenderingSystem rendering)
    {
        this.gl = gl;
        this.scene = scene;
        this.rendering = rendering;
        target = new OffscreenTarget(gl);
    }

    public byte[] Render(Camera camera, int width, int height, bool transparentBackground = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        rendering.Build(list, camera, (float)width / height, height);
        var framebuffer = target.Prepare(width, height, rendering.Settings.Multisampling);
        gl.Enable(EnableCap.Multisample);
        scene.Draw(list, framebuffer, width, height, drawSky: !transparentBackground);
        var rgba = new byte[width * height * 4];
        target.ReadPixels(rgba);
        if (transparentBackground)
        {
            Unpremultiply(rgba);
        }

        return rgba;
    }

    /// <summary>Draws the host's main camera at the window's size; null when there is no camera.</summary>
    public byte[]? Screenshot(EngineHost host) =>
        rendering.MainCamera is { } camera ? Render(camera, host.Screen.Width, host.Screen.Height) : null;

    public void Dispose() => target.Dispose();

    // Blending over a clear background leaves colour times coverage; pictures are kept with straight alpha.
    private static void Unpremultiply(Span<byte> rgba)
    {
        for (var at = 0; at < rgba.Length; at += 4)
        {
            var alpha = rgba[at + 3];
            if (alpha is 0 or 255)
            {
                continue;
            }

            for (var channel = 0; channel < 3; channel++)
            {
                rgba[at + channel] = (byte)Math.Min(255, ((rgba[at + channel] * 255) + (alpha / 2)) / alpha);
            }
        }
    }
}
