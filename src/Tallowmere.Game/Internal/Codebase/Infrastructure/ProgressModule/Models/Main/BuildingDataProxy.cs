namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors a <see cref="BuildingData"/>; its map is a copy that writes every change back.</summary>
public sealed class BuildingDataProxy : IBuildingDataProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    public BuildingDataProxy(BuildingData origin)
    {
        Origin = origin;
        Buildings = subscriptions.Map(origin.Buildings ?? [], () => Origin.Buildings);
    }

    public BuildingData Origin { get; }

    public ReactiveDictionary<string, int> Buildings { get; }

    public void Dispose() => subscriptions.Dispose();
}
