namespace Tallowmere.Engine.Animation;

public enum AnimatorParameterKind
{
    Float,
    Integer,
    Bool,

    /// <summary>A flag that stays set until a transition it fires consumes it.</summary>
    Trigger,
}
