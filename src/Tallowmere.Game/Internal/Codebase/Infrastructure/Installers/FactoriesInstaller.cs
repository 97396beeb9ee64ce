using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Infrastructure.Factories;

namespace Tallowmere.Internal.Codebase.Infrastructure.Installers;

/// <summary>The process-wide factories.</summary>
public sealed class FactoriesInstaller : Installer
{
    public override void InstallBindings(Bindings bindings) => bindings.Bind<IUIFactory, UIFactory>();
}
