namespace Tallowmere.Engine.UI.Events;

/// <summary>Told when a press starts on its object: the nearest object up from the topmost target that has such a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
