using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Singleton;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

namespace Tallowmere.Internal.Codebase.Infrastructure.Boot;

/// <summary>The boot scene's component: registers itself for the run, hands the transition service to every state and enters the boot state.</summary>
public sealed class Bootstrapper : MonoSingleton<Bootstrapper>
{
    [Inject]
    private readonly IGameStateMachine? gameStateMachine = null;

    [Inject]
    private readonly IGameStateMachineService? gameStateMachineService = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameStateMachine!.Initialize(gameStateMachineService!);
        gameStateMachine.EnterState<BootstrapState>();
    }
}
