namespace Tallowmere.Engine.UI.Events;

/// <summary>Told every frame in which a press that started on its object moves, wherever it has moved to: what a joystick needs.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent pointer);
}
