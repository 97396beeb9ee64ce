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
    public TallowmereContent() => ContentWarmUp.Begin();

    public Template ProcessContext => ProcessContextObject.Template;

    public SceneCatalog Catalog { get; } = new SceneCatalog()
        .Add(BootScene.Definition)
        .Add(MainMenuScene.Definition)
        .Add(EducationScene.Definition)
        .Add(GameplayScene.Definition);

    public string FirstScene => SceneNames.Boot;

    public ResourceLibrary Resources { get; } = StaticDataCatalog.Build();

    public LocalizationTables Localization { get; } = LocalizationCatalog.Build();
}
