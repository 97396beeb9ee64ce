/*
 * Turns a UiDrawList into GL draw calls. The constructor links the shader and records the vertex
 * layout; each Draw then ages the texture cache, saves four GL switches, uploads the list's
 * vertices through Prepare, and issues one scissored, indexed draw per batch before putting the
 * switches back. The index buffer holds a fixed pattern that depends only on the number of quads,
 * so it is kept between frames and only grows. The GL context must be current for construction,
 * Draw and Dispose.
 */
using Silk.NET.OpenGL;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// Draws the engine's UI draw list over whatever is already on screen: one shader, one vertex buffer
/// refilled each frame, one draw call per batch, scissored to the batch's clip. Call it after the 3D
/// drawing; it leaves depth testing, culling, blending and the scissor test as it found them.
/// </summary>
public sealed unsafe class UiRenderer : IDisposable
{
    private readonly GL gl;
    private readonly uint program;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int screenSizeLocation;
    private readonly UiTextureCache textures;
    /// <summary>
    /// How many quads the index buffer covers now; 0 until the first list that has any.
    /// </summary>
    private int indexedQuads;

    public UiRenderer(GL gl)
    {
        this.gl = gl;
        textures = new UiTextureCache(gl);
        program = LinkProgram(UiShaderSource.Vertex, UiShaderSource.Fragment);
        screenSizeLocation = gl.GetUniformLocation(program, "screenSize");
        gl.UseProgram(program);
        // A uniform is written to the program in use, hence UseProgram first. The sampler reads
        // unit 0, the unit Prepare makes active, and the setting stays with the program.
        gl.Uniform1(gl.GetUniformLocation(program, "picture"), 0);
        vertexArray = GlObjects.Made(GlObjectKind.VertexArray, gl.GenVertexArray());
        vertexBuffer = GlObjects.Made(GlObjectKind.Buffer, gl.GenBuffer());
        indexBuffer = GlObjects.Made(GlObjectKind.Buffer, gl.GenBuffer());
        DescribeVertices();
    }

    /// <summary>Textures with a copy on the GPU now.</summary>
    public int UploadedTextureCount => textures.Count;

    /// <summary>Draws <paramref name="list"/> into a framebuffer of this size; the list's coordinates are stretched to it.</summary>
    public void Draw(UiDrawList list, int framebufferWidth, int framebufferHeight)
    {
        // Comes before the empty-list return, so that unused textures go on ageing while no UI is
        // shown.
        textures.NextFrame();
        if (list.QuadCount == 0)
        {
            return;
        }

        // Has to be read before Prepare, which changes all four switches.
        var restore = new SavedState(gl);
        Prepare(list, framebufferWidth, framebufferHeight);
        // A list 1280 wide drawn into a framebuffer 2560 wide gives 2, which takes clips from list
        // units to pixels.
        var toFramebufferX = (float)framebufferWidth / list.ScreenWidth;
        var toFramebufferY = (float)framebufferHeight / list.ScreenHeight;
        foreach (var batch in list.Batches)
        {
            var clip = batch.Clip;
            var left = (int)MathF.Floor(clip.X * toFramebufferX);
            // GL measures the scissor box from the bottom edge, while the list measures from the
            // top. With a screen height of 720, a clip at Y 100 with height 50 and a factor of 2,
            // the box starts at (720 - 100 - 50) * 2 = 1140.
            var bottom = (int)MathF.Floor((list.ScreenHeight - clip.Y - clip.Height) * toFramebufferY);
            gl.Scissor(left, bottom, (uint)MathF.Ceiling(clip.Width * toFramebufferX), (uint)MathF.Ceiling(clip.Height * toFramebufferY));
            textures.Bind(batch.Texture);
            // The last argument is a byte offset into the bound index buffer, not an index: a
            // batch starting at quad 3 begins at 3 * 6 * 4 = 72.
            gl.DrawElements(PrimitiveType.Triangles, (uint)(batch.QuadCount * 6), DrawElementsType.UnsignedInt, (void*)(batch.FirstQuad * 6 * sizeof(uint)));
        }

        // Unbound so that a later element buffer binding elsewhere does not alter this vertex
        // array.
        gl.BindVertexArray(0);
        // Only the four switches come back. The viewport, blend function, program and texture
        // binding stay as the UI set them, so later drawing must set its own.
        restore.Apply(gl);
    }

    public void Dispose()
    {
        textures.Dispose();
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteProgram(program);
        // Counted once for each buffer, to balance the two Made calls in the constructor.
        GlObjects.Deleted(GlObjectKind.Buffer);
        GlObjects.Deleted(GlObjectKind.Buffer);
        GlObjects.Deleted(GlObjectKind.VertexArray);
        GlObjects.Deleted(GlObjectKind.Program);
    }

