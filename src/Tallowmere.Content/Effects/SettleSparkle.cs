using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>A short burst of bright white-gold glints that twinkle out when an item settles into its pile. Its object stands at the slot; play its effect as the item lands.</summary>
public static class SettleSparkle
{
    public const string Name = "SettleSparkle";

    public static SceneObject Create() => new(Name) { Components = { Glints() } };

    private static ParticleEffect Glints() => new()
    {
        Duration = 0.3f,
        MaxParticles = 20,
        Bursts = { new ParticleBurst(0f, 20) },
        Shape = EmissionShape.Cone,
        ShapeSize = new Vector3(0.06f),
        ConeAngle = 55f,
        StartSpeed = new(0.7f, 1.4f),
        StartLifetime = new(0.45f, 0.8f),
        StartSize = new(0.13f, 0.19f),
        EndSizeScale = 0.4f,
        StartColorA = EffectPalette.SparkleWhite,
        StartColorB = EffectPalette.SparkleGold,
        EndColorTint = new Engine.Rendering.Color(1f, 0.9f, 0.7f, 0f),
        Gravity = new Vector3(0f, -2f, 0f),
        Drag = 2.5f,
        StartSpin = new(-4f, 4f),
        BlinkRate = 7f,
        BlinkDepth = 0.6f,
        Glows = true,
        Glint = 1f,
        MinimumScreenSize = 3f,
    };
}
