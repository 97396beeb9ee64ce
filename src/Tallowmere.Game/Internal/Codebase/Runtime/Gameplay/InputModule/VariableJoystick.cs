using System.Numerics;
using Tallowmere.Engine.UI.Events;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>A stick that can be switched between the fixed, floating and dynamic behaviours.</summary>
public sealed class VariableJoystick : Joystick
{
    private const float DynamicMoveThreshold = 1f;

    private Vector2 fixedPosition;

    public JoystickType JoystickType { get; private set; } = JoystickType.Fixed;

    public void SetMode(JoystickType joystickType)
    {
        JoystickType = joystickType;
        if (background is null)
        {
            return;
        }

        if (joystickType == JoystickType.Fixed)
        {
            background.AnchoredPosition = fixedPosition;
            background.SceneObject.SetActive(true);
        }
        else
        {
            background.SceneObject.SetActive(false);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (JoystickType != JoystickType.Fixed)
        {
            PlaceBackgroundAt(pointer.PressPosition);
            background?.SceneObject.SetActive(true);
        }

        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (JoystickType != JoystickType.Fixed)
        {
            background?.SceneObject.SetActive(false);
        }

        base.OnPointerUp(pointer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        fixedPosition = background?.AnchoredPosition ?? Vector2.Zero;
        SetMode(JoystickType);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (JoystickType == JoystickType.Dynamic)
        {
            FollowFinger(magnitude, normalised, radius, DynamicMoveThreshold);
        }

        base.HandleInput(magnitude, normalised, radius);
    }
}
