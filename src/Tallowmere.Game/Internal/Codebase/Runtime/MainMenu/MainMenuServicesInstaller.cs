using Tallowmere.Engine.Injection;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>The main menu's installer: the scene needs no services of its own, only those of the process.</summary>
public sealed class MainMenuServicesInstaller : Installer
{
    public override void InstallBindings(Bindings bindings)
    {
    }
}
