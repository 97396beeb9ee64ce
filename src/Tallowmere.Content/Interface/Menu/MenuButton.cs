namespace Tallowmere.Content.Interface.Menu;

/// <summary>The pictograms on the menu's and store's buttons.</summary>
internal enum MenuButton
{
    Play,
    Store,
    Settings,
    Education,
    Quit,
    Back,
}
