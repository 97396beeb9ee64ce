namespace Tallowmere.Engine.Tweens;

/// <summary>How a looping tween starts its next leg.</summary>
public enum LoopType
{
    /// <summary>From the start value again.</summary>
    Restart,

    /// <summary>Back and forth.</summary>
    Yoyo,
}
