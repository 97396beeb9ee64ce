using System.Numerics;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>A stick whose base appears under the finger and follows it when it is pulled beyond <see cref="MoveThreshold"/>.</summary>
public sealed class DynamicJoystick : Joystick
{
    private float moveThreshold = 1f;

    /// <summary>How far past its rim, in radii, the stick is pulled before the base follows.</summary>
    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    public override void OnPointerDown(PointerEvent pointer) => HoldUnderPress(pointer);

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        FollowFinger(magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius);
    }
}
