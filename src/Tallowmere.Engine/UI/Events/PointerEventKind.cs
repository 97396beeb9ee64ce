namespace Tallowmere.Engine.UI.Events;

/// <summary>Which handler a pointer event goes to.</summary>
internal enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    Drag,
}
