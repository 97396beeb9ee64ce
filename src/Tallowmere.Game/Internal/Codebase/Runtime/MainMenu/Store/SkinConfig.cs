using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>One coat for the mouse: its id, localized name and description, and price in food value.</summary>
public sealed class SkinConfig : Asset
{
    public string? Id;
    public LocalizedString? Name;
    public LocalizedString? Description;
    public int Price;
}
