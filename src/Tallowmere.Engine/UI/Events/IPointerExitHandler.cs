namespace Tallowmere.Engine.UI.Events;

/// <summary>Told when a pointer leaves its object and everything below it; a finger leaves when it lifts.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
