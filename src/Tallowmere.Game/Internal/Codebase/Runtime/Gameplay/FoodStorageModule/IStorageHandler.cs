using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;

/// <summary>The scene's piles as one store: each registers once, and an item is offered to them in turn.</summary>
public interface IStorageHandler
{
    void RegisterCommonStorage(CommonStorage storage);

    bool TryStoreCommon(IItem item);
}
