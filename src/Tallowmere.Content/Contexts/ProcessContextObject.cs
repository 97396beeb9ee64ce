using Tallowmere.Content.Data;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase;
using Tallowmere.Internal.Codebase.Infrastructure.Installers;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;

namespace Tallowmere.Content.Contexts;

/// <summary>The object of the process-wide context: the developer configuration, its four installers, the services that live on it, and the developers' screenshot, crash-reporting and ads pieces.</summary>
public static class ProcessContextObject
{
    public static readonly Template Template = new("ProjectContext", Build);

    private const string DevelopConfigurationPath = "StaticData/Common/Develop/DevelopConfiguration";

    private static SceneObject Build()
    {
        var timers = new TimerService();
        var sceneLoader = new SceneLoaderBehaviour();
        var develop = EmbeddedJson.Read<DevelopConfiguration>(DevelopConfigurationPath);
        return new SceneObject("ProjectContext")
        {
            Components =
            {
                // First, so that the log is switched as configured before anything else writes to it.
                new DevelopManager { Config = develop },
                timers,
                sceneLoader,
                new ServiceInstaller { fileFormat = FileFormatType.Json, timerServiceBehaviour = timers, sceneLoaderBehaviour = sceneLoader },
                new StateMachineInstaller(),
                new FactoriesInstaller(),
                new ConfigurationInstaller(),
                new ScreenshotTaker(),
                new CrashReportTest(),
                new AdsManager { devConfig = develop },
            },
        };
    }
}
