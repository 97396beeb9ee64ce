using System.Numerics;
using Tallowmere.Engine.Particles;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Effects;

/// <summary>
/// A burst of many small flakes in every colour of the meadow, thrown up about a metre and fluttering
/// down, tumbling and swaying, for a level-up or a finished building. Its object stands at the mouse or
/// the building; play its effect to celebrate.
/// </summary>
public static class Confetti
{
    public const string Name = "Confetti";

    public static SceneObject Create() => new(Name) { Components = { Flakes() } };

    private static ParticleEffect Flakes()
    {
        var flakes = new ParticleEffect
        {
            Duration = 0.2f,
            MaxParticles = 110,
            Bursts = { new ParticleBurst(0f, 70), new ParticleBurst(0.12f, 40) },
            Shape = EmissionShape.Cone,
            ShapeSize = new Vector3(0.08f),
            ConeAngle = 32f,
            StartSpeed = new(2.6f, 4.2f),
            StartLifetime = new(2.4f, 3.2f),
            StartSize = new(0.03f, 0.045f),
            EndColorTint = Engine.Rendering.Color.White,
            FadeOut = 0.25f,
            Gravity = new Vector3(0f, -2.2f, 0f),
            Drag = 3f,
            Wander = 2.2f,
            WanderRate = 0.9f,
            StartSpin = new(-7f, 7f),
            Flutter = 2.5f,
            Hardness = 1f,
            Shading = 0.5f,
        };
        flakes.Palette.AddRange(
        [
            EffectPalette.ConfettiCoral, EffectPalette.ConfettiSky, EffectPalette.ConfettiSun, EffectPalette.ConfettiLeaf,
            EffectPalette.ConfettiLilac, EffectPalette.ConfettiPink, EffectPalette.ConfettiOrange, EffectPalette.ConfettiWhite,
        ]);
        return flakes;
    }
}
