namespace Tallowmere.Engine.UI.Events;

/// <summary>Told when a press that started on its object also ends on it, even within one frame.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
