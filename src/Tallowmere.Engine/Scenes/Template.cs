namespace Tallowmere.Engine.Scenes;

/// <summary>A named recipe for an object tree; every instantiation builds a fresh copy.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds the inert tree; nothing in it runs until a host brings it to life.</summary>
    public SceneObject Build() => build();

    public override string ToString() => Name;
}
