using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Particles;

/// <summary>One live particle: where it is, how it moves, how old it is and how it looks now.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>0 to 1, drawn at birth: the particle's own phase for its wander, blink and flutter, so that no two move in step.</summary>
    public float Seed;

    /// <summary>Radians the particle's sprite is turned about the line of sight, and how fast it turns.</summary>
    public float Rotation;

    public float Spin;

    /// <summary>Size and colour as the effect draws it at this age.</summary>
    public float Size;
    public Color Color;

    /// <summary>The sprite's width over its height now: 1 for round, less while a flat flake turns edge-on.</summary>
    public float Aspect;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
