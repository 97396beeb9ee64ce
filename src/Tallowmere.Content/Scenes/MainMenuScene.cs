using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>The scene "MainMenu": its context, with the scene's content still to come.</summary>
public static class MainMenuScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.MainMenu, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
    ]);
}
