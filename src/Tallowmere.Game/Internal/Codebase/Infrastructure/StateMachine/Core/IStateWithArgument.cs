namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

/// <summary>A state entered with an argument.</summary>
public interface IStateWithArgument<in TArgs> : IExitableState
{
    void Enter(TArgs args);
}
