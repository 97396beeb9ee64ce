namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors a <see cref="GameProgress"/> through four record views and a version cell.</summary>
public sealed class GameProgressProxy : IGameProgressProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    /// <summary>Expects every part and map present; the validator repairs a document before it gets here.</summary>
    public GameProgressProxy(GameProgress origin)
    {
        Origin = origin;
        UserProgress = new UserProgressProxy(origin.UserProgress!);
        InventoryData = new InventoryDataProxy(origin.InventoryData!);
        BuildingData = new BuildingDataProxy(origin.BuildingData!);
        ShopData = new ShopDataProxy(origin.ShopData!);
        Version = subscriptions.Cell(origin.Version, v => Origin.Version = v);
    }

    public GameProgress Origin { get; }

    public ReactiveProperty<string?> Version { get; }

    public IUserProgressProxy UserProgress { get; }

    public IInventoryDataProxy InventoryData { get; }

    public IBuildingDataProxy BuildingData { get; }

    public IShopDataProxy ShopData { get; }

    public void Dispose()
    {
        subscriptions.Dispose();
        UserProgress?.Dispose();
        InventoryData?.Dispose();
        BuildingData?.Dispose();
        ShopData?.Dispose();
    }
}
