namespace Tallowmere.Desktop.Rendering;

/// <summary>The kinds of OpenGL object the renderer makes and must delete again.</summary>
internal enum GlObjectKind
{
    Texture,
    Buffer,
    VertexArray,
    Framebuffer,
    Renderbuffer,
    Program,
}
