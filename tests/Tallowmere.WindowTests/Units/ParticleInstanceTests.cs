/*
 * Tests the per-particle record sent to the shader: first where its fields lie in memory, then how
 * ParticleInstance.Of and StyleOf fill them from a particle and its effect.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.WindowTests.Units;

public sealed class ParticleInstanceTests
{
    [Fact]
    public void An_instance_is_laid_out_as_the_shader_reads_it()
    {
        // The offsets follow from the sizes before them: a Vector4 of 16 bytes, a Vector2 of 8,
        // then two packed words of 4 each. Reordering or widening a field would make the shader
        // read the wrong data.
        Assert.Equal((int)ParticleInstance.Stride, Marshal.SizeOf<ParticleInstance>());
        Assert.Equal(16, (int)Marshal.OffsetOf<ParticleInstance>(nameof(ParticleInstance.TurnAndAspect)));
        Assert.Equal(24, (int)Marshal.OffsetOf<ParticleInstance>(nameof(ParticleInstance.Color)));
        Assert.Equal(28, (int)Marshal.OffsetOf<ParticleInstance>(nameof(ParticleInstance.Style)));
        Assert.Equal(32, (int)Marshal.OffsetOf<ParticleInstance>(nameof(ParticleInstance.MinimumPixels)));
    }

    [Fact]
    public void Colour_and_look_are_packed_as_bytes_in_memory_order_and_clamped()
    {
        var particle = new Particle { Position = new Vector3(1, 2, 3), Size = 0.1f, Rotation = 0.5f, Aspect = 0.25f, Color = new Color(1.4f, 0.5f, 0f, 0.2f) };
        var style = ParticleInstance.StyleOf(new ParticleEffect { Glows = true, Shading = 0.5f, Hardness = 0f, Glint = 2f });

        var instance = ParticleInstance.Of(particle, style, 6f);

        Assert.Equal(new Vector4(1, 2, 3, 0.1f), instance.CentreAndSize);
        Assert.Equal(new Vector2(0.5f, 0.25f), instance.TurnAndAspect);
        // Each channel is clamped to 0..1, multiplied by 255 and rounded: 1.4 gives 255, 0.5 gives
        // 127.5 and so 128, 0.2 gives 51.
        Assert.Equal([255, 128, 0, 51], BitConverter.GetBytes(instance.Color));
        // The bytes are glow, shading, hardness and glint; the flag becomes 255 and a glint of 2
        // is clamped to 255.
        Assert.Equal([255, 128, 0, 255], BitConverter.GetBytes(instance.Style));
        Assert.Equal(6f, instance.MinimumPixels);
    }
}
