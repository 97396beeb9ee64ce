namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

/// <summary>A kind of building material: carried and stored, never eaten.</summary>
public sealed class ResourceItemConfig : ItemConfigBase
{
    public int Amount = 1;
}
