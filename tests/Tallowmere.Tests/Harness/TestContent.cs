/*
 * Makes a game content out of code alone, from scene definitions given to the constructor, with a
 * bare context object and default language tables where a test supplies none, and a helper that
 * turns root factories into a scene.
 */
using Tallowmere.Engine;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Harness;

/// <summary>A small game made of the scenes a test needs; the first scene given opens the process.</summary>
public sealed class TestContent : IGameContent
{
    public TestContent(Func<SceneObject>? processContext, params SceneDefinition[] scenes)
    {
        ProcessContext = new Template("TestContext", processContext ?? (() => new SceneObject("TestContext")));
        foreach (var scene in scenes)
        {
            Catalog.Add(scene);
        }

        // At least one scene must be given, as an empty list throws here.
        FirstScene = scenes[0].Name;
    }

    public TestContent(params SceneDefinition[] scenes)
        : this(null, scenes)
    {
    }

    public Template ProcessContext { get; }

    public SceneCatalog Catalog { get; } = new();

    public string FirstScene { get; }

    public ResourceLibrary Resources { get; init; } = new();

    public LocalizationTables Localization { get; init; } = new([new Locale("ru", "Русский"), new Locale("en", "English")]);

    /// <summary>
    /// The factories run afresh on each build, and ToList runs them at once.
    /// </summary>
    public static SceneDefinition Scene(string name, params Func<SceneObject>[] roots) =>
        new(name, () => roots.Select(build => build()).ToList());
}
