namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;

/// <summary>How the player plays: on-screen controls, or keys and the mouse. The saved setting uses the same numbers.</summary>
public enum InputMode
{
    Mobile = 0,
    Keyboard = 1,
}
