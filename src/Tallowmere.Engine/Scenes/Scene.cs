using Tallowmere.Engine.Injection;

namespace Tallowmere.Engine.Scenes;

/// <summary>A loaded scene: its root objects and the container that its objects were injected from.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, EngineHost host, bool isPersistent)
    {
        Name = name;
        Host = host;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    public EngineHost Host { get; }

    /// <summary>The scene of the objects that outlive every load.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public InjectionScope? Scope { get; internal set; }

    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        if (!roots.Contains(root))
        {
            roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
