using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;

/// <summary>Hosts the scene-loading routines; it lives on the process-wide context so it outlives every load it runs.</summary>
public sealed class SceneLoaderBehaviour : Component
{
}
