using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Migration;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Storage;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Validation;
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
    }

    private MobileProgressService BuildProgressService(Bindings bindings)
    {
        var dataStorage = new FileDataStorage();
        var encryptionService = new SimpleEncryptionService(false, bindings.Host.Preferences);
        var validator = new ProgressValidationService();
        IFileFormatHandler jsonHandler = new JsonFileFormatHandler();
        IFileFormatHandler binaryHandler = new BinaryFileFormatHandler();
        var supportedHandlers = new List<IFileFormatHandler> { jsonHandler, binaryHandler };
        var currentHandler = fileFormat == FileFormatType.Binary ? binaryHandler : jsonHandler;
        var fileFormatConfig = new FileFormatConfiguration(currentHandler, supportedHandlers);
        var migrationService = new ProgressMigrationService(dataStorage, encryptionService);
        return new MobileProgressService(fileFormatConfig, dataStorage, encryptionService, validator, migrationService, null, bindings.Host.Application);
    }
}
