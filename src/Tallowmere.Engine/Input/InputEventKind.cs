/*
 * Selects the branch Input.Apply takes for an event; unhandled kinds throw.
 */
namespace Tallowmere.Engine.Input;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerMoved,
    PointerDown,
    PointerUp,
    Wheel,
    TouchDown,
    TouchMoved,
    TouchUp,
    FocusLost,
}
