namespace Tallowmere.Engine.Animation;

public enum ConditionMode
{
    Greater,
    Less,
    Equals,
    NotEquals,
    True,
    False,

    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    Trigger,
}
