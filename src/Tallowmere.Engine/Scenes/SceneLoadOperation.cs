using Tallowmere.Engine.Routines;

namespace Tallowmere.Engine.Scenes;

/// <summary>A scene on its way in. A routine can wait for it; <see cref="Completed"/> fires once it runs.</summary>
public sealed class SceneLoadOperation : IRoutineCondition
{
    internal SceneLoadOperation(SceneDefinition definition, bool isAdditive)
    {
        Definition = definition;
        IsAdditive = isAdditive;
    }

    public string SceneName => Definition.Name;

    /// <summary>0 when asked for, 0.9 once built, 1 once running.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Joins the loaded scenes instead of replacing them.</summary>
    public bool IsAdditive { get; }

    /// <summary>True when building the scene failed; the old scene then stays.</summary>
    public bool Failed { get; internal set; }

    bool IRoutineCondition.IsSatisfied => IsDone;

    public event Action<SceneLoadOperation>? Completed;

    internal SceneDefinition Definition { get; }

    internal Task<IReadOnlyList<SceneObject>>? Building { get; set; }

    /// <summary>Frame steps still to wait before a scene built on the main thread comes in.</summary>
    internal int FramesLeft { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
