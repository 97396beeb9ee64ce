/*
 * Owns a multisampled framebuffer for drawing and a single-sampled one for reading back. A caller
 * uses Prepare to get the first, binds it and draws, then either calls ResolveInto to copy the
 * picture to another framebuffer or ReadPixels to bring it into memory. Prepare rebuilds
 * everything through Delete and Create when the size or the sample count differs, and Dispose
 * frees it. The calls change framebuffer bindings and do not restore the earlier ones.
 */
using Silk.NET.OpenGL;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// A framebuffer off screen to draw a picture into: multisampled colour and depth, resolved into a
/// plain colour buffer that is read back. Remade when the size or the sample count changes.
/// </summary>
public sealed unsafe class OffscreenTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Zero means that no GL objects exist; Delete goes by this field alone.
    /// </summary>
    private uint drawFramebuffer;
    private uint colorBuffer;
    private uint depthBuffer;
    private uint resolveFramebuffer;
    private uint resolveBuffer;

    public OffscreenTarget(GL gl) => this.gl = gl;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Stays at -1 while nothing is allocated. Prepare clamps its count to at least 1, so the first
    /// call always finds a difference and creates the buffers.
    /// </summary>
    public int Samples { get; private set; } = -1;

    /// <summary>The framebuffer to draw into, made ready for this size and sample count (clamped to what the driver allows).</summary>
    public uint Prepare(int width, int height, int samples)
    {
        // Clamped before the comparison, so asking for 16 again on a driver that allows 8 matches
        // the stored 8 and rebuilds nothing. The inner Max keeps the upper bound from falling
        // below 1, where Math.Clamp would throw.
        samples = Math.Clamp(samples, 1, Math.Max(gl.GetInteger(GLEnum.MaxSamples), 1));
        if (width != Width || height != Height || samples != Samples)
        {
            Delete();
            Create(width, height, samples);
        }

        return drawFramebuffer;
    }

    /// <summary>Resolves the samples straight into <paramref name="framebuffer"/> of the same size, such as the window's.</summary>
    public void ResolveInto(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // A multisampled source can't be scaled while it is resolved, so both rectangles have the
        // same size.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    /// <summary>Resolves the samples and reads the picture into <paramref name="rgba"/>, row by row from the top.</summary>
    public void ReadPixels(Span<byte> rgba)
    {
        // GL does not read pixels from a multisampled framebuffer, so the samples are first
        // resolved into the plain one, which then becomes the read source.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFramebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolveFramebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolveFramebuffer);
        // No padding between rows, as FlipRows steps by exactly Width * 4 bytes.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        // GL receives a bare pointer without a length, so the span must hold at least Width *
        // Height * 4 bytes: 1,228,800 for 640 by 480.
        fixed (byte* pixels = rgba)
        {
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        FlipRows(rgba, Width * 4, Height);
    }

    public void Dispose() => Delete();

    // OpenGL reads from the bottom row up; pictures are kept from the top down.
    private static void FlipRows(Span<byte> rgba, int rowBytes, int rows)
    {
        // Rows are swapped in pieces to bound the stack space: a row of 20,000 bytes goes as
        // 16,384 and then 3,616.
        Span<byte> swap = stackalloc byte[Math.Min(rowBytes, 16384)];
        // Stops at half the rows, or each pair would be swapped back. Of five rows, 0 trades with
        // 4 and 1 with 3, while row 2 stays put.
        for (var top = 0; top < rows / 2; top++)
        {
            var a = rgba.Slice(top * rowBytes, rowBytes);
            var b = rgba.Slice((rows - 1 - top) * rowBytes, rowBytes);
            for (var at = 0; at < rowBytes; at += swap.Length)
            {
                var length = Math.Min(swap.Length, rowBytes - at);
                a.Slice(at, length).CopyTo(swap);
                b.Slice(at, length).CopyTo(a.Slice(at, length));
                swap[..length].CopyTo(b.Slice(at, length));
            }
        }
    }

    private void Create(int width, int height, int samples)
    {
        Width = width;
        Height = height;
        Samples = samples;
        drawFramebuffer = GlObjects.Made(GlObjectKind.Framebuffer, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFramebuffer);
        colorBuffer = GlObjects.Made(GlObjectKind.Renderbuffer, gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorBuffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorBuffer);
        depthBuffer = GlObjects.Made(GlObjectKind.Renderbuffer, gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        // Uses the same sample count as the colour buffer, since a framebuffer whose attachments
        // differ in it is incomplete.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        CheckComplete("drawing");

        resolveFramebuffer = GlObjects.Made(GlObjectKind.Framebuffer, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFramebuffer);
        resolveBuffer = GlObjects.Made(GlObjectKind.Renderbuffer, gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, resolveBuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, resolveBuffer);
        CheckComplete("resolving");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// Checks whichever framebuffer is bound, so it has to run after the attachments are made and
    /// before another is bound.
    /// </summary>
    private void CheckComplete(string purpose)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"The off-screen framebuffer for {purpose} is incomplete: {status}.");
        }
    }

    private void Delete()
    {
        // Makes the call harmless before the first Create and on a second Dispose.
        if (drawFramebuffer == 0)
        {
            return;
        }

        gl.DeleteFramebuffer(drawFramebuffer);
        gl.DeleteFramebuffer(resolveFramebuffer);
        gl.DeleteRenderbuffer(colorBuffer);
        gl.DeleteRenderbuffer(depthBuffer);
        gl.DeleteRenderbuffer(resolveBuffer);
        GlObjects.Deleted(GlObjectKind.Framebuffer);
        GlObjects.Deleted(GlObjectKind.Framebuffer);
        GlObjects.Deleted(GlObjectKind.Renderbuffer);
        GlObjects.Deleted(GlObjectKind.Renderbuffer);
        GlObjects.Deleted(GlObjectKind.Renderbuffer);
        // Zeroing this one name marks all five objects as gone; Create overwrites the others. The
        // size and sample count are reset so that a later Prepare builds afresh.
        drawFramebuffer = 0;
        Width = 0;
        Height = 0;
        Samples = -1;
    }
}
