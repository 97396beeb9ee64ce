namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

/// <summary>A state entered without arguments.</summary>
public interface IStateNext : IExitableState
{
    void Enter();
}
