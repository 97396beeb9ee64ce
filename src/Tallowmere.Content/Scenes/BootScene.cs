using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Scenes;

/// <summary>The first scene of the process.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static readonly SceneDefinition Definition = new(Name, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
    ]);
}
