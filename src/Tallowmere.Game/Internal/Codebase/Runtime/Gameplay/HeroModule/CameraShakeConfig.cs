using System.Numerics;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>The velocities of the camera's kicks when the hero jumps and when it lands.</summary>
public sealed class CameraShakeConfig : Asset
{
    public Vector3 JumpShakeDuration = new(-0.05f, -0.2f, 0f);
    public Vector3 FallShakeDuration = new(0f, -0.4f, 0f);
}
