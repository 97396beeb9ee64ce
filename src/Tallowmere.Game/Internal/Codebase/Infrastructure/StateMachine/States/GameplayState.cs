/*
 * Marks gameplay as the machine's current state; entering and leaving it run no code, and the
 * transition service handed to it is only stored.
 */
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

/// <summary>The gameplay scene is running; the scene itself does the work.</summary>
public sealed class GameplayState : IStateNext
{
    private IGameStateMachineService? gameStateMachineService;

    public void Initialize(IGameStateMachineService gameStateMachineService) => this.gameStateMachineService = gameStateMachineService;

    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
