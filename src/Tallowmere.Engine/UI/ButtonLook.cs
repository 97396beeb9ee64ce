namespace Tallowmere.Engine.UI;

/// <summary>The looks a button moves between.</summary>
public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
