namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Which skins the player owns, by skin id.</summary>
public class ShopData
{
    public Dictionary<string, bool>? Skins = [];
}
