/*
 * Looks up the particle program's uniform locations at construction, which needs a linked program;
 * ParticleRenderer.SetUniforms then sends values through them on each draw that has particles.
 */
namespace Tallowmere.Desktop.Rendering;

/// <summary>The particle shader's uniform locations, looked up once.</summary>
internal sealed class ParticleUniforms(ShaderProgram program)
{
    public readonly int ViewProjection = program.Location("viewProjection");
    public readonly int CameraPosition = program.Location("cameraPosition");
    public readonly int CameraRight = program.Location("cameraRight");
    public readonly int CameraUp = program.Location("cameraUp");
    public readonly int CameraForward = program.Location("cameraForward");
    /// <summary>
    /// Receives the pixels one metre covers at a depth of one metre: a height of 1000 with a 90
    /// degree field of view gives 500.
    /// </summary>
    public readonly int PixelsPerMetre = program.Location("pixelsPerMetre");
    public readonly int SunDirection = program.Location("sunDirection");
    public readonly int SunColor = program.Location("sunColor");
    public readonly int AmbientSky = program.Location("ambientSky");
    public readonly int AmbientGround = program.Location("ambientGround");
    public readonly int FogOn = program.Location("fogOn");
    public readonly int FogColor = program.Location("fogColor");
    public readonly int FogRange = program.Location("fogRange");
}
