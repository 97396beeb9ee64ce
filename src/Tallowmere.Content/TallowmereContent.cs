using Tallowmere.Content.Contexts;
using Tallowmere.Content.Data;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Resources;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content;

/// <summary>The whole game as the engine sees it: the process-wide context, every scene, asset and text.</summary>
public sealed class TallowmereContent : IGameContent
{
    private readonly Task<(ResourceLibrary Resources, LocalizationTables Localization)> tables;

    /// <summary>Starts the warm-up, then reads the data and text tables on a thread of their own, while the window opens.</summary>
    public TallowmereContent()
    {
        ContentWarmUp.Begin();

        // A thread of their own, since the warm-up keeps the pool busy for the first second or so.
        tables = Task.Factory.StartNew(() => (StaticDataCatalog.Build(), LocalizationCatalog.Build()), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public Template ProcessContext => ProcessContextObject.Template;

    public SceneCatalog Catalog { get; } = new SceneCatalog()
        .Add(BootScene.Definition)
        .Add(MainMenuScene.Definition)
        .Add(EducationScene.Definition)
        .Add(GameplayScene.Definition);

    public string FirstScene => SceneNames.Boot;

    public ResourceLibrary Resources => tables.GetAwaiter().GetResult().Resources;

    public LocalizationTables Localization => tables.GetAwaiter().GetResult().Localization;
}
