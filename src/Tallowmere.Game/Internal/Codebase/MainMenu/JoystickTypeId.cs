namespace Tallowmere.Internal.Codebase.MainMenu;

/// <summary>The values of the saved joystick type.</summary>
public enum JoystickTypeId
{
    Static = 0,
    Dynamic = 1,
}
