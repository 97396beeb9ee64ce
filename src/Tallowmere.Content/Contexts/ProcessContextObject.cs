using Tallowmere.Engine.Scenes;

namespace Tallowmere.Content.Contexts;

/// <summary>The object of the process-wide context: its installers and the services that live on it.</summary>
public static class ProcessContextObject
{
    public static readonly Template Template = new("ProjectContext", static () => new SceneObject("ProjectContext"));
}
