using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

namespace Tallowmere.Internal.Codebase.Infrastructure.Installers;

/// <summary>The four states and the machine that moves between them.</summary>
public sealed class StateMachineInstaller : Installer
{
    public override void InstallBindings(Bindings bindings)
    {
        bindings.BindSelf<BootstrapState>();
        bindings.BindSelf<EducationState>();
        bindings.BindSelf<MainMenuState>();
        bindings.BindSelf<GameplayState>();
        bindings.Bind<IGameStateMachine, GameStateMachine>();
    }
}
