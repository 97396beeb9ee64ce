using System.Numerics;
using Silk.NET.OpenGL;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// Draws a render list: the sun's shadow map, the sky behind everything, the opaque meshes, the
/// transparent ones blended over them, then the particles. Front faces wind clockwise as seen from the front, as they do
/// in a left-handed space.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>How many texels a receiving surface is pushed along its normal before it looks itself up in the shadow map.</summary>
    private const float NormalOffsetTexels = 1.5f;

    private readonly GL gl;
    private readonly ShaderProgram shadow;
    private readonly ShaderProgram skinnedShadow;
    private readonly ShaderProgram sky;
    private readonly MeshBufferCache meshes;
    private readonly SceneTextureCache textures;
    private readonly ShadowMap shadowMap;
    private readonly uint emptyVertexArray;
    private readonly LitPrograms lit;
    private readonly ParticleRenderer particles;

    // Thinning stretches with the list's detail scale, as the meshes it hands over to do.
    private float detailScale = 1f;

    // The lit shader in use, or none when another has been used since; and the count of frames drawn, by which each
    // lit shader knows whether it has this frame's camera, light and fog yet.
    private LitUniforms? uniforms;
    private int frame;
    private RenderList? frameList;
    private bool frameShadows;

    public SceneRenderer(GL gl)
    {
        this.gl = gl;
        shadow = new ShaderProgram(gl, "shadow", SceneShaderSource.ShadowVertex, SceneShaderSource.ShadowFragment);
        skinnedShadow = new ShaderProgram(gl, "skinned shadow", SceneShaderSource.WithFeatures(SceneShaderSource.ShadowVertex, ["SKINNED"]), SceneShaderSource.ShadowFragment);
        sky = new ShaderProgram(gl, "sky", SceneShaderSource.SkyVertex, SceneShaderSource.SkyFragment);
        meshes = new MeshBufferCache(gl);
        textures = new SceneTextureCache(gl);
        shadowMap = new ShadowMap(gl);
        emptyVertexArray = GlObjects.Made(GlObjectKind.VertexArray, gl.GenVertexArray());
        lit = new LitPrograms(gl);
        particles = new ParticleRenderer(gl);
    }

    /// <summary>Meshes with a copy on the GPU now.</summary>
    public int UploadedMeshCount => meshes.Count;

    /// <summary>
    /// Draws <paramref name="list"/> into <paramref name="framebuffer"/> of this size. Without
    /// <paramref name="drawSky"/> the background is cleared to transparent, for pictures of a model alone.
    /// </summary>
    public void Draw(RenderList list, uint framebuffer, int width, int height, bool drawSky = true)
    {
        meshes.NextFrame();
        frame++;
        uniforms = null;
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        gl.DepthFunc(DepthFunction.Less);
        // With nothing to cast a shadow the map is neither cleared nor read: on a software renderer that is a few milliseconds.
        var shadows = list.Shadow.Enabled && list.ShadowCasters.Length > 0;
        if (shadows)
        {
            DrawShadowMap(list);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.DepthMask(true);
        gl.ClearColor(0f, 0f, 0f, 0f);

        // The sky covers every pixel, so the colour needs no clearing under it.
        gl.Clear(drawSky ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        if (drawSky)
        {
            DrawSky(list);
        }

        gl.Enable(EnableCap.DepthTest);
        frameList = list;
        frameShadows = shadows;
        detailScale = list.DetailScale;
        uniforms = null;
        gl.Disable(EnableCap.Blend);
        DrawItems(list.Opaque);

        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        DrawTransparent(list.Transparent);
        particles.Draw(list, height);

        gl.DepthFunc(DepthFunction.Less);
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        gl.BindVertexArray(0);
        frameList = null;
    }

    public void Dispose()
    {
        particles.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shadowMap.Dispose();
        gl.DeleteVertexArray(emptyVertexArray);
        GlObjects.Deleted(GlObjectKind.VertexArray);
        lit.Dispose();
        shadow.Dispose();
        skinnedShadow.Dispose();
        sky.Dispose();
    }

    /// <summary>An sRGB colour in linear light, as the shaders light and fog in.</summary>
    internal static Vector3 Linear(Color color) => new(MathF.Pow(Math.Max(color.R, 0f), 2.2f), MathF.Pow(Math.Max(color.G, 0f), 2.2f), MathF.Pow(Math.Max(color.B, 0f), 2.2f));

    private void DrawShadowMap(RenderList list)
    {
        shadowMap.BeginDrawing(list.Shadow.Resolution);
        gl.Enable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);

        // Pushed back by the slope of each triangle as the sun sees it: steep faces need more to stay out of their own shadow.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 2f);
        gl.UseProgram(skinnedShadow.Handle);
        SetMatrix(skinnedShadow.Location("shadowViewProjection"), list.Shadow.ViewProjection);
        gl.UseProgram(shadow.Handle);
        SetMatrix(shadow.Location("shadowViewProjection"), list.Shadow.ViewProjection);
        var current = shadow;
        foreach (ref readonly var item in list.ShadowCasters)
        {
            var program = item.Skin is null ? shadow : skinnedShadow;
            if (program != current)
            {
                current = program;
                gl.UseProgram(program.Handle);
            }

            SetCulling(item.Material);
            SetMatrix(program.Location("world"), item.World);
            SetSkin(program.Location("skin[0]"), item.Skin);
            var indices = meshes.Bind(item.Mesh);
            gl.DrawElements(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null);
        }

        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    // Drawn first over every pixel without a depth test: with multisampling, a depth test per sample would cost more than the shading it spares.
    private void DrawSky(RenderList list)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.UseProgram(sky.Handle);
        var settings = list.Settings;
        Matrix4x4.Invert(list.View.ViewProjection, out var inverse);
        SetMatrix(sky.Location("inverseViewProjection"), inverse);
        SetVector(sky.Location("cameraPosition"), list.View.Position);
        SetVector(sky.Location("skyTop"), Linear(settings.SkyTop));
        SetVector(sky.Location("skyHorizon"), Linear(settings.SkyHorizon));
        SetVector(sky.Location("sunDirection"), list.SunDirection);
        SetVector(sky.Location("sunGlowColor"), Linear(list.SunColor) * settings.SunGlow);
        gl.BindVertexArray(emptyVertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthMask(true);
    }

    /// <summary>Gives the lit shader in use the frame's camera, light and fog.</summary>
    private void SetFrameUniforms(RenderList list)
    {
        var uniforms = this.uniforms!;
        var settings = list.Settings;
        SetMatrix(uniforms.ViewProjection, list.View.ViewProjection);
        SetMatrix(uniforms.ShadowViewProjection, list.Shadow.ViewProjection);
        SetVector(uniforms.CameraPosition, list.View.Position);
        SetVector(uniforms.SunDirection, list.SunDirection);
        SetVector(uniforms.SunColor, Linear(list.SunColor));
        SetVector(uniforms.AmbientSky, Linear(settings.AmbientSky));
        SetVector(uniforms.AmbientGround, Linear(settings.AmbientGround));
        SetVector(uniforms.RimColor, Linear(settings.RimColor) * settings.RimStrength);
        gl.Uniform1(uniforms.FogOn, settings.FogEnabled ? 1 : 0);
        SetVector(uniforms.FogColor, Linear(settings.FogColor ?? settings.SkyHorizon));
        gl.Uniform2(uniforms.FogRange, settings.FogStart, settings.FogEnd);
        gl.Uniform1(uniforms.Time, list.Time);
        gl.Uniform4(uniforms.Parting, settings.GrassParting.X, settings.GrassParting.Y, settings.GrassParting.Z, settings.GrassParting.W);
        gl.Uniform1(uniforms.ShadowTexel, 1f / Math.Max(list.Shadow.Resolution, 1));
        gl.Uniform1(uniforms.ShadowNormalOffset, list.Shadow.TexelSize * NormalOffsetTexels);
        gl.Uniform1(uniforms.ShadowDistance, Math.Max(list.Shadow.Distance, 1e-3f));
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void DrawItems(ReadOnlySpan<RenderItem> items)
    {
        Material? current = null;
        foreach (ref readonly var item in items)
        {
            var program = lit.Get(FeaturesOf(item));
            if (item.Material != current || program != uniforms)
            {
                current = item.Material;
                Use(program);
                SetMaterial(current);
            }

            SetMatrix(program.World, item.World);
            SetMatrix(program.NormalMatrix, NormalMatrix(item.World));
            SetSkin(program.Skin, item.Skin);
            var indices = meshes.Bind(item.Mesh);
            gl.DrawElements(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null);
        }
    }

    /// <summary>
    /// Each see-through mesh lays down its depth first, then blends only its nearest surface: a ghost
    /// building shows as one clear shell, not a tangle of its own inner faces. The depth is laid by the
    /// depth-only shadow shader, unlit and a hair further back, so that the lit pass meets it as equal or nearer.
    /// </summary>
    private void DrawTransparent(ReadOnlySpan<RenderItem> items)
    {
        if (items.IsEmpty)
        {
            return;
        }

        var view = frameList!.View.ViewProjection;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[shadow, skinnedShadow])
        {
            gl.UseProgram(program.Handle);
            SetMatrix(program.Location("shadowViewProjection"), view);
        }

        for (var i = 0; i < items.Length; i++)
        {
            gl.Disable(EnableCap.Blend);
            gl.ColorMask(false, false, false, false);
            gl.DepthMask(true);
            gl.Enable(EnableCap.PolygonOffsetFill);
            gl.PolygonOffset(1f, 1f);
            LayDepth(items[i]);
            gl.Disable(EnableCap.PolygonOffsetFill);
            gl.Enable(EnableCap.Blend);
            gl.ColorMask(true, true, true, true);
            gl.DepthMask(false);
            uniforms = null;
            DrawItems(items.Slice(i, 1));
        }
    }

    private void LayDepth(in RenderItem item)
    {
        var program = item.Skin is null ? shadow : skinnedShadow;
        gl.UseProgram(program.Handle);
        SetCulling(item.Material);
        SetMatrix(program.Location("world"), item.World);
        SetSkin(program.Location("skin[0]"), item.Skin);
        var indices = meshes.Bind(item.Mesh);
        gl.DrawElements(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null);
    }

    // The inverse transpose keeps normals square to their surfaces under a stretch that is not the same on every axis.
    private static Matrix4x4 NormalMatrix(Matrix4x4 world) => Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    private LitFeatures FeaturesOf(in RenderItem item)
    {
        var material = item.Material;
        var features = LitFeatures.None;
        features |= item.Skin is null ? LitFeatures.None : LitFeatures.Skinned;
        features |= material.Sway > 0f ? LitFeatures.Sway : LitFeatures.None;
        features |= frameShadows && item.ReceivesShadows ? LitFeatures.Shadows : LitFeatures.None;
        features |= frameShadows && item.ReceivesShadows && item.SoftShadows ? LitFeatures.SoftShadows : LitFeatures.None;
        features |= material.Texture is null ? LitFeatures.None : LitFeatures.Textured;
        features |= material.Thinning is null ? LitFeatures.None : LitFeatures.Thinned;
        features |= material.FadesNearEye ? LitFeatures.NearFade : LitFeatures.None;
        return features;
    }

    /// <summary>Makes <paramref name="program"/> the lit shader in use, giving it the frame's camera, light and fog the first time in a frame.</summary>
    private void Use(LitUniforms program)
    {
        if (program == uniforms)
        {
            return;
        }

        uniforms = program;
        gl.UseProgram(program.Program.Handle);
        if (program.Frame != frame)
        {
            program.Frame = frame;
            SetFrameUniforms(frameList!);
        }
    }

    private void SetMaterial(Material material)
    {
        var uniforms = this.uniforms!;
        SetCulling(material);
        var tint = material.Tint;
        var linear = Linear(tint);
        gl.Uniform4(uniforms.Tint, linear.X, linear.Y, linear.Z, material.IsTransparent ? tint.A : 1f);
        gl.Uniform1(uniforms.Unlit, material.IsUnlit ? 1 : 0);
        gl.Uniform1(uniforms.Blended, material.IsTransparent ? 1 : 0);
        SetThinning(material.Thinning);
        gl.Uniform1(uniforms.Sway, material.Sway);
        gl.Uniform2(uniforms.UvScale, material.TextureScale.X, material.TextureScale.Y);
        gl.Uniform2(uniforms.UvOffset, material.TextureOffset.X, material.TextureOffset.Y);
        if (material.Texture is not null)
        {
            textures.Bind(material.Texture);
        }
    }

    private void SetCulling(Material material)
    {
        if (material.IsDoubleSided)
        {
            gl.Disable(EnableCap.CullFace);
        }
        else
        {
            gl.Enable(EnableCap.CullFace);
        }
    }

    private void SetSkin(int location, Matrix4x4[]? matrices)
    {
        if (matrices is null)
        {
            return;
        }

        fixed (Matrix4x4* first = matrices)
        {
            gl.UniformMatrix4(location, (uint)Math.Min(matrices.Length, MeshRenderer.MaxBones), false, (float*)first);
        }
    }

    private void SetMatrix(int location, Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    private void SetVector(int location, Vector3 value) => gl.Uniform3(location, value.X, value.Y, value.Z);

    private void SetThinning(DistanceThinning? thinning)
    {
        var uniforms = this.uniforms!;
        if (thinning is { } t)
        {
            gl.Uniform4(uniforms.ThinRange, t.ThinFrom * detailScale, t.ThinTo * detailScale, t.GoneFrom * detailScale, t.GoneTo * detailScale);
            gl.Uniform1(uniforms.ThinShare, t.ThinShare);
        }
    }
}
