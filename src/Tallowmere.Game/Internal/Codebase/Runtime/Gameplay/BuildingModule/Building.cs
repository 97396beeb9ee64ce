using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>A structure in the meadow that the hero can build and upgrade.</summary>
public sealed class Building : Component
{
    public BuildingConfig? Config;
}
