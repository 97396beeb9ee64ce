namespace Tallowmere.Engine.Animation;

/// <summary>A controller bound to a skeleton: states, clips' bones and transitions resolved to indices once, so a frame looks nothing up by name.</summary>
internal sealed class AnimatorGraph
{
    public AnimatorGraph(AnimatorController controller, Skeleton skeleton, ParameterTable parameters)
    {
        var faults = controller.FindFaults().ToList();
        if (faults.Count > 0)
        {
            throw new InvalidOperationException(string.Join(" ", faults));
        }

        States = [.. controller.States];
        TrackBones = [.. States.Select(s => s.Clips.Select(c => c.BindTo(skeleton)).ToArray())];
        BlendParameters = [.. States.Select(s => s.IsBlend ? parameters.IndexOf(Animator.StringToHash(s.BlendParameter!)) : -1)];
        DefaultState = controller.DefaultState is null ? 0 : IndexOf(controller.DefaultState);
        var transitions = controller.Transitions.Select(t => Resolve(t, parameters)).ToList();

        // Any-state transitions first, so that death or a hit wins over a state's own ways out.
        AnyStateTransitions = [.. transitions.Where(t => t.From < 0)];
        StateTransitions = [.. States.Select((_, i) => transitions.Where(t => t.From == i).ToArray())];
    }

    public AnimatorState[] States { get; }

    /// <summary>Per state, per clip, the skeleton bone of each track.</summary>
    public int[][][] TrackBones { get; }

    public int[] BlendParameters { get; }

    public int DefaultState { get; }

    public GraphTransition[] AnyStateTransitions { get; }

    public GraphTransition[][] StateTransitions { get; }

    public int IndexOf(string stateName) => Array.FindIndex(States, s => s.Name == stateName);

    private GraphTransition Resolve(AnimatorTransition transition, ParameterTable parameters)
    {
        var from = transition.From is null ? -1 : IndexOf(transition.From);
        var indices = transition.Conditions.Select(c => parameters.IndexOf(Animator.StringToHash(c.Parameter))).ToArray();
        return new GraphTransition(transition, from, IndexOf(transition.To), indices);
    }
}
