namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The level built of each building, by building id.</summary>
public class BuildingData
{
    public Dictionary<string, int>? Buildings = [];
}
