namespace Tallowmere.Engine.UI;

/// <summary>How a button shows its look on its target graphic.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Fades the graphic's tint between the look's colours.</summary>
    ColorTint,

    /// <summary>Shows another sprite for each look; a look without one keeps the image's own.</summary>
    SpriteSwap,
}
