/*
 * Caches one shader program per feature combination; Get calls Build for an empty slot, which also
 * leaves the new program current in OpenGL.
 */
using Silk.NET.OpenGL;

namespace Tallowmere.Desktop.Rendering;

/// <summary>The lit shader compiled for each set of features, each on its first use, so that a level without shadows never builds them.</summary>
internal sealed class LitPrograms(GL gl) : IDisposable
{
    /// <summary>
    /// The flags' value is the index: NearFade, the highest, is 64, so 128 slots cover 0 to 127. A
    /// higher flag must replace it here.
    /// </summary>
    private readonly LitUniforms?[] programs = new LitUniforms?[(int)LitFeatures.NearFade * 2];

    public LitUniforms Get(LitFeatures features) => programs[(int)features] ??= Build(features);

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program?.Program.Dispose();
        }

        Array.Clear(programs);
    }

    private LitUniforms Build(LitFeatures features)
    {
        // Skinned | Shadows (5) gives SKINNED and SHADOWS.
        var defines = Enum.GetValues<LitFeatures>().Where(feature => feature != LitFeatures.None && features.HasFlag(feature)).Select(feature => feature.ToString().ToUpperInvariant()).ToList();
        var program = new ShaderProgram(
            gl,
            $"lit {features}",
            SceneShaderSource.WithFeatures(SceneShaderSource.LitVertex, defines),
            SceneShaderSource.WithFeatures(SceneShaderSource.LitFragment, defines));
        // Uniform1 writes to the current program, so this comes first.
        gl.UseProgram(program.Handle);
        gl.Uniform1(program.Location("albedo"), 0);
        gl.Uniform1(program.Location("shadowMap"), 1);
        return new LitUniforms(program);
    }
}
