using System.Numerics;
using System.Runtime.InteropServices;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Desktop.Rendering;

/// <summary>
/// One particle as the GPU takes it, 36 bytes: centre and size, turn and aspect, colour as four bytes
/// with straight alpha, the effect's look as four bytes (glow, shading, hardness, glint), and the
/// smallest it may be drawn in pixels.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct ParticleInstance
{
    public const uint Stride = 36;

    public Vector4 CentreAndSize;
    public Vector2 TurnAndAspect;
    public uint Color;
    public uint Style;
    public float MinimumPixels;

    public static uint StyleOf(ParticleEffect effect) =>
        Pack(effect.Glows ? 1f : 0f, effect.Shading, effect.Hardness, effect.Glint);

    public static ParticleInstance Of(in Particle particle, uint style, float minimumPixels) => new()
    {
        CentreAndSize = new Vector4(particle.Position, particle.Size),
        TurnAndAspect = new Vector2(particle.Rotation, particle.Aspect),
        Color = PackColor(particle.Color),
        Style = style,
        MinimumPixels = minimumPixels,
    };

    private static uint PackColor(Color color) => Pack(color.R, color.G, color.B, color.A);

    // Bytes in memory order, as the shader reads four normalised unsigned bytes.
    private static uint Pack(float x, float y, float z, float w) => Byte(x) | (Byte(y) << 8) | (Byte(z) << 16) | (Byte(w) << 24);

    private static uint Byte(float value) => (uint)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
