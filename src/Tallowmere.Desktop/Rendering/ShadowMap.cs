/*
 * Owns one depth texture and the framebuffer it is attached to, both made in the constructor and
 * kept until Dispose. BeginDrawing reallocates the texture's storage only when the requested
 * resolution differs from the last one, then leaves the framebuffer bound and the viewport set, so
 * the caller's next draws land in the map. The caller has to bind its own framebuffer and viewport
 * again afterwards.
 */
using Silk.NET.OpenGL;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The sun's depth picture: a depth texture set up for hardware comparison with bilinear filtering, so
/// that each lookup already blends four texels, and the framebuffer that draws into it.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        Texture = GlObjects.Made(GlObjectKind.Texture, gl.GenTexture());
        framebuffer = GlObjects.Made(GlObjectKind.Framebuffer, gl.GenFramebuffer());
        // One texel is enough to give the texture storage and attach it, so both names are usable
        // before the first BeginDrawing.
        Resize(1);
    }

    public uint Texture { get; }

    public int Resolution { get; private set; }

    /// <summary>Binds the map for drawing, at <paramref name="resolution"/> texels a side, and clears it to the farthest depth.</summary>
    public void BeginDrawing(int resolution)
    {
        if (resolution != Resolution)
        {
            Resize(resolution);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Resolution, (uint)Resolution);
        // A depth clear obeys the depth mask: if earlier drawing had left depth writes off, the
        // clear below would do nothing.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        GlObjects.Deleted(GlObjectKind.Framebuffer);
        GlObjects.Deleted(GlObjectKind.Texture);
    }

    private void Resize(int resolution)
    {
        // The texture name stays the same through a resize, so holders of Texture need not fetch
        // it again, but the old depths are lost.
        Resolution = resolution;
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)resolution, (uint)resolution, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        // With comparison on, a lookup returns how much of the reference depth passes "less than
        // or equal" against the stored depths, not the depth itself.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        // There is no colour attachment, so colour drawing and reading are switched off for this
        // framebuffer.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }
}
