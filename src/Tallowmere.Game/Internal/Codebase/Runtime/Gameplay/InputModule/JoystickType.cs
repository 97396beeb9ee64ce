namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>How a variable joystick behaves.</summary>
public enum JoystickType
{
    Fixed,
    Floating,
    Dynamic,
}
