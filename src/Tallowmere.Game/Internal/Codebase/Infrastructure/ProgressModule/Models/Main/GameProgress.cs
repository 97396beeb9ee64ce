namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The game save file: the player, the stores, the buildings and the owned skins. Field names are its JSON keys.</summary>
public sealed class GameProgress
{
    public string? Version = "1.0";
    public UserProgress? UserProgress = new();
    public InventoryData? InventoryData = new();
    public BuildingData? BuildingData = new();
    public ShopData? ShopData = new();
}
