namespace Tallowmere.Engine.UI;

/// <summary>A point of the parent's rectangle that an element holds on to: its corners, edge middles and centre.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