    private void Prepare(UiDrawList list, int framebufferWidth, int framebufferHeight)
    {
        gl.Viewport(0, 0, (uint)framebufferWidth, (uint)framebufferHeight);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // Half-transparent red arrives as (0.5, 0, 0, 0.5): it is added as it is, to half of what
        // lies behind.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        gl.UseProgram(program);
        // The list's own size, not the framebuffer's: the shader maps list units to clip space and
        // the viewport does the stretching.
        gl.Uniform2(screenSizeLocation, (float)list.ScreenWidth, list.ScreenHeight);
        gl.ActiveTexture(TextureUnit.Texture0);
        // Must be bound before EnsureIndices, because the element buffer binding is part of the
        // vertex array's state.
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        EnsureIndices(list.QuadCount);
    }

    /// <summary>Two triangles per quad, the same pattern for every quad; grown by doubling, so rarely rebuilt.</summary>
    private void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
        {
            return;
        }

        // A first list of 10 quads makes room for 1024; 1025 then makes 2048, and a jump to 5000
        // makes exactly 5000.
        indexedQuads = Math.Max(quads, Math.Max(1024, indexedQuads * 2));
        var indices = new uint[indexedQuads * 6];
        for (uint quad = 0, at = 0; quad < indexedQuads; quad++, at += 6)
        {
            // Each quad has four vertices in order around its edge. Quad 2 starts at vertex 8 and
            // gives 8, 9, 10 and 10, 11, 8, sharing the diagonal.
            var first = quad * 4;
            indices[at] = first;
            indices[at + 1] = first + 1;
            indices[at + 2] = first + 2;
            indices[at + 3] = first + 2;
            indices[at + 4] = first + 3;
            indices[at + 5] = first;
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<uint>)indices, BufferUsageARB.StaticDraw);
    }

    private void DescribeVertices()
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.EnableVertexAttribArray(0);
        // Locations and offsets must agree with UiVertex and the vertex shader: position in bytes
        // 0 to 7, uv in 8 to 15, colour in 16 to 19. Each pointer call also captures the array
        // buffer bound at that moment.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, UiVertex.Stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, UiVertex.Stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        // Normalised, so a colour byte of 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, UiVertex.Stride, (void*)16);
        gl.BindVertexArray(0);
    }

    private uint LinkProgram(string vertexSource, string fragmentSource)
    {
        var vertex = Compile(ShaderType.VertexShader, vertexSource);
        var fragment = Compile(ShaderType.FragmentShader, fragmentSource);
        var linked = GlObjects.Made(GlObjectKind.Program, gl.CreateProgram());
        gl.AttachShader(linked, vertex);
        gl.AttachShader(linked, fragment);
        gl.LinkProgram(linked);
        // A shader that is still attached is only marked here; GL frees it once the program is
        // deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(linked, ProgramPropertyARB.LinkStatus, out var status);
        return status != 0 ? linked : throw new InvalidOperationException($"The UI shader did not link: {gl.GetProgramInfoLog(linked)}");
    }

    private uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        // GL reports a failed compile only through this status, so it is checked here to carry the
        // shader's log into the exception.
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var status);
        return status != 0 ? shader : throw new InvalidOperationException($"The UI {type} did not compile: {gl.GetShaderInfoLog(shader)}");
    }

    /// <summary>The switches the UI changes, so the 3D drawing of the next frame finds them as it left them.</summary>
    private readonly struct SavedState
    {
        private readonly bool depthTest;
        private readonly bool cullFace;
        private readonly bool blend;
        private readonly bool scissorTest;

        public SavedState(GL gl)
        {
            depthTest = gl.IsEnabled(EnableCap.DepthTest);
            cullFace = gl.IsEnabled(EnableCap.CullFace);
            blend = gl.IsEnabled(EnableCap.Blend);
            scissorTest = gl.IsEnabled(EnableCap.ScissorTest);
        }

        public void Apply(GL gl)
        {
            Set(gl, EnableCap.DepthTest, depthTest);
            Set(gl, EnableCap.CullFace, cullFace);
            Set(gl, EnableCap.Blend, blend);
            Set(gl, EnableCap.ScissorTest, scissorTest);
        }

        private static void Set(GL gl, EnableCap capability, bool enabled)
        {
            if (enabled)
            {
                gl.Enable(capability);
            }
            else
            {
                gl.Disable(capability);
            }
        }
    }
}
