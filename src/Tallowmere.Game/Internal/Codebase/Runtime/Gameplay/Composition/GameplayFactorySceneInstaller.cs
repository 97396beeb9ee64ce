using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>The gameplay scene's two factories: the HUD's and the hero's.</summary>
public sealed class GameplayFactorySceneInstaller : Installer
{
    public override void InstallBindings(Bindings bindings)
    {
        bindings.Bind<IGameplayUIFactory, GameplayUIFactory>().Eager();
        bindings.Bind<IHeroFactory, HeroFactory>().Eager();
    }
}
