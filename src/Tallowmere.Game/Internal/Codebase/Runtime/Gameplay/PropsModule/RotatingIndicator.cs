using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

/// <summary>Turns a marker about its own up axis, so that it catches the eye.</summary>
public sealed class RotatingIndicator : Component
{
    public float RotationSpeed = 20f;

    protected override void OnFrame() => Transform.Turn(Vector3.UnitY, RotationSpeed * Host.Time.Delta);
}
