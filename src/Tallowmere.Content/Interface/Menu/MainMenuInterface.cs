/*
 * Assembles the main menu's canvas and wires its parts into the root and the store that the caller
 * passes in. `Build` fills the menu panel first, through `Title`, `AddButtons` and `AddPlaques`,
 * then adds the store and finally the settings screen. The order matters: the settings screen
 * needs a button that `AddButtons` stores on the root, and later children lie over earlier ones.
 * The root and the store end up holding references to the panels, buttons and labels made here.
 */
using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Interface.Settings;
using Tallowmere.Content.Interface.Store;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Content.Interface.Menu;

/// <summary>
/// The main menu's canvas: the title at the top left with the buttons under it, the level and the food
/// value at the top right, the store's panel in place of the menu while the store is open, and the
/// settings screen over everything. The store's and the settings' components sit on hosts outside the
/// panels they show and hide.
/// </summary>
internal static class MainMenuInterface
{
    /// <summary>Above the world, below the loading curtain, as the HUD.</summary>
    public const int SortOrder = HudTemplate.SortOrder;

    private const float Margin = 64f;
    /// <summary>
    /// The title card spans 52 to 52 + 176 = 228, which leaves 34 between it and the first button.
    /// </summary>
    private const float ColumnTop = 262f;
    private const float ColumnWidth = 520f;
    private const float PlayHeight = 120f;
    private const float ButtonHeight = 92f;
    private const float ButtonGap = 18f;

    public static SceneObject Build(MainMenuUIRoot root, MainMenuStore store, BuyButton buy)
    {
        // A factory rather than one shared component, so that each call yields a new sound
        // component for the button that asks for it.
        static Component Click() => new ButtonClickSFX();
        var canvas = new SceneObject("MainMenuCanvas") { Components = { new Canvas { SortOrder = SortOrder }, RectLayout.Stretch(), root } };
        var menu = new SceneObject("Menu") { Components = { RectLayout.Stretch() } };
        menu.Children.Add(Title());
        AddButtons(menu, root, store, Click);
        AddPlaques(menu, root);
        canvas.Children.Add(menu);

        // The store component sits on this host, not on the panel, so hiding `storePanel` leaves
        // the object that carries the store active.
        var storeHost = new SceneObject("StoreHost") { Components = { RectLayout.Stretch(), store } };
        var storePanel = StoreScreen.Build(store, buy, Click, out var storeFood);
        storeHost.Children.Add(storePanel);
        canvas.Children.Add(storeHost);
        store.StoreUI = storePanel;
        store.MainMenuUI = menu;
        // Joins the food label that `AddPlaques` has already put in this list, so the menu's and
        // the store's amounts are both reachable through the root.
        root.CurrencyText.Add(storeFood);

        // `SettingsButton` is set by `AddButtons`, so this must come after it. Added last, the
        // screen lies over both the menu and the store.
        canvas.Children.Add(SettingsScreen.Build(root.SettingsButton!, Click, out var settings));
        root.SettingsUIController = settings;
        root.Root = canvas;
        root.MainMenuContent = [menu];
        root.SettingsMenuContent = [settings.Root!];
        return canvas;
    }

    private static SceneObject Title()
    {
        // Inside the height of 176, the name takes 14 to 114 and the subtitle 116 to 162, so a
        // change to the card's height needs these insets checked.
        var card = HudWidgets.Card("TitleCard", RectLayout.At(Anchor.TopLeft, new Vector2(Margin, 52f), new Vector2(ColumnWidth + 120f, 176f)), HudSprites.Shared.Ribbon);
        var name = HudWidgets.Label(92f, Palette.Lamp);
        name.Value = "Tallowmere";
        card.Children.Add(HudWidgets.Element("GameName", RectLayout.Stretch(28f, 14f, 28f, 62f), name));
        card.Children.Add(MenuWidgets.Words("Subtitle", RectLayout.Stretch(28f, 116f, 28f, 14f), MenuWidgets.Table, "Menu.Subtitle", HudWidgets.Label(34f, Palette.Cream, face: FontFace.SemiBold)));
        return card;
    }

    private static void AddButtons(SceneObject menu, MainMenuUIRoot root, MainMenuStore store, Func<Component> click)
    {
        // Each `Add` moves `y` on by its button's height plus 18: play starts at 262, store at
        // 400, settings at 510, education at 620 and quit at 730. The order of the calls is
        // therefore the order on screen.
        var y = ColumnTop;
        root.PlayGameButton = Add(menu, "PlayGameButton", MenuButton.Play, "Menu.Play", PlayHeight, 52f, ref y, click, MenuSprites.Shared.PlayFace);
        store.OpenStoreButton = Add(menu, "OpenStoreButton", MenuButton.Store, "Menu.Store", ButtonHeight, 40f, ref y, click);
        // The root and the store share this one button, not two copies.
        root.StoreButton = store.OpenStoreButton;
        root.SettingsButton = Add(menu, "OpenSettingsButton", MenuButton.Settings, "Menu.Settings", ButtonHeight, 40f, ref y, click);
        root.EducationButton = Add(menu, "EducationButton", MenuButton.Education, "Menu.Education", ButtonHeight, 40f, ref y, click);
        root.QuitGameButton = Add(menu, "QuitGameButton", MenuButton.Quit, "Menu.Quit", ButtonHeight, 40f, ref y, click);
    }

    private static Button Add(SceneObject menu, string name, MenuButton icon, string key, float height, float fontSize, ref float y, Func<Component> click, Engine.Rendering.Sprite? face = null)
    {
        var button = MenuWidgets.PillButton(name, MenuWidgets.From(Margin, y, ColumnWidth, height), face ?? MenuSprites.Shared.ButtonFace, icon, MenuWidgets.Table, key, fontSize, click, out var element);
        menu.Children.Add(element);
        y += height + ButtonGap;
        return button;
    }

    private static void AddPlaques(SceneObject menu, MainMenuUIRoot root)
    {
        menu.Children.Add(MenuWidgets.Plaque("FoodValue", RectLayout.At(Anchor.TopRight, new Vector2(Margin, 56f), new Vector2(230f, 92f)), MenuSprites.Shared.Acorn, out var food));
        // Offsets count from the right edge: the food plaque spans 64 to 294, and this one starts
        // at 64 + 250 = 314, leaving a gap of 20. Widening the food plaque means raising the 250.
        menu.Children.Add(MenuWidgets.Plaque("Level", RectLayout.At(Anchor.TopRight, new Vector2(Margin + 250f, 56f), new Vector2(330f, 92f)), MenuSprites.Shared.Star, out var level, fontSize: 36f));
        root.CurrencyText.Add(food);
        root.LevelText.Add(level);
    }
}
