/*
 * Registers the gameplay scene's services with the injection container through InstallBindings.
 * Services bound with AlsoAs resolve by interface and by concrete class, so consumers may ask for
 * either. The zone and the teleports are existing objects held in public fields, and each is bound
 * only when its field is set.
 */
using Tallowmere.Engine.Injection;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StumpHome;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>The gameplay scene's services: the HUD registry, input, the hero's stats, their bars and decay, the nest's piles and their zone, and the teleports.</summary>
public sealed class GameplayServicesSceneInstaller : Installer
{
    public CommonStorageZone? commonStorageZone;
    public TeleportService? teleportService;

    public override void InstallBindings(Bindings bindings)
    {
        bindings.Bind<IGameplayUIService, GameplayUIService>().AlsoAs<GameplayUIService>().Eager();
        bindings.Bind<IInputService, InputService>().AlsoAs<InputService>().Eager();
        bindings.Bind<IHeroStatsService, HeroStatsService>().AlsoAs<HeroStatsService>().Eager();
        bindings.BindSelf<HeroStatsUIController>().Eager();
        bindings.BindSelf<StatsTickService>().Eager();
        bindings.Bind<IStorageHandler, StorageHandler>().Eager();
        // CommonStorage takes a CommonStorageZone in its injected Constructor, and with this field
        // null the installer binds none for it.
        if (commonStorageZone is not null)
        {
            bindings.BindInstance(commonStorageZone).Eager();
        }

        if (teleportService is not null)
        {
            bindings.BindInstance(teleportService).Lazy();
        }
    }
}
