namespace Tallowmere.Engine.UI.Events;

/// <summary>Told when a press that started on its object ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
