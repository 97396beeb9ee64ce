namespace Tallowmere.Engine.Animation;

/// <summary>A transition with its states and parameters resolved to indices.</summary>
internal sealed class GraphTransition(AnimatorTransition source, int from, int to, int[] parameters)
{
    public int From { get; } = from;

    public int To { get; } = to;

    public float Duration { get; } = Math.Max(0f, source.Duration);

    public float? ExitTime { get; } = source.ExitTime;

    public bool CanTransitionToSelf { get; } = source.CanTransitionToSelf;

    public IReadOnlyList<TransitionCondition> Conditions { get; } = source.Conditions;

    /// <summary>The parameter index that each condition tests.</summary>
    public int[] Parameters { get; } = parameters;
}
