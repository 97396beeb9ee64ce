using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.Composition;

/// <summary>Makes the gameplay scene's HUD, once.</summary>
public interface IGameplayUIFactory
{
    GameplayUIRoot? GameplayUIInstance { get; }

    GameplayUIRoot Create();
}
