using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>What the hero carries in its mouth: whether an item is there, which the bite and the water zones ask.</summary>
public sealed class HeroItemController : Component
{
    /// <summary>An item is in the mouth.</summary>
    public bool canDrop;

    public bool ItemInMouth => canDrop;
}
