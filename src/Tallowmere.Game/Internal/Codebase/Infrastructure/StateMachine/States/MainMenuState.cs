/*
 * Represents the main menu in the state machine. Entering and leaving run no code, so the state
 * adds no work of its own to a transition.
 */
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Resource;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

/// <summary>The main menu is running; the scene itself does the work, so the services it keeps stand ready unused.</summary>
public sealed class MainMenuState : IStateNext
{
    private readonly ICurtainService curtainService;
    private readonly IResourceService resourceService;
    private readonly ISceneService sceneService;
    /// <summary>
    /// Arrives through Initialize, not the constructor: the transition service is built on the
    /// state machine, which is itself built from this state, so a constructor parameter would close
    /// a circle.
    /// </summary>
    private IGameStateMachineService? gameStateMachineService;

    public MainMenuState(ICurtainService curtainService, IResourceService resourceService, ISceneService sceneService)
    {
        this.curtainService = curtainService;
        this.resourceService = resourceService;
        this.sceneService = sceneService;
    }

    public void Initialize(IGameStateMachineService gameStateMachineService) => this.gameStateMachineService = gameStateMachineService;

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
