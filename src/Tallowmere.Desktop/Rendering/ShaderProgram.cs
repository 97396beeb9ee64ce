/*
 * Compiles and links a pair of GLSL sources in the constructor, throwing with the driver's log
 * when either step fails, then answers uniform lookups from a cache until Dispose deletes the
 * program; its calls need the GL context current.
 */
using Silk.NET.OpenGL;

namespace Tallowmere.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader, with its uniforms looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Filled on demand by Location; locations hold for this program alone, so they can't be shared
    /// between instances.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        var vertex = Compile(name, ShaderType.VertexShader, vertexSource);
        var fragment = Compile(name, ShaderType.FragmentShader, fragmentSource);
        Handle = GlObjects.Made(GlObjectKind.Program, gl.CreateProgram());
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        // Deleting an attached shader only marks it: GL frees it along with the program, so
        // Dispose has just the program to delete.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var status);
        if (status == 0)
        {
            throw new InvalidOperationException($"The {name} shader did not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    /// <summary>The uniform's location, or −1 when the compiler dropped it as unused; GL ignores writes to −1.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            // A −1 is stored too, so a dropped uniform costs one driver query, not one per draw.
            locations[uniform] = location;
        }

        return location;
    }

    public void Dispose()
    {
        gl.DeleteProgram(Handle);
        GlObjects.Deleted(GlObjectKind.Program);
    }

    private uint Compile(string name, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var status);
        return status != 0 ? shader : throw new InvalidOperationException($"The {name} {type} did not compile: {gl.GetShaderInfoLog(shader)}");
    }
}
