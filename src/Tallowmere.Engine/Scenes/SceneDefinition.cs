namespace Tallowmere.Engine.Scenes;

/// <summary>A scene as content describes it: a name and the root objects it builds.</summary>
public sealed class SceneDefinition
{
    private readonly Func<IReadOnlyList<SceneObject>> build;

    public SceneDefinition(string name, Func<IReadOnlyList<SceneObject>> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds the inert roots. Runs off the main thread, so it touches nothing alive.</summary>
    public IReadOnlyList<SceneObject> Build() => build();
}
