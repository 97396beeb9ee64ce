using Silk.NET.OpenGL;
using Tallowmere.Engine.Rendering;
using Texture = Tallowmere.Engine.Rendering.Texture;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The GPU copies of the UI's textures: uploaded on first use, again when a texture's version moves on,
/// and deleted once a texture has gone unused for a while, so that dropped textures do not pile up.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    /// <summary>About ten seconds at sixty frames: long enough that a panel shown now and then keeps its copy.</summary>
    private const long FramesBeforeEviction = 600;

    private readonly GL gl;
    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly List<Texture> evicted = [];
    private long frame;

    public UiTextureCache(GL gl) => this.gl = gl;

    public int Count => entries.Count;

    /// <summary>Called once a frame; now and then drops copies of textures no longer drawn.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % FramesBeforeEviction != 0)
        {
            return;
        }

        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesBeforeEviction)
            {
                evicted.Add(texture);
            }
        }

        foreach (var texture in evicted)
        {
            gl.DeleteTexture(entries[texture].Handle);
            GlObjects.Deleted(GlObjectKind.Texture);
            entries.Remove(texture);
        }

        evicted.Clear();
    }

    /// <summary>Binds the texture's copy to unit 0, uploading it first if it is new or changed.</summary>
    public void Bind(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(GlObjects.Made(GlObjectKind.Texture, gl.GenTexture()), 0, 0, 0, 0);
            gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
            SetSampling(texture.Filter);
        }
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        }

        if (entry.Version != texture.Version)
        {
            Upload(texture, entry);
        }

        entries[texture] = entry with { Version = texture.Version, Width = texture.Width, Height = texture.Height, LastUsed = frame };
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            gl.DeleteTexture(entry.Handle);
            GlObjects.Deleted(GlObjectKind.Texture);
        }

        entries.Clear();
    }

    private void Upload(Texture texture, Entry entry)
    {
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        ReadOnlySpan<byte> pixels = texture.Pixels;
        if (entry.Width == texture.Width && entry.Height == texture.Height)
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)texture.Width, (uint)texture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
        else
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    private void SetSampling(TextureFilter filter)
    {
        var mode = filter == TextureFilter.Nearest ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    private readonly record struct Entry(uint Handle, int Version, int Width, int Height, long LastUsed);
}
