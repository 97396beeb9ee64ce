namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>Mirrors a <see cref="ShopData"/>; its map is a copy that writes every change back.</summary>
public sealed class ShopDataProxy : IShopDataProxy
{
    private readonly ProxySubscriptions subscriptions = new();

    public ShopDataProxy(ShopData origin)
    {
        Origin = origin;
        Skins = subscriptions.Map(origin.Skins ?? [], () => Origin.Skins);
    }

    public ShopData Origin { get; }

    public ReactiveDictionary<string, bool> Skins { get; }

    public void Dispose() => subscriptions.Dispose();
}
