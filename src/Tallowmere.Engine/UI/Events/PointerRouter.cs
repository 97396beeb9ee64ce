using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.UI.Events;

/// <summary>
/// Turns the frame's input into pointer events: the mouse and each finger separately, so several
/// fingers work at once. While fingers are down the mouse is ignored, since the input also drives it
/// from the first finger; it counts again once it moves or clicks by itself, so a lifted finger leaves
/// no hover behind. Until the mouse first moves or clicks it is nowhere, not hovering the top left.
/// </summary>
internal sealed class PointerRouter
{
    private const int MaxTouches = 10;

    private readonly PointerSlot mouse = new();
    private readonly PointerSlot[] touches = new PointerSlot[MaxTouches];
    private readonly Func<Vector2, SceneObject?> raycast;
    private bool mouseAbsent = true;

    public PointerRouter(Func<Vector2, SceneObject?> raycast)
    {
        this.raycast = raycast;
        for (var i = 0; i < touches.Length; i++)
        {
            touches[i] = new PointerSlot();
        }
    }

    /// <summary>The mouse, or the oldest finger down, while it is over a raycast target.</summary>
    public bool IsPrimaryOverUi(Input.Input input)
    {
        if (input.TouchCount > 0)
        {
            return IsOverUi(input.GetTouch(0).Id);
        }

        return !mouseAbsent && mouse.Event.Hovered is not null;
    }

    public bool IsOverUi(long pointerId)
    {
        if (pointerId == PointerEvent.MouseId)
        {
            return !mouseAbsent && mouse.Event.Hovered is not null;
        }

        var slot = FindTouch(pointerId);
        return slot is not null && slot.Event.Hovered is not null;
    }

    public void Run(Input.Input input)
    {
        RunMouse(input);
        RunTouches(input);
    }

    private void RunMouse(Input.Input input)
    {
        if (input.TouchCount > 0)
        {
            mouseAbsent = true;
            Leave(mouse);
            return;
        }

        var pressed = input.IsButtonPressed(PointerButton.Left);
        var released = input.IsButtonReleased(PointerButton.Left);
        var held = input.IsButtonHeld(PointerButton.Left);
        if (mouseAbsent && input.PointerDelta == Vector2.Zero && !pressed)
        {
            return;
        }

        mouseAbsent = false;
        mouse.InUse = true;
        Move(mouse, input.PointerPosition, input.PointerDelta);

        // A press and a release can both fall in one frame, in either order; what was held before tells which came first.
        if (mouse.Event.IsPressed)
        {
            if (released)
            {
                Release(mouse, click: true);
            }

            if (pressed)
            {
                Press(mouse, input.PointerPressPosition);
                if (!held)
                {
                    Release(mouse, click: true);
                }
            }
        }
        else if (pressed)
        {
            Press(mouse, input.PointerPressPosition);
            if (released)
            {
                Release(mouse, click: true);
                if (held)
                {
                    Press(mouse, input.PointerPressPosition);
                }
            }
        }
    }

    private void RunTouches(Input.Input input)
    {
        foreach (var slot in touches)
        {
            slot.Seen = false;
        }

        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var slot = FindTouch(touch.Id);
            if (slot is null)
            {
                slot = FreeTouchSlot();
                if (slot is null)
                {
                    continue;
                }

                slot.InUse = true;
                slot.Event.PointerId = touch.Id;
                Move(slot, touch.Position, Vector2.Zero);
                Press(slot, touch.Phase == TouchPhase.Began ? touch.Position - touch.Delta : touch.Position);
            }
            else
            {
                Move(slot, touch.Position, touch.Delta);
            }

            slot.Seen = true;
            if (touch.Phase == TouchPhase.Ended)
            {
                Release(slot, click: true);
                Leave(slot);
            }
        }

