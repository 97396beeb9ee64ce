using System.Numerics;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>
/// A stick that can be switched between the fixed, floating and dynamic behaviours. In every mode the base rests where
/// it was laid out, so that a player sees where the thumb goes; floating and dynamic move it under the press, so that a
/// thumb that lands off the base's middle starts from no push at all rather than from a turn, and send it back to rest
/// when the thumb lifts.
/// </summary>
public sealed class VariableJoystick : Joystick
{
    private const float DynamicMoveThreshold = 1f;

    private Vector2? restPosition;

    public JoystickType JoystickType { get; private set; } = JoystickType.Fixed;

    public void SetMode(JoystickType joystickType)
    {
        JoystickType = joystickType;
        ReturnToRest();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (JoystickType == JoystickType.Fixed)
        {
            base.OnPointerDown(pointer);
            return;
        }

        RememberRest();
        HoldUnderPress(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        ReturnToRest();
    }

    protected override void OnStart()
    {
        base.OnStart();
        RememberRest();
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (JoystickType == JoystickType.Dynamic)
        {
            FollowFinger(magnitude, normalised, radius, DynamicMoveThreshold);
        }

        base.HandleInput(magnitude, normalised, radius);
    }

    private void RememberRest() => restPosition ??= background?.AnchoredPosition;

    private void ReturnToRest()
    {
        RememberRest();
        if (background is not null && restPosition is { } rest)
        {
            background.AnchoredPosition = rest;
        }
    }
}
