using System.Numerics;
using Silk.NET.OpenGL;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// Draws every particle of a render list in one instanced call after the transparent meshes: the
/// effects farthest first, each particle a quad facing the eye, tested against the depth of what is
/// drawn but writing none, so that puffs and glows never hide one another. The instances are packed
/// into an array that only grows and streamed to the GPU each frame.
/// </summary>
internal sealed unsafe class ParticleRenderer : IDisposable
{
    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly ParticleUniforms uniforms;
    private readonly uint vertexArray;
    private readonly uint instanceBuffer;
    private ParticleInstance[] instances = new ParticleInstance[256];

    public ParticleRenderer(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "particles", ParticleShaderSource.Vertex, ParticleShaderSource.Fragment);
        uniforms = new ParticleUniforms(program);
        vertexArray = GlObjects.Made(GlObjectKind.VertexArray, gl.GenVertexArray());
        instanceBuffer = GlObjects.Made(GlObjectKind.Buffer, gl.GenBuffer());
        DescribeInstances();
    }

    /// <summary>Draws the list's particles into the bound framebuffer, whose height in pixels is <paramref name="height"/>.</summary>
    public void Draw(RenderList list, int height)
    {
        var count = Pack(list);
        if (count == 0)
        {
            return;
        }

        gl.UseProgram(program.Handle);
        SetUniforms(list, height);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<ParticleInstance>)instances.AsSpan(0, count), BufferUsageARB.StreamDraw);

        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)count);
        gl.DepthMask(true);
    }

    public void Dispose()
    {
        gl.DeleteBuffer(instanceBuffer);
        GlObjects.Deleted(GlObjectKind.Buffer);
        gl.DeleteVertexArray(vertexArray);
        GlObjects.Deleted(GlObjectKind.VertexArray);
        program.Dispose();
    }

    private int Pack(RenderList list)
    {
        if (instances.Length < list.ParticleCount)
        {
            instances = new ParticleInstance[Math.Max(list.ParticleCount, instances.Length * 2)];
        }

        var count = 0;
        foreach (ref readonly var item in list.ParticleEffects)
        {
            var effect = item.Effect;
            var style = ParticleInstance.StyleOf(effect);
            foreach (ref readonly var particle in effect.Particles)
            {
                instances[count++] = ParticleInstance.Of(particle, style, effect.MinimumScreenSize);
            }
        }

        return count;
    }

    private void SetUniforms(RenderList list, int height)
    {
        var view = list.View;
        var settings = list.Settings;
        SetMatrix(uniforms.ViewProjection, view.ViewProjection);
        SetVector(uniforms.CameraPosition, view.Position);

        // The view matrix's columns are the eye's axes in the world.
        SetVector(uniforms.CameraRight, new Vector3(view.View.M11, view.View.M21, view.View.M31));
        SetVector(uniforms.CameraUp, new Vector3(view.View.M12, view.View.M22, view.View.M32));
        SetVector(uniforms.CameraForward, view.Forward);
        gl.Uniform1(uniforms.PixelsPerMetre, height * 0.5f / MathF.Tan(view.FieldOfView * MathF.PI / 360f));
        SetVector(uniforms.SunDirection, list.SunDirection);
        SetVector(uniforms.SunColor, SceneRenderer.Linear(list.SunColor));
        SetVector(uniforms.AmbientSky, SceneRenderer.Linear(settings.AmbientSky));
        SetVector(uniforms.AmbientGround, SceneRenderer.Linear(settings.AmbientGround));
        gl.Uniform1(uniforms.FogOn, settings.FogEnabled ? 1 : 0);
        SetVector(uniforms.FogColor, SceneRenderer.Linear(settings.FogColor ?? settings.SkyHorizon));
        gl.Uniform2(uniforms.FogRange, settings.FogStart, settings.FogEnd);
    }

    // Every attribute steps once per instance; the four corners come from the vertex number alone.
    private void DescribeInstances()
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Attribute(0, 4, VertexAttribPointerType.Float, false, 0);
        Attribute(1, 2, VertexAttribPointerType.Float, false, 16);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, true, 24);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, true, 28);
        Attribute(4, 1, VertexAttribPointerType.Float, false, 32);
        gl.BindVertexArray(0);
    }

    private void Attribute(uint index, int size, VertexAttribPointerType type, bool normalized, int offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized, ParticleInstance.Stride, (void*)offset);
        gl.VertexAttribDivisor(index, 1);
    }

    private void SetMatrix(int location, Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    private void SetVector(int location, Vector3 value) => gl.Uniform3(location, value.X, value.Y, value.Z);
}
