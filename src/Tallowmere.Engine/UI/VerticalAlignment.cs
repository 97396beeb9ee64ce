namespace Tallowmere.Engine.UI;

/// <summary>Where the block of lines sits down a text's rectangle.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
