using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI.Events;

/// <summary>
/// One pointer as the UI sees it: the mouse or one finger. The same object serves a pointer for as long
/// as it is down or hovering, so a handler may keep it for the length of a press.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>The id of the mouse; fingers have the ids the window gave their touches.</summary>
    public const long MouseId = -1;

    internal PointerEvent()
    {
    }

    public long PointerId { get; internal set; } = MouseId;

    public bool IsTouch => PointerId != MouseId;

    /// <summary>Screen pixels from the top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Travel since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame; none over empty screen.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The topmost raycast target under the pointer when the press began.</summary>
    public SceneObject? Pressed { get; internal set; }

    public override string ToString() => $"pointer {PointerId} at {Position}{(IsPressed ? " pressed" : string.Empty)}";
}
