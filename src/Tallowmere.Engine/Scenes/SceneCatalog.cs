/*
 * Holds scene definitions under their exact, case-sensitive names, for SceneLoader to look up.
 */
namespace Tallowmere.Engine.Scenes;

/// <summary>Every scene that can be loaded, by name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDefinition> scenes = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => scenes.Keys;

    public SceneCatalog Add(SceneDefinition scene)
    {
        // A second scene of the same name throws ArgumentException instead of replacing the first.
        scenes.Add(scene.Name, scene);
        return this;
    }

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SceneDefinition? scene) => scenes.TryGetValue(name, out scene);
}
