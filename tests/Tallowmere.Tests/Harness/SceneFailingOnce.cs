/*
 * Wraps another game content, copying its catalog scene by scene at construction and swapping the
 * named scene for one whose builder throws on its first call and hands over to the real one
 * afterwards, while the other members read straight through.
 */
using Tallowmere.Engine;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Harness;

/// <summary>The given content, except that building one of its scenes throws the first time, as a broken asset would.</summary>
public sealed class SceneFailingOnce : IGameContent
{
    private readonly IGameContent inner;

    public SceneFailingOnce(IGameContent inner, string failingScene)
    {
        this.inner = inner;
        foreach (var name in inner.Catalog.Names)
        {
            inner.Catalog.TryGet(name, out var scene);
            // A name that matches no scene leaves the catalog as it was, and nothing fails.
            Catalog.Add(name == failingScene ? FailingOnce(scene!) : scene!);
        }
    }

    public Template ProcessContext => inner.ProcessContext;

    public SceneCatalog Catalog { get; } = new();

    public string FirstScene => inner.FirstScene;

    public ResourceLibrary Resources => inner.Resources;

    public LocalizationTables Localization => inner.Localization;

    private static SceneDefinition FailingOnce(SceneDefinition scene)
    {
        var failed = false;
        return new SceneDefinition(scene.Name, () =>
        {
            if (!failed)
            {
                // Set before the throw, or each later build would fail too.
                failed = true;
                throw new InvalidDataException($"The scene {scene.Name} is broken this once.");
            }

            return scene.Build();
        });
    }
}
