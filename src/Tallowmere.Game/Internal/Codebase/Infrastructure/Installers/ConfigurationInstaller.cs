using Tallowmere.Engine.Injection;

namespace Tallowmere.Internal.Codebase.Infrastructure.Installers;

/// <summary>The place for configuration bindings; the game has none yet.</summary>
public sealed class ConfigurationInstaller : Installer
{
    public override void InstallBindings(Bindings bindings)
    {
    }
}
