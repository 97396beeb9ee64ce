using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Resources;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

/// <summary>
/// One coat for the mouse: its id, localized name and description, price in food value, the picture of
/// its cell, and what the mouse wears in it. The coat's colours live in the mesh's vertices, so a coat is
/// its mesh together with the material it is drawn with.
/// </summary>
public sealed class SkinConfig : Asset
{
    public string? Id;
    public LocalizedString? Name;
    public LocalizedString? Description;
    public int Price;
    public Sprite? Icon;
    public Material? Material;

    /// <summary>The mouse's bind-pose mesh painted in this coat, with the rig's skeleton and weights.</summary>
    public Mesh? Coat;
}
