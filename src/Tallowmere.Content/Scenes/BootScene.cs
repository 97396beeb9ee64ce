using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Boot;

namespace Tallowmere.Content.Scenes;

/// <summary>The first scene of the process: its context and the component that starts everything.</summary>
public static class BootScene
{
    public static readonly SceneDefinition Definition = new(SceneNames.Boot, static () =>
    [
        new SceneObject("SceneContext") { Components = { new SceneContext() } },
        new SceneObject("Bootstrapper") { Components = { new Bootstrapper() } },
    ]);
}
