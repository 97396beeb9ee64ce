/*
 * Switches between states looked up by their type, with one form of entry for states without an
 * argument and one for states that take one.
 */
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine;

/// <summary>The game's four states and the one that is current.</summary>
public interface IGameStateMachine
{
    void Initialize(in IGameStateMachineService gameStateMachineService);

    void EnterState<TState>()
        where TState : IExitableState;

    void EnterState<TState, TArgs>(in TArgs args)
        where TState : IExitableState;

    void AddState<TState>(in TState state)
        where TState : IExitableState;
}
