namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>One level of a building: which it is, the hero level it needs and what it costs.</summary>
public sealed class BuildingLevelData
{
    /// <summary>The level this entry builds, counted from 1.</summary>
    public int Level;

    /// <summary>The hero level it needs.</summary>
    public int MinimalLevel;

    public List<RequestedResource> RequiredResources = [];
}
