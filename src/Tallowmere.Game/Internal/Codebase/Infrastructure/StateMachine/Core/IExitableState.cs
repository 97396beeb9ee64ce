namespace Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;

/// <summary>A state that can be left.</summary>
public interface IExitableState : IInitializable
{
    void Exit();
}
