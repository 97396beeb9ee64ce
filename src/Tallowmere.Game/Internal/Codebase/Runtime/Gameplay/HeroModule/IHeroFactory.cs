namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>Makes the gameplay scene's one hero; objects made before it wait, frame by frame, until <see cref="HeroInstance"/> is set.</summary>
public interface IHeroFactory
{
    /// <summary>The hero once it is made; none before.</summary>
    Hero? HeroInstance { get; }

    /// <summary>Makes the hero from its template, through the scene's container.</summary>
    Hero CreateHero();
}
