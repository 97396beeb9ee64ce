/*
 * Runs the start-up steps and ends by requesting the first scene from the transition service. The
 * machine must have called Initialize before Enter, because the service is used there without a
 * null check. Exit runs when the machine moves on to the next state.
 */
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

/// <summary>The first state: prepares the curtain, the static data and the saves, then sends the player on.</summary>
public sealed class BootstrapState(IProgressService progressService, ICurtainService curtainService, IResourceService resourceService, IStaticDataService staticDataService) : IStateNext
{
    private IGameStateMachineService? gameStateMachineService;

    public void Initialize(IGameStateMachineService gameStateMachineService) => this.gameStateMachineService = gameStateMachineService;

    public void Enter()
    {
        curtainService.PrepareService(false);
        staticDataService.LoadAll();
        progressService.LoadAllProgress();
        // Comes after LoadAllProgress, so the manager is handed a service whose saves have already
        // been read.
        MobilePerformanceManager.Instance.Initialize(progressService);
        // Reads the loaded save: with the flag set the menu is requested, otherwise the education
        // scene.
        if (progressService.GameProgress.UserProgress.IsBaseEducation.Value)
        {
            gameStateMachineService!.AsyncTransitionInMainMenu();
        }
        else
        {
            gameStateMachineService!.AsyncTransitionInEducation();
        }
    }

    /// <summary>Gives back the cache reference that the curtain's factory took.</summary>
    public void Exit() => resourceService.Unload(AssetPath.CURTAIN_CONFIG);
}
