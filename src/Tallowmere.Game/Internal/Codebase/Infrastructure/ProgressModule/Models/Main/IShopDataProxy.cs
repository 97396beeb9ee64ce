namespace Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

/// <summary>The owned skins as a reactive map.</summary>
public interface IShopDataProxy : IDisposable
{
    ShopData Origin { get; }

    ReactiveDictionary<string, bool> Skins { get; }
}
