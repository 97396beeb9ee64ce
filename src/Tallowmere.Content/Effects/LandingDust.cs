using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>
/// A soft ring of pale-brown puffs kicked out along the ground when the mouse lands, gone within the
/// 0.3 s that the hero keeps each puff. Its object stands at the mouse's feet; play its effect on landing.
/// </summary>
public static class LandingDust
{
    public const string Name = "LandingDust";

    /// <summary>Raised off the ground by about a puff's radius, so that the ground does not cut the puffs in half.</summary>
    private const float PuffHeight = 0.05f;

    public static SceneObject Create() => new(Name)
    {
        Children = { new SceneObject("Puffs") { Position = new Vector3(0f, PuffHeight, 0f), Components = { Puffs() } } },
    };

    private static ParticleEffect Puffs() => new()
    {
        Duration = 0.3f,
        MaxParticles = 24,
        Bursts = { new ParticleBurst(0f, 24) },
        Shape = EmissionShape.Ring,
        ShapeSize = new Vector3(0.1f),
        ConeAngle = 18f,
        StartSpeed = new(1.8f, 2.6f),
        StartLifetime = new(0.22f, 0.3f),
        StartSize = new(0.08f, 0.13f),
        EndSizeScale = 2.6f,
        StartColorA = EffectPalette.DustPale,
        StartColorB = EffectPalette.DustBrown,
        FadeIn = 0.05f,
        Drag = 7f,
        Gravity = new Vector3(0f, 0.15f, 0f),
        Wander = 0.6f,
        WanderRate = 1.5f,
        Shading = 0.7f,
        DrawDistance = 30f,
    };
}
