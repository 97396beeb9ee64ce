using System.Numerics;

namespace Tallowmere.Engine.Input;

/// <summary>One thing the player did, in window pixels with the origin at the top left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, PointerButton Button = PointerButton.Left, Vector2 Position = default, long TouchId = 0, float Wheel = 0f, Vector2? Travel = null)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key);

    public static InputEvent PointerMoved(Vector2 position) => new(InputEventKind.PointerMoved, Position: position);

    /// <summary>A move that the device measured itself: while the pointer is held, <paramref name="travel"/> goes on where the position stops at the window's edge.</summary>
    public static InputEvent PointerMoved(Vector2 position, Vector2 travel) => new(InputEventKind.PointerMoved, Position: position, Travel: travel);

    public static InputEvent PointerDown(PointerButton button, Vector2 position) => new(InputEventKind.PointerDown, Button: button, Position: position);

    public static InputEvent PointerUp(PointerButton button, Vector2 position) => new(InputEventKind.PointerUp, Button: button, Position: position);

    public static InputEvent WheelMoved(float amount) => new(InputEventKind.Wheel, Wheel: amount);

    public static InputEvent TouchDown(long id, Vector2 position) => new(InputEventKind.TouchDown, Position: position, TouchId: id);

    public static InputEvent TouchMoved(long id, Vector2 position) => new(InputEventKind.TouchMoved, Position: position, TouchId: id);

    public static InputEvent TouchUp(long id, Vector2 position) => new(InputEventKind.TouchUp, Position: position, TouchId: id);

    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
}
