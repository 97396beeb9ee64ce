namespace Tallowmere.Engine.UI;

/// <summary>How an image shows only part of itself, for bars and timers.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge rightwards (from the right when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge upwards, as a level rises (from the top when reversed).</summary>
    Vertical,

    /// <summary>A sweep about the centre, clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}
