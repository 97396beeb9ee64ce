using Tallowmere.Engine.Injection;

namespace Tallowmere.Tests.Harness;

/// <summary>Binds objects a test already made, each as its own type and as the contract given.</summary>
public sealed class InstanceInstaller(Action<Bindings> install) : Installer
{
    public override void InstallBindings(Bindings bindings) => install(bindings);
}
