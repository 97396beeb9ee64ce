using Tallowmere.Engine;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StaticData;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>Makes the scene's one hero from the hero template, injected by the scene's container.</summary>
public sealed class HeroFactory(IStaticDataService staticDataService) : IHeroFactory
{
    public Hero? HeroInstance { get; private set; }

    public Hero CreateHero()
    {
        var template = staticDataService.GetHeroConfig()?.HeroTemplate ?? throw new InvalidOperationException("The hero has no template.");
        var host = EngineHost.Current ?? throw new InvalidOperationException("The hero is made outside a running game.");
        var hero = host.Instantiate(template).GetComponent<Hero>() ?? throw new InvalidOperationException("The hero's template has no hero.");
        HeroInstance = hero;
        return hero;
    }
}
