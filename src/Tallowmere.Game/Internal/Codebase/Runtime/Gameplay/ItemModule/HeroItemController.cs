using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>What the hero carries in its mouth: whether an item is there, which the bite and the water zones ask.</summary>
public sealed class HeroItemController : Component
{
    /// <summary>An item is in the mouth.</summary>
    public bool canDrop;

    public bool ItemInMouth => canDrop;

    /// <summary>Cancels a meal in progress.</summary>
    public void StopEatingProcess()
    {
    }

    /// <summary>Lays the held item down in front of the hero, or stores it in the nest.</summary>
    public void OnDrop()
    {
    }

    /// <summary>Cancels a meal and lets go of what the mouth holds; death and sleep call it.</summary>
    public void PerformAttemptForceDropAndStopProcessItem()
    {
        StopEatingProcess();
        OnDrop();
    }
}
