namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The reactive view of the game save: its version and the four record views.</summary>
public interface IGameProgressProxy : IDisposable
{
    GameProgress Origin { get; }

    ReactiveProperty<string?> Version { get; }

    IUserProgressProxy UserProgress { get; }

    IInventoryDataProxy InventoryData { get; }

    IBuildingDataProxy BuildingData { get; }

    IShopDataProxy ShopData { get; }
}
