using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>The scene "Gameplay": its context, with the scene's content still to come.</summary>
public static class GameplayScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Gameplay, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
    ]);
}