        // A finger the input no longer reports ended without a release of its own: let go without a click.
        foreach (var slot in touches)
        {
            if (slot.InUse && !slot.Seen)
            {
                Leave(slot);
            }
        }
    }

    private PointerSlot? FindTouch(long id)
    {
        foreach (var slot in touches)
        {
            if (slot.InUse && slot.Event.PointerId == id)
            {
                return slot;
            }
        }

        return null;
    }

    private PointerSlot? FreeTouchSlot()
    {
        foreach (var slot in touches)
        {
            if (!slot.InUse)
            {
                return slot;
            }
        }

        return null;
    }

    private void Move(PointerSlot slot, Vector2 position, Vector2 delta)
    {
        slot.Event.Position = position;
        slot.Event.Delta = delta;
        Hover(slot, raycast(position));
        if (slot.Event.IsPressed && delta != Vector2.Zero)
        {
            Send(slot.DragTarget, PointerEventKind.Drag, slot.Event);
        }
    }

    /// <summary>
    /// Starts a press where it went down, which at a low frame rate may be some way from where the pointer has got to by
    /// the frame's end: what was under that spot takes it, and hears the pointer's present place with it.
    /// </summary>
    private void Press(PointerSlot slot, Vector2 at)
    {
        var pointer = slot.Event;
        var over = at == pointer.Position ? pointer.Hovered : raycast(at);
        pointer.IsPressed = true;
        pointer.PressPosition = at;
        pointer.Pressed = over;
        slot.UpTarget = Nearest(over, PointerEventKind.Up);
        slot.ClickTarget = Nearest(over, PointerEventKind.Click);
        slot.DragTarget = Nearest(over, PointerEventKind.Drag);
        Send(Nearest(over, PointerEventKind.Down), PointerEventKind.Down, pointer);
    }

    /// <summary>Ends a press: the object that took it hears the release; it is a click if the pointer is still over that object.</summary>
    private static void Release(PointerSlot slot, bool click)
    {
        var pointer = slot.Event;
        if (!pointer.IsPressed)
        {
            return;
        }

        pointer.IsPressed = false;
        var clickTarget = slot.ClickTarget;
        Send(slot.UpTarget, PointerEventKind.Up, pointer);
        if (click && clickTarget is { IsLive: true } && pointer.Hovered is { } hovered && hovered.Transform.IsChildOf(clickTarget.Transform))
        {
            Send(clickTarget, PointerEventKind.Click, pointer);
        }

        slot.UpTarget = slot.ClickTarget = slot.DragTarget = null;
    }

    /// <summary>The pointer is gone: any press ends without a click, and everything it was over hears it leave.</summary>
    private static void Leave(PointerSlot slot)
    {
        if (!slot.InUse)
        {
            return;
        }

        Release(slot, click: false);
        Hover(slot, null);
        slot.Free();
    }

    /// <summary>Objects that the pointer left hear an exit, those it came over an enter, but not their common ancestors.</summary>
    private static void Hover(PointerSlot slot, SceneObject? now)
    {
        var before = slot.Event.Hovered;
        if (ReferenceEquals(before, now))
        {
            return;
        }

        slot.Event.Hovered = now;
        for (var node = before; node is not null && !(now is not null && now.Transform.IsChildOf(node.Transform)); node = node.Parent)
        {
            Send(node, PointerEventKind.Exit, slot.Event);
        }

        for (var node = now; node is not null && !(before is not null && before.Transform.IsChildOf(node.Transform)); node = node.Parent)
        {
            Send(node, PointerEventKind.Enter, slot.Event);
        }
    }

    private static SceneObject? Nearest(SceneObject? from, PointerEventKind kind)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (Handles(component, kind))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Enter => component is IPointerEnterHandler,
        PointerEventKind.Exit => component is IPointerExitHandler,
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        _ => component is IPointerDragHandler,
    };

    /// <summary>Every enabled handler of the kind on the object; one that throws is logged and the others still hear it.</summary>
    private static void Send(SceneObject? target, PointerEventKind kind, PointerEvent pointer)
    {
        if (target is null || target.State == LifeState.Destroyed)
        {
            return;
        }

        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.Enabled || !Handles(component, kind))
            {
                continue;
            }

            try
            {
                Deliver(component, kind, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Deliver(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case PointerEventKind.Enter:
                ((IPointerEnterHandler)component).OnPointerEnter(pointer);
                break;
            case PointerEventKind.Exit:
                ((IPointerExitHandler)component).OnPointerExit(pointer);
                break;
            case PointerEventKind.Down:
                ((IPointerDownHandler)component).OnPointerDown(pointer);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)component).OnPointerUp(pointer);
                break;
            case PointerEventKind.Click:
                ((IPointerClickHandler)component).OnPointerClick(pointer);
                break;
            default:
                ((IPointerDragHandler)component).OnPointerDrag(pointer);
                break;
        }
    }
}
