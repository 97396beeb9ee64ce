using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI.Events;

/// <summary>One pointer that the router follows, and the objects its press went to.</summary>
internal sealed class PointerSlot
{
    public PointerEvent Event { get; } = new();

    public bool InUse { get; set; }

    /// <summary>Whether the input still reported this pointer in the current frame.</summary>
    public bool Seen { get; set; }

    public SceneObject? UpTarget { get; set; }

    public SceneObject? ClickTarget { get; set; }

    public SceneObject? DragTarget { get; set; }

    public void Free()
    {
        InUse = false;
        Event.IsPressed = false;
        Event.Hovered = null;
        Event.Pressed = null;
        Event.Delta = default;
        UpTarget = ClickTarget = DragTarget = null;
    }
}
