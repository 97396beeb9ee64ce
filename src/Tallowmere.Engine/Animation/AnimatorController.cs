namespace Tallowmere.Engine.Animation;

/// <summary>
/// A state machine over named parameters: states, the transitions between them, and the state it
/// starts in (the first one unless <see cref="DefaultState"/> says otherwise). Many animators can share one.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorParameter> Parameters { get; } = [];

    public List<AnimatorState> States { get; } = [];

    /// <summary>Checked in order each frame: those from any state first, then those from the current one.</summary>
    public List<AnimatorTransition> Transitions { get; } = [];

    public string? DefaultState { get; init; }

    public AnimatorParameter? FindParameter(string parameterName) => Parameters.Find(p => p.Name == parameterName);

    public AnimatorState? FindState(string stateName) => States.Find(s => s.Name == stateName);

    /// <summary>What is wrong: a name that points nowhere, a blend on a parameter that is not a float, a duplicate.</summary>
    public IEnumerable<string> FindFaults()
    {
        foreach (var duplicate in Parameters.GroupBy(p => p.Name).Where(g => g.Count() > 1))
        {
            yield return $"{Name} has the parameter '{duplicate.Key}' twice.";
        }

        foreach (var duplicate in States.GroupBy(s => s.Name).Where(g => g.Count() > 1))
        {
            yield return $"{Name} has the state '{duplicate.Key}' twice.";
        }

        if (States.Count == 0 || (DefaultState is not null && FindState(DefaultState) is null))
        {
            yield return $"{Name} has no default state.";
        }

        foreach (var state in States.Where(s => s.IsBlend && FindParameter(s.BlendParameter!)?.Kind != AnimatorParameterKind.Float))
        {
            yield return $"{Name}: the blend '{state.Name}' follows '{state.BlendParameter}', which is not a float parameter.";
        }

        foreach (var transition in Transitions)
        {
            foreach (var fault in FaultsOf(transition))
            {
                yield return fault;
            }
        }
    }

    private IEnumerable<string> FaultsOf(AnimatorTransition transition)
    {
        var label = $"{Name}: the transition {transition.From ?? "(any)"} -> {transition.To}";
        if ((transition.From is not null && FindState(transition.From) is null) || FindState(transition.To) is null)
        {
            yield return $"{label} names a state that is missing.";
        }

        foreach (var condition in transition.Conditions)
        {
            var parameter = FindParameter(condition.Parameter);
            if (parameter is null)
            {
                yield return $"{label} tests '{condition.Parameter}', which is missing.";
            }
            else if ((condition.Mode == ConditionMode.Trigger) != (parameter.Kind == AnimatorParameterKind.Trigger))
            {
                yield return $"{label} tests '{condition.Parameter}' as a {condition.Mode}, but it is a {parameter.Kind}.";
            }
        }

        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
        {
            yield return $"{label} has neither a condition nor an exit time, so it would fire every frame.";
        }
    }
}
