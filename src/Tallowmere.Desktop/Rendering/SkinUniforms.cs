namespace Tallowmere.Desktop.Rendering;

/// <summary>Where a shader takes its bone moves.</summary>
internal readonly struct SkinUniforms(ShaderProgram program)
{
    public readonly int Skinned = program.Location("skinned");
    public readonly int Matrices = program.Location("skin[0]");
}
