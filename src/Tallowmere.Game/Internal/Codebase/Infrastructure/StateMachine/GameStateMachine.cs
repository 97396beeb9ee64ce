using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine;

/// <summary>Leaves the current state and enters the next; during the entry the current state still names the one left.</summary>
public sealed class GameStateMachine : IGameStateMachine
{
    private readonly Dictionary<Type, IExitableState> states;
    private IExitableState? currentState;

    public GameStateMachine(BootstrapState bootstrapState, MainMenuState mainMenuState, GameplayState gameplayState, EducationState educationState)
    {
        states = new Dictionary<Type, IExitableState>
        {
            [typeof(BootstrapState)] = bootstrapState,
            [typeof(MainMenuState)] = mainMenuState,
            [typeof(GameplayState)] = gameplayState,
            [typeof(EducationState)] = educationState,
        };
    }

    /// <summary>The state entered last, or none before the first entry.</summary>
    public IExitableState? CurrentState => currentState;

    public void Initialize(in IGameStateMachineService gameStateMachineService)
    {
        foreach (var state in states.Values)
        {
            state.Initialize(gameStateMachineService);
        }
    }

    public void EnterState<TState>()
        where TState : IExitableState
    {
        var state = Leave<TState>();
        try
        {
            (state as IStateNext)?.Enter();
        }
        finally
        {
            // The state left is gone even when the entry fails, so the next change does not leave it twice.
            currentState = state;
        }
    }

    public void EnterState<TState, TArgs>(in TArgs args)
        where TState : IExitableState
    {
        var state = Leave<TState>();
        try
        {
            (state as IStateWithArgument<TArgs>)?.Enter(args);
        }
        finally
        {
            currentState = state;
        }
    }

    public void AddState<TState>(in TState state)
        where TState : IExitableState => states.Add(typeof(TState), state);

    private IExitableState Leave<TState>()
    {
        currentState?.Exit();
        return states[typeof(TState)];
    }
}
