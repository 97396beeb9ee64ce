/*
 * Holds one comparison as data: the factory methods pair a parameter's name with a mode, and IsMet
 * tests a float the caller supplies, since the record never looks the parameter up itself.
 */
namespace Tallowmere.Engine.Animation;

/// <summary>A test of one parameter that a transition needs to pass.</summary>
public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static TransitionCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static TransitionCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static TransitionCondition EqualTo(string parameter, float value) => new(parameter, ConditionMode.Equals, value);

    public static TransitionCondition NotEqualTo(string parameter, float value) => new(parameter, ConditionMode.NotEquals, value);

    public static TransitionCondition IsTrue(string parameter) => new(parameter, ConditionMode.True);

    public static TransitionCondition IsFalse(string parameter) => new(parameter, ConditionMode.False);

    public static TransitionCondition Triggered(string parameter) => new(parameter, ConditionMode.Trigger);

    /// <summary>
    /// Greater and Less are strict, so 5 against a threshold of 5 passes neither, and equality is
    /// exact, with no tolerance. True and Trigger share the last arm, where any nonzero value
    /// passes and Threshold is ignored.
    /// </summary>
    public bool IsMet(float value) => Mode switch
    {
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEquals => value != Threshold,
        ConditionMode.False => value == 0f,
        _ => value != 0f,
    };
}
