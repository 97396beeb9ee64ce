using System.Numerics;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;

namespace Tallowmere.Content.Interface.Menu;

/// <summary>
/// What the menu, the store and the settings screen are made of, in the HUD's look: pill buttons with a
/// pictogram and a word, choices that a screen paints to show which is chosen, and plaques for numbers.
/// Each button is given, by its clickSound argument, the component that makes its click heard.
/// </summary>
internal static class MenuWidgets
{
    /// <summary>The table of the menu's and the store's words.</summary>
    public const string Table = "Menu";

    public static RectLayout From(float x, float y, float width, float height) => RectLayout.At(Anchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A label that reads its words from <paramref name="table"/> in the player's language.</summary>
    public static SceneObject Words(string name, RectLayout layout, string table, string key, Text text) =>
        HudWidgets.Element(name, layout, [text, .. LocalizedWords.Of(table, key)]);

    /// <summary>The HUD's looks: brighter under the pointer, darker pressed, faded and grey when it cannot be pressed.</summary>
    public static Button Looks(Button button)
    {
        button.HoveredColor = new Color(1.1f, 1.08f, 1.04f);
        button.PressedColor = new Color(0.8f, 0.76f, 0.72f);
        button.DisabledColor = new Color(0.62f, 0.6f, 0.58f, 0.55f);
        return button;
    }

    /// <summary>A pill button over its soft shadow, with a pictogram at its left and a word filling the rest.</summary>
    public static Button PillButton(string name, RectLayout layout, Sprite face, MenuButton icon, string table, string key, float fontSize, Func<Component> clickSound, out SceneObject element)
    {
        var image = new Image { Sprite = face, RaycastTarget = true };
        var button = Looks(new Button { TargetGraphic = image });
        var height = layout.SizeDelta.Y;
        var iconSize = MathF.Min(MenuSprites.IconSize, height - 24f);
        element = new SceneObject(name)
        {
            Components = { layout, button, clickSound() },
            Children =
            {
                Shadow(),
                HudWidgets.Element("Face", RectLayout.Stretch(), image),
                HudWidgets.Element("Icon", RectLayout.At(Anchor.Left, new Vector2(24f, 0f), new Vector2(iconSize)), HudWidgets.Picture(MenuSprites.Shared.Icon(icon))),
                Words("Label", RectLayout.Stretch(iconSize + 40f, 6f, 24f, 6f), table, key, HudWidgets.Label(fontSize, Palette.BarkDark)),
            },
        };
        return button;
    }

    /// <summary>A round button with a pictogram only, such as the store's way back.</summary>
    public static Button RoundButton(string name, RectLayout layout, MenuButton icon, Func<Component> clickSound)
    {
        var image = new Image { Sprite = MenuSprites.Shared.ButtonFace, RaycastTarget = true, RoundHitArea = true };
        var button = Looks(new Button { TargetGraphic = image });
        var size = layout.SizeDelta.X;
        _ = new SceneObject(name)
        {
            Components = { layout, button, clickSound() },
            Children =
            {
                HudWidgets.Element("Shadow", RectLayout.Stretch(-10f, -10f + HudMetrics.ShadowDrop, -10f, -10f - HudMetrics.ShadowDrop), HudWidgets.Picture(HudSprites.Shared.DiscShadow)),
                HudWidgets.Element("Face", RectLayout.Stretch(), image),
                HudWidgets.Element("Icon", RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(size * 0.62f)), HudWidgets.Picture(MenuSprites.Shared.Icon(icon))),
            },
        };
        return button;
    }

    /// <summary>One choice of a group: a light face that its screen paints, and its word.</summary>
    public static Button Choice(string name, RectLayout layout, string table, string key, Func<Component> clickSound, out SceneObject element)
    {
        var image = new Image { Sprite = MenuSprites.Shared.ChoiceFace, RaycastTarget = true };
        var button = Looks(new Button { TargetGraphic = image });
        element = new SceneObject(name)
        {
            Components = { layout, button, clickSound() },
            Children =
            {
                HudWidgets.Element("Face", RectLayout.Stretch(), image),
                Words("Label", RectLayout.Stretch(10f, 4f, 10f, 4f), table, key, HudWidgets.Label(30f, Palette.BarkDark, face: FontFace.SemiBold)),
            },
        };
        return button;
    }

    /// <summary>A bark plaque with a picture at its left and a number beside it.</summary>
    public static SceneObject Plaque(string name, RectLayout layout, Sprite icon, out Text number, float fontSize = 40f)
    {
        number = HudWidgets.Label(fontSize, Palette.Cream, TextAlignment.Left);
        number.Value = "0";
        var height = layout.SizeDelta.Y;
        return new SceneObject(name)
        {
            Components = { layout },
            Children =
            {
                Shadow(),
                HudWidgets.Element("Face", RectLayout.Stretch(), HudWidgets.Picture(MenuSprites.Shared.Chip)),
                HudWidgets.Element("Icon", RectLayout.At(Anchor.Left, new Vector2(14f, 0f), new Vector2(height - 24f)), HudWidgets.Picture(icon)),
                HudWidgets.Element("Number", RectLayout.Stretch(height, 4f, 18f, 4f), number),
            },
        };
    }

    private static SceneObject Shadow()
    {
        var blur = HudMetrics.ShadowBlur * 0.6f;
        var drop = HudMetrics.ShadowDrop;
        return HudWidgets.Element("Shadow", RectLayout.Stretch(-blur, -blur + drop, -blur, -blur - drop), HudWidgets.Picture(HudSprites.Shared.PanelShadow));
    }
}
