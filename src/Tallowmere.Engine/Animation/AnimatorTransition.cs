namespace Tallowmere.Engine.Animation;

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another: it fires when
/// every condition holds and, if it has an exit time, once the state has played that far, then
/// cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float Duration = 0.15f)
{
    public IReadOnlyList<TransitionCondition> Conditions { get; init; } = [];

    /// <summary>Plays of the source state, such as 0.9 or 1, before the transition may fire; null for at once.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }

    public static AnimatorTransition FromAny(string to, float duration, params TransitionCondition[] conditions) =>
        new(null, to, duration) { Conditions = conditions };

    public static AnimatorTransition Between(string from, string to, float duration, params TransitionCondition[] conditions) =>
        new(from, to, duration) { Conditions = conditions };
}
