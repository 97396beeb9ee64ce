using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Interface.Menu;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Content.Interface.Store;

/// <summary>
/// The store's panel: the way back at the top left, and at the right a cream card with the food value,
/// the name of the coat shown, a grid of the coats' cells, the buy button with its price and a hint that
/// the mouse turns under a drag. The buy button's component sits on a host beside the button it shows.
/// </summary>
internal static class StoreScreen
{
    public static readonly Vector2 CardSize = new(640f, 800f);
    public static readonly Vector2 CellSize = new(168f);

    private const float Pad = 36f;
    private const float CellGap = 18f;
    private const float GridTop = 212f;

    /// <summary>One cell: the coat's portrait on a light ground, with the green frame that marks the worn coat.</summary>
    public static readonly Template Cell = new("SkinCell", BuildCell);

    public static SceneObject Build(MainMenuStore store, BuyButton buy, Func<Component> clickSound, out Text foodValue)
    {
        var panel = new SceneObject("Store") { Components = { RectLayout.Stretch() } };
        store.ExitStoreButton = MenuWidgets.RoundButton("ExitStoreButton", RectLayout.At(Anchor.TopLeft, new Vector2(56f, 48f), new Vector2(112f)), MenuButton.Back, clickSound);
        panel.Children.Add(store.ExitStoreButton.SceneObject);

        var card = HudWidgets.Card("StoreCard", RectLayout.At(Anchor.Right, new Vector2(56f, 0f), CardSize));
        card.Children[1].GetComponent<Image>()!.RaycastTarget = true;
        panel.Children.Add(card);
        card.Children.Add(MenuWidgets.Words("Title", MenuWidgets.From(Pad, 34f, 330f, 72f), MenuWidgets.Table, "Store.Title", HudWidgets.Label(50f, Palette.Bark, TextAlignment.Left)));
        card.Children.Add(MenuWidgets.Plaque("FoodValue", RectLayout.At(Anchor.TopRight, new Vector2(Pad, 30f), new Vector2(220f, 80f)), MenuSprites.Shared.Acorn, out foodValue));

        var name = HudWidgets.Label(46f, Palette.BarkDark);
        name.Value = "—";
        card.Children.Add(HudWidgets.Element("SkinName", MenuWidgets.From(Pad, 128f, CardSize.X - (2f * Pad), 66f), name));
        store.SkinName = name;

        var grid = new GridLayout { CellSize = CellSize, Spacing = new Vector2(CellGap), Columns = 3 };
        var content = new SceneObject("Content") { Components = { MenuWidgets.From(0f, GridTop, CardSize.X, (2f * CellSize.Y) + CellGap), grid } };
        card.Children.Add(content);
        store.Content = content.Transform;
        store.CellTemplate = Cell;

        card.Children.Add(BuyHost(buy, clickSound));
        store.BuyButton = buy;
        var hint = HudWidgets.Label(26f, Palette.Ink.WithAlpha(0.8f), face: FontFace.Regular);
        card.Children.Add(MenuWidgets.Words("Hint", MenuWidgets.From(Pad, 720f, CardSize.X - (2f * Pad), 44f), MenuWidgets.Table, "Store.Hint", hint));
        return panel;
    }

    /// <summary>The buy button, golden, its word at the left and the price with an acorn at the right.</summary>
    private static SceneObject BuyHost(BuyButton buy, Func<Component> clickSound)
    {
        var host = new SceneObject("BuyButtonHost") { Components = { MenuWidgets.From((CardSize.X - 440f) * 0.5f, 590f, 440f, 110f), buy } };
        var face = new Image { Sprite = MenuSprites.Shared.PlayFace, RaycastTarget = true };
        var button = MenuWidgets.Looks(new Button { TargetGraphic = face });
        var price = HudWidgets.Label(48f, BuyButton.Affordable, TextAlignment.Right);
        price.Value = "0";
        var blur = HudMetrics.ShadowBlur * 0.6f;
        var root = new SceneObject("BuyButton")
        {
            Components = { RectLayout.Stretch(), button, clickSound() },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(-blur, -blur + HudMetrics.ShadowDrop, -blur, -blur - HudMetrics.ShadowDrop), HudWidgets.Picture(HudSprites.Shared.PanelShadow)),
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
                MenuWidgets.Words("Label", RectLayout.Stretch(30f, 8f, 200f, 8f), MenuWidgets.Table, "Store.Buy", HudWidgets.Label(42f, Palette.BarkDark, TextAlignment.Left)),
                HudWidgets.Element("Price", RectLayout.Stretch(240f, 8f, 96f, 8f), price),
                HudWidgets.Element("Acorn", RectLayout.At(Anchor.Right, new Vector2(24f, 0f), new Vector2(62f)), HudWidgets.Picture(MenuSprites.Shared.Acorn)),
            },
        };
        host.Children.Add(root);
        buy.Root = root;
        buy.Button = button;
        buy.AnimationTarget = root;
        buy.Text = price;
        buy.AffordableColor = Palette.BarkDark;
        return host;
    }

    private static SceneObject BuildCell()
    {
        var face = new Image { Sprite = MenuSprites.Shared.Cell, RaycastTarget = true };
        var button = MenuWidgets.Looks(new Button { TargetGraphic = face });

        // Empty until the store puts a portrait in: an image without a sprite would draw a plain white square.
        var icon = new Image { RaycastTarget = false, PreserveAspect = true, Enabled = false };
        // The frame is a green panel a little larger than the cell, behind its face, so that only its rim shows.
        var outline = HudWidgets.Element("GreenOutline", RectLayout.Stretch(-9f, -9f, -9f, -9f), HudWidgets.Picture(MenuSprites.Shared.Frame));
        outline.SetActive(false);
        var view = new SkinElementView { Icon = icon, SelectSkinButton = button, GreenOutline = outline };
        return new SceneObject("SkinCell")
        {
            Components = { new RectLayout { SizeDelta = CellSize }, button, view },
            Children =
            {
                outline,
                HudWidgets.Element("Face", RectLayout.Stretch(), face),
                HudWidgets.Element("Icon", RectLayout.Stretch(10f, 10f, 10f, 10f), icon),
            },
        };
    }
}
