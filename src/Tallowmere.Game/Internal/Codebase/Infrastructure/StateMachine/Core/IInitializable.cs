using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;

namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

/// <summary>A state that is handed the transition service once, after the machine is built.</summary>
public interface IInitializable
{
    void Initialize(IGameStateMachineService gameStateMachineService);
}
