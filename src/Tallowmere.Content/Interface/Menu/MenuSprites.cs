using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Menu;

/// <summary>
/// The pictures of the main menu, the store and the settings screen, painted once per process into one
/// sheet at the HUD's density: the pill faces of the buttons, the light face of a choice, the cells and
/// their frame, and the pictograms.
/// </summary>
internal sealed class MenuSprites
{
    public const float IconSize = 64f;

    private const float Density = SpriteFactory.DefaultPixelsPerUnit;

    private static readonly Lazy<MenuSprites> Painted = new(() => new MenuSprites());

    private readonly SpriteSheet sheet = new(1024, 1024, "Menu");
    private readonly Dictionary<MenuButton, Sprite> icons = [];

    private MenuSprites()
    {
        ButtonFace = SpriteFactory.RoundedPanel(30f, Palette.Cream, Palette.CreamShade.Shade(0.96f), Palette.Bark, HudMetrics.PanelOutline, Density, sheet, "MenuButtonFace");
        PlayFace = SpriteFactory.RoundedPanel(34f, Palette.Lamp.Shade(1.06f), Palette.Lamp.Shade(0.78f), Palette.Bark, HudMetrics.PanelOutline, Density, sheet, "PlayFace");
        ChoiceFace = SpriteFactory.RoundedPanel(20f, Color.Rgb(0xFFFFFF), Color.Rgb(0xECE6DC), Palette.Bark.WithAlpha(0.8f), 3f, Density, sheet, "ChoiceFace");
        Chip = SpriteFactory.RoundedPanel(26f, Palette.Bark.Shade(1.1f), Palette.BarkDark, Palette.Lamp.Shade(0.9f), 3f, Density, sheet, "Chip");
        Cell = SpriteFactory.RoundedPanel(22f, Palette.MorningHorizon, Palette.CreamShade, Palette.Bark.WithAlpha(0.7f), 3f, Density, sheet, "Cell");
        Frame = SpriteFactory.RoundedPanel(30f, Palette.Leaf.Shade(1.3f), Palette.Leaf.Shade(0.9f), Palette.Leaf.Shade(0.7f), 2f, Density, sheet, "WornFrame");
        foreach (var button in Enum.GetValues<MenuButton>())
        {
            icons[button] = SpriteFactory.Pictogram(IconSize, painter => Pictogram(button)(new IconPen(painter, painter.Center, painter.Width * 0.44f, Palette.Cream)), Density, sheet, button + "Icon");
        }

        Acorn = SpriteFactory.Pictogram(IconSize, painter => HudPictograms.Acorn(new IconPen(painter, painter.Center, painter.Width * 0.44f, Color.Clear)), Density, sheet, "MenuAcorn");
        Star = SpriteFactory.Pictogram(IconSize, painter => HudPictograms.Star(new IconPen(painter, painter.Center, painter.Width * 0.44f, Color.Clear)), Density, sheet, "MenuStar");
    }

    public static MenuSprites Shared => Painted.Value;

    /// <summary>A cream pill in a bark rim, for the menu's buttons.</summary>
    public Sprite ButtonFace { get; }

    /// <summary>The golden pill of the button that starts play, and of the buy button.</summary>
    public Sprite PlayFace { get; }

    /// <summary>A near-white face, so that the colour a choice is painted with shows as it is.</summary>
    public Sprite ChoiceFace { get; }

    /// <summary>A small bark plaque with a golden rim, for the level and the food value.</summary>
    public Sprite Chip { get; }

    public Sprite Cell { get; }

    /// <summary>The green frame round the worn coat's cell.</summary>
    public Sprite Frame { get; }

    public Sprite Acorn { get; }

    public Sprite Star { get; }

    public Sprite Icon(MenuButton button) => icons[button];

    private static Action<IconPen> Pictogram(MenuButton button) => button switch
    {
        MenuButton.Play => MenuPictograms.Play,
        MenuButton.Store => MenuPictograms.Coat,
        MenuButton.Settings => pen => HudPictograms.Gear(pen, Palette.Bark),
        MenuButton.Education => MenuPictograms.Book,
        MenuButton.Quit => MenuPictograms.Leave,
        _ => MenuPictograms.Back,
    };
}
