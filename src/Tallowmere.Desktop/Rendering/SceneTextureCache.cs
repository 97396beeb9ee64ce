using Silk.NET.OpenGL;
using Texture = Tallowmere.Engine.Rendering.Texture;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// The GPU copies of material textures: repeating and mipmapped, so that scrolled water wraps round and
/// far surfaces do not shimmer; uploaded on first use and again when a texture's version moves on.
/// </summary>
internal sealed class SceneTextureCache : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<int, (uint Handle, int Version)> entries = [];

    public SceneTextureCache(GL gl) => this.gl = gl;

    /// <summary>Binds the texture's copy to the active unit, uploading it first if it is new or changed.</summary>
    public void Bind(Texture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = (GlObjects.Made(GlObjectKind.Texture, gl.GenTexture()), 0);
        }

        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        if (entry.Version != texture.Version)
        {
            Upload(texture);
            entries[texture.Id] = (entry.Handle, texture.Version);
        }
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

    private void Upload(Texture texture)
    {
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (ReadOnlySpan<byte>)texture.Pixels);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        var nearest = texture.Filter == Tallowmere.Engine.Rendering.TextureFilter.Nearest;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, nearest ? (int)GLEnum.NearestMipmapNearest : (int)GLEnum.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, nearest ? (int)GLEnum.Nearest : (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.Repeat);
    }
}
