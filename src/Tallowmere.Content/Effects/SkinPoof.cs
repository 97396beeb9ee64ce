using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>
/// A round puff of soft white-lilac smoke with a few sparkles in it, that hides the mouse for a moment
/// as it changes coat. Its object stands at the mouse's feet; play both of its effects together.
/// </summary>
public static class SkinPoof
{
    public const string Name = "SkinPoof";

    /// <summary>About the middle of the mouse's body, so that the puff wraps it.</summary>
    private const float BodyHeight = 0.2f;

    public static SceneObject Create() => new(Name)
    {
        Children = { new SceneObject("Puff") { Position = new Vector3(0f, BodyHeight, 0f), Components = { Smoke(), Sparkles() } } },
    };

    private static ParticleEffect Smoke() => new()
    {
        Duration = 0.2f,
        MaxParticles = 20,
        Bursts = { new ParticleBurst(0f, 20) },
        Shape = EmissionShape.Sphere,
        ShapeSize = new Vector3(0.06f),
        StartSpeed = new(0.8f, 1.1f),
        StartLifetime = new(0.7f, 1.1f),
        StartSize = new(0.2f, 0.28f),
        EndSizeScale = 1.5f,
        StartColorA = EffectPalette.SmokeWhite,
        StartColorB = EffectPalette.SmokeLilac,
        FadeIn = 0.08f,
        Drag = 4.5f,
        Gravity = new Vector3(0f, 0.4f, 0f),
        Wander = 0.4f,
        Shading = 0.45f,
    };

    private static ParticleEffect Sparkles() => new()
    {
        Duration = 0.2f,
        MaxParticles = 10,
        Bursts = { new ParticleBurst(0.05f, 10) },
        Shape = EmissionShape.Sphere,
        ShapeSize = new Vector3(0.12f),
        StartSpeed = new(0.5f, 1f),
        StartLifetime = new(0.5f, 0.9f),
        StartSize = new(0.11f, 0.16f),
        EndSizeScale = 0.5f,
        StartColorA = EffectPalette.SparkleWhite,
        StartColorB = EffectPalette.SparkleLilac,
        Drag = 3f,
        StartSpin = new(-3f, 3f),
        BlinkRate = 6f,
        BlinkDepth = 0.5f,
        Glows = true,
        Glint = 1f,
        MinimumScreenSize = 3f,
    };
}
