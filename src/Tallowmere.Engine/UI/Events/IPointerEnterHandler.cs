namespace Tallowmere.Engine.UI.Events;

/// <summary>Told when a pointer comes over its object or anything below it; a finger comes over where it touches down.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
