using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>Makes the scene's one hero from the hero template, injected by the scene's container, in the coat the player wears.</summary>
public sealed class HeroFactory(IStaticDataService staticDataService, IProgressService progressService) : IHeroFactory
{
    public Hero? HeroInstance { get; private set; }

    public Hero CreateHero()
    {
        var template = staticDataService.GetHeroConfig()?.HeroTemplate ?? throw new InvalidOperationException("The hero has no template.");
        var host = EngineHost.Current ?? throw new InvalidOperationException("The hero is made outside a running game.");
        var hero = host.Instantiate(template).GetComponent<Hero>() ?? throw new InvalidOperationException("The hero's template has no hero.");
        HeroInstance = hero;
        Dress(hero);
        return hero;
    }

    // A worn id that the catalogue does not know leaves the template's coat on.
    private void Dress(Hero hero)
    {
        var skin = staticDataService.GetSkinConfigCollectionConfig()?.GetSkinConfig(progressService.GameProgress.UserProgress.CurrentSkinId.Value);
        if (skin is null)
        {
            return;
        }

        hero.SetCurrentSkin(skin.Material);
        SkinDressing.Dress(hero.GetSkinnedMEshRenderer, skin);
    }
}
