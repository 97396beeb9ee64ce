using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>The scene "Education": its context, with the scene's content still to come.</summary>
public static class EducationScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Education, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
    ]);
}
