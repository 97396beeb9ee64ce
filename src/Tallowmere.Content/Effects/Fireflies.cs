using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>
/// A dozen warm yellow-green motes that drift and blink round a food item, within about half a metre
/// of it, for as long as it lies there. They glow and stay a few pixels wide far away, so that a player
/// finds food by them from across the meadow. Its object stands where the food lies; it plays by itself.
/// </summary>
public static class Fireflies
{
    public const string Name = "Fireflies";

    /// <summary>Where the motes hover: about the height of the grass tips, over the food.</summary>
    private const float HoverHeight = 0.3f;

    public static SceneObject Create() => new(Name)
    {
        Children = { new SceneObject("Motes") { Position = new Vector3(0f, HoverHeight, 0f), Components = { Motes() } } },
    };

    private static ParticleEffect Motes() => new()
    {
        Looping = true,
        PlayOnStart = true,
        Duration = 1f,
        MaxParticles = 16,
        EmissionRate = 3f,
        Shape = EmissionShape.Box,
        ShapeSize = new Vector3(0.32f, 0.14f, 0.32f),
        StartSpeed = new(0f, 0.04f),
        StartLifetime = new(3.5f, 4.5f),
        StartSize = new(0.12f, 0.15f),
        StartColorA = EffectPalette.FireflyGlow,
        StartColorB = EffectPalette.FireflyGreen,
        FadeIn = 0.15f,
        FadeOut = 0.2f,
        EndColorTint = Engine.Rendering.Color.White,
        Drag = 1.2f,
        Wander = 0.25f,
        WanderRate = 0.4f,
        BlinkRate = 0.6f,
        BlinkDepth = 0.85f,
        Glows = true,
        MinimumScreenSize = 16f,
        DrawDistance = 90f,
    };
}
