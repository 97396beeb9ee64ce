using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Parts;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models.Nest;

/// <summary>
/// A lamp for the nest: a jar of glow-worms, its glass painted bright as if lit from within, standing in an
/// acorn-cup saucer on the floor. Its light, at <see cref="NestRoom.LampGlowHeight"/>, is baked into the room.
/// </summary>
internal static class NestLamp
{
    /// <summary>The saucer's radius, the lamp's widest.</summary>
    public const float SaucerRadius = 0.13f;

    private const float JarHeight = 0.3f;
    private const float SaucerDepth = 0.05f;

    /// <summary>The top of the jar above the floor.</summary>
    public const float Height = JarHeight + (SaucerDepth * 0.3f);

    public static Mesh Build()
    {
        var lamp = AcornCup.Make(SaucerRadius, SaucerDepth, 901, segments: 12);
        lamp.Add(GlowJar.Make(JarHeight, 902), Matrix4x4.CreateTranslation(0f, SaucerDepth * 0.3f, 0f));

        // The glow spills onto the saucer's rim and the floor of the cup.
        return lamp
            .Paint((p, n, c) => p.Y < SaucerDepth * 1.1f ? Color.Lerp(c, CraftPalette.Glow, 0.3f * Tint.SmoothStep(p.Y / SaucerDepth)) : c)
            .RestOnGround()
            .ToMesh(nameof(NestLamp));
    }
}
