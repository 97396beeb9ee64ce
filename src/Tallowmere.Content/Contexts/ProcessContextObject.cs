using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.Installers;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;

namespace Tallowmere.Content.Contexts;

/// <summary>The object of the process-wide context: its four installers and the two services that live on it.</summary>
public static class ProcessContextObject
{
    public static readonly Template Template = new("ProjectContext", Build);

    private static SceneObject Build()
    {
        var timers = new TimerService();
        var sceneLoader = new SceneLoaderBehaviour();
        return new SceneObject("ProjectContext")
        {
            Components =
            {
                timers,
                sceneLoader,
                new ServiceInstaller { fileFormat = FileFormatType.Json, timerServiceBehaviour = timers, sceneLoaderBehaviour = sceneLoader },
                new StateMachineInstaller(),
                new FactoriesInstaller(),
                new ConfigurationInstaller(),
            },
        };
    }
}
