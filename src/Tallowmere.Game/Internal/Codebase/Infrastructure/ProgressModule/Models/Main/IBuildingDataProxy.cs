namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The building levels as a reactive map.</summary>
public interface IBuildingDataProxy : IDisposable
{
    BuildingData Origin { get; }

    ReactiveDictionary<string, int> Buildings { get; }
}
