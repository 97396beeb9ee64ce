using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.CrashReporting;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;
using Tallowmere.Internal.Codebase.Infrastructure.Services.SceneLoading;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Update;

namespace Tallowmere.Internal.Codebase.Infrastructure.Installers;

/// <summary>The process-wide services, the save stack among them, built by hand once per process.</summary>
public sealed class ServiceInstaller : Installer
{
    public FileFormatType fileFormat = FileFormatType.Json;
    public TimerService? timerServiceBehaviour;
    public SceneLoaderBehaviour? sceneLoaderBehaviour;

    public override void InstallBindings(Bindings bindings)
    {
        bindings.BindNewComponentOnNewObject<UpdateService>().Eager();
        bindings.Bind<IResourceService, ResourceService>().Eager();
        bindings.Bind<ICurtainService, CurtainService>();
        bindings.Bind<IGameStateMachineService, GameStateMachineService>().Lazy();
        bindings.BindInstance(sceneLoaderBehaviour ?? throw new InvalidOperationException("The process context has no SceneLoaderBehaviour."));
        bindings.Bind<ISceneService, SceneService>();
        bindings.BindInstance<ITimerService>(timerServiceBehaviour ?? throw new InvalidOperationException("The process context has no TimerService."));
        bindings.Bind<IStaticDataService, StaticDataService>().Eager();
        bindings.BindSelf<InventoryService>().Eager();
        bindings.BindInstance<IProgressService>(BuildProgressService(bindings));
        bindings.BindInstance<ICrashReporting>(new LocalCrashReports(bindings.Host.Application.DataFolder));
    }

    private MobileProgressService BuildProgressService(Bindings bindings) =>
        SaveStackBuilder.Build(fileFormat, bindings.Host.Preferences, bindings.Host.Application);
}
