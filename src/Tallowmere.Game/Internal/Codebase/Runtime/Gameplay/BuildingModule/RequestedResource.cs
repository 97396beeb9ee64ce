using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;

/// <summary>One cost of a building level: so much food value, or so many of one food or resource.</summary>
public sealed class RequestedResource
{
    /// <summary>The item id; not read for a cost in food value.</summary>
    public string? Id;

    public LocalizedString? Name;
    public int Amount;
    public BuildingConfig.CraftResourceTypeId ResourceType;

    public string GetLocalizedName()
    {
        try
        {
            return (Name ?? throw new InvalidOperationException($"The requirement {Id} has no name.")).GetLocalizedString();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return Id ?? string.Empty;
        }
    }
}
