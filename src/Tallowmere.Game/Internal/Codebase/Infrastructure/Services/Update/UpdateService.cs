using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Update;

/// <summary>Calls every registered action once a frame, in the order they were registered.</summary>
public sealed class UpdateService : Component
{
    private readonly List<Action> updateActions = [];

    /// <summary>How many actions run each frame: what a scene left behind when it went shows here.</summary>
    public int ActionCount => updateActions.Count;

    /// <summary>Adds <paramref name="action"/> unless an equal action is already registered.</summary>
    public void Register(Action action)
    {
        if (!updateActions.Contains(action))
        {
            updateActions.Add(action);
        }
    }

    public void Unregister(Action action) => updateActions.Remove(action);

    protected override void OnFrame()
    {
        // A failing action ends this frame's pass; the next frame starts again from the first.
        foreach (var action in updateActions)
        {
            action?.Invoke();
        }
    }
}
