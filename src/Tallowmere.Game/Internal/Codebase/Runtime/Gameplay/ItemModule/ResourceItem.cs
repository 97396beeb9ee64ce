using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>A building material in the world: the hero carries it and stores it, never eats it.</summary>
public sealed class ResourceItem : ItemBase
{
    public ResourceItemConfig? foodConfig;

    public ResourceItemConfig? Config => foodConfig;

    public override ItemConfigBase? ConfigBase => foodConfig;

    public override bool IsFood => false;

    public override void Consume() => Log.Info($"{foodConfig?.Id ?? Name} is a resource and cannot be eaten.");
}
