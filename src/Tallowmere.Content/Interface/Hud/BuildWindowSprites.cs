using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The build window's own pictures, painted once per process into one small sheet at the HUD's density:
/// the light backdrop of the icon, the dark wells of the list and the level badge, the rows, the golden
/// build button, the round close button and the hammer beside the button's word.
/// </summary>
internal sealed class BuildWindowSprites
{
    private const float Density = SpriteFactory.DefaultPixelsPerUnit;

    private static readonly Lazy<BuildWindowSprites> Painted = new(() => new BuildWindowSprites());

    private readonly SpriteSheet sheet = new(512, 512, "BuildWindow");

    private BuildWindowSprites()
    {
        IconBackdrop = SpriteFactory.RoundedPanel(22f, Palette.MorningHorizon, Palette.CreamShade, Palette.Bark.WithAlpha(0.55f), 3f, Density, sheet, "IconBackdrop");
        Well = SpriteFactory.RoundedPanel(20f, Palette.BarkDark.Shade(1.2f), Palette.BarkDark.Shade(0.8f), Palette.Bark, 3f, Density, sheet, "ListWell");
        Row = SpriteFactory.RoundedPanel(16f, Palette.Bark.Shade(1.08f), Palette.Bark.Shade(0.86f), Palette.BarkDark.Shade(0.85f), 2f, Density, sheet, "Row");
        BuildFace = SpriteFactory.RoundedPanel(30f, Palette.Lamp.Shade(1.04f), Palette.Lamp.Shade(0.78f), Palette.Bark, HudMetrics.PanelOutline, Density, sheet, "BuildFace");
        CloseFace = SpriteFactory.Pictogram(HudBuildWindow.CloseSize, PaintClose, Density, sheet, "CloseFace");
        Hammer = SpriteFactory.Pictogram(HudBuildWindow.HammerSize, painter => HudPictograms.Hammer(new IconPen(painter, painter.Center, painter.Width * 0.46f, Color.Clear)), Density, sheet, "BuildHammer");
    }

    public static BuildWindowSprites Shared => Painted.Value;

    public Sprite IconBackdrop { get; }

    /// <summary>Dark bark, sunk into the panel: the ground of the list and of the level badge, on which green and red read clearly.</summary>
    public Sprite Well { get; }

    public Sprite Row { get; }

    public Sprite BuildFace { get; }

    public Sprite CloseFace { get; }

    public Sprite Hammer { get; }

    /// <summary>A cream disc in a bark rim with a cross in it, in the look of the HUD's round buttons.</summary>
    private static void PaintClose(TexturePainter painter)
    {
        var centre = painter.Center;
        var radius = (painter.Width * 0.5f) - 1f;
        var face = Fill.Vertical(0f, painter.Height, Palette.Cream, Palette.CreamShade.Shade(0.95f));
        painter.Circle(centre, radius, Palette.BarkDark, softness: 2.4f);
        painter.Circle(centre, radius - (4f * Density), face, softness: 2.4f);
        var pen = new IconPen(painter, centre, radius * 0.5f, face);
        pen.Stroke(-0.62f, -0.62f, 0.62f, 0.62f, 0.3f, Palette.Bark);
        pen.Stroke(0.62f, -0.62f, -0.62f, 0.62f, 0.3f, Palette.Bark);
    }
}
