namespace Tallowmere.Engine.UI;

/// <summary>What a text does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draws them anyway, past the rectangle's edges.</summary>
    Overflow,

    /// <summary>Leaves out lines below the rectangle (the first line always shows).</summary>
    Truncate,

    /// <summary>Leaves them out and ends the last line shown with "…"; also shortens a single line that is too wide.</summary>
    Ellipsis,
}
