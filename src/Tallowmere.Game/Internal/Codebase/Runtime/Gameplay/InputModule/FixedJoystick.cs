namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>A stick whose base never moves.</summary>
public sealed class FixedJoystick : Joystick
{
}
