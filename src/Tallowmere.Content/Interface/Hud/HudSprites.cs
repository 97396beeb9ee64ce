using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// Every picture of the HUD, painted by code once per process into one sheet, so that the whole HUD
/// draws in a few batches. Painted at twice the reference size, which keeps them sharp up to 4K.
/// </summary>
internal sealed class HudSprites
{
    private const float Density = SpriteFactory.DefaultPixelsPerUnit;

    private static readonly Lazy<HudSprites> Painted = new(() => new HudSprites());

    private readonly SpriteSheet sheet = new(2048, 2048, "Hud");
    private readonly Dictionary<HudButton, Sprite> faces = [];

    private HudSprites()
    {
        Panel = SpriteFactory.RoundedPanel(HudMetrics.PanelRadius, Palette.Cream, Palette.CreamShade, Palette.Bark, HudMetrics.PanelOutline, Density, sheet, "Panel");
        Ribbon = SpriteFactory.RoundedPanel(HudMetrics.PanelRadius, Palette.Bark.Shade(1.15f), Palette.BarkDark, Palette.Lamp, HudMetrics.PanelOutline, Density, sheet, "Ribbon");
        Shade = SpriteFactory.RoundedPanel(HudMetrics.PanelRadius, Palette.BarkDark.WithAlpha(0.62f), Palette.BarkDark.WithAlpha(0.74f), Palette.Bark.WithAlpha(0.85f), 3f, Density, sheet, "Shade");
        PanelShadow = SpriteFactory.SoftShadow(HudMetrics.PanelRadius, HudMetrics.ShadowBlur, Color.Black.WithAlpha(0.32f), Density, sheet, "PanelShadow");
        DiscShadow = Picture(128f, "DiscShadow", painter => painter.Circle(painter.Center, painter.Width * 0.36f, Color.Black.WithAlpha(0.38f), softness: painter.Width * 0.2f));
        BarTrack = SpriteFactory.RoundedPanel(HudMetrics.BarHeight * 0.5f, Palette.BarkDark.WithAlpha(0.78f), Palette.Bark.WithAlpha(0.7f), Palette.BarkDark, 2f, Density, sheet, "BarTrack");
        BarFill = PaintBarFill();
        foreach (var button in Enum.GetValues<HudButton>())
        {
            faces[button] = PaintFace(button);
        }

        BadgeDisc = Picture(HudMetrics.BadgeDiscSize, "BadgeDisc", PaintBadgeDisc);
        BadgeTrack = Picture(HudMetrics.BadgeSize, "BadgeTrack", painter => PaintRing(painter, Palette.BarkDark.WithAlpha(0.55f)));
        BadgeRing = Picture(HudMetrics.BadgeSize, "BadgeRing", painter => PaintRing(painter, Color.White));
        HighlightRing = PaintHighlightRing();
        HoleCorners = PaintHoleCorners();
        Health = Icon(HudMetrics.VitalIconSize, "Health", HudPictograms.Heart);
        Energy = Icon(HudMetrics.VitalIconSize, "Energy", HudPictograms.Bolt);
        Hunger = Icon(HudMetrics.VitalIconSize, "Hunger", HudPictograms.Acorn);
        Thirst = Icon(HudMetrics.VitalIconSize, "Thirst", HudPictograms.Drop);
        Rat = Icon(56f, "Rat", HudPictograms.RatHead);
        StickBase = Picture(HudMetrics.StickBaseSize, "StickBase", PaintStickBase);
        StickHandle = Picture(HudMetrics.StickHandleSize, "StickHandle", PaintStickHandle);
        Star = Icon(HudMetrics.BannerStarSize, "Star", HudPictograms.Star);
        Moon = Icon(HudMetrics.MoonSize, "Moon", HudPictograms.Moon);
        Twinkle = Picture(HudMetrics.TwinkleSize, "Twinkle", PaintTwinkle);
    }

    public static HudSprites Shared => Painted.Value;

    /// <summary>A cream panel with a bark rim; it stretches to any size.</summary>
    public Sprite Panel { get; }

    /// <summary>A bark-brown panel with a golden rim, for news such as a new level.</summary>
    public Sprite Ribbon { get; }

    /// <summary>A see-through bark panel, for words laid over the meadow itself.</summary>
    public Sprite Shade { get; }

    /// <summary>The soft shadow of <see cref="Panel"/>; laid out <see cref="HudMetrics.ShadowBlur"/> larger on each side.</summary>
    public Sprite PanelShadow { get; }

    /// <summary>A round blur, for the shadows of buttons and badges.</summary>
    public Sprite DiscShadow { get; }

    public Sprite BarTrack { get; }

    /// <summary>A white pill that a bar's colour tints.</summary>
    public Sprite BarFill { get; }

    public Sprite BadgeDisc { get; }

    public Sprite BadgeTrack { get; }

    /// <summary>A white ring that fills round the badge as experience grows.</summary>
    public Sprite BadgeRing { get; }

    /// <summary>The same ring cut in nine: round about a round target, a pill about a long one, so it never crosses what it frames.</summary>
    public Sprite HighlightRing { get; }

    /// <summary>White outside a circle that fills it, sliced so that over any square it leaves a round hole.</summary>
    public Sprite HoleCorners { get; }

    public Sprite Health { get; }

    public Sprite Energy { get; }

    public Sprite Hunger { get; }

    public Sprite Thirst { get; }

    public Sprite Rat { get; }

    public Sprite StickBase { get; }

    public Sprite StickHandle { get; }

    public Sprite Star { get; }

    public Sprite Moon { get; }

    public Sprite Twinkle { get; }

    /// <summary>The face of a round button, its pictogram painted in, so that the button's look tints both together.</summary>
    public Sprite Face(HudButton button) => faces[button];

    /// <summary>A full-screen wash from <paramref name="top"/> to <paramref name="bottom"/>, in a texture of its own so that its edges never pick up a neighbour.</summary>
    public static Sprite Wash(Color top, Color bottom, string name)
    {
        var texture = new Texture(4, 256, TextureFilter.Linear, name);
        for (var y = 0; y < texture.Height; y++)
        {
            var colour = Color.Lerp(top, bottom, y / (texture.Height - 1f));
            for (var x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }

        return new Sprite(texture, name: name);
    }

    private Sprite Picture(float size, string name, Action<TexturePainter> paint) =>
        SpriteFactory.Pictogram(size, paint, Density, sheet, name);

    /// <summary>A pictogram on its own, over nothing: it has no face to cut holes in.</summary>
    private Sprite Icon(float size, string name, Action<IconPen> draw) =>
        Picture(size, name, painter => draw(new IconPen(painter, painter.Center, painter.Width * 0.46f, Color.Clear)));

    private Sprite PaintHighlightRing()
    {
        var size = (int)MathF.Ceiling(MathF.Max(HudMetrics.BadgeSize, HudMetrics.StickBaseSize + 16f) * Density);
        return sheet.Add(size, size, painter => PaintRing(painter, Color.White), SpriteBorder.All((size / 2) - 1), Density, "HighlightRing");
    }

    private Sprite PaintHoleCorners()
    {
        // As large as the largest round target, the stick's base: its slices shrink to fit smaller ones.
        var size = (int)MathF.Ceiling(MathF.Max(HudMetrics.BadgeSize, HudMetrics.StickBaseSize) * Density);
        var radius = size * 0.5f;

        // A ring from the circle out past the square's corners paints exactly what lies outside the circle.
        var outer = radius * MathF.Sqrt(2f);
        return sheet.Add(size, size, painter => painter.Ring(painter.Center, (radius + outer) * 0.5f, outer - radius + 2f, Color.White, softness: 2f), SpriteBorder.All((size / 2) - 1), Density, "HoleCorners");
    }

    private Sprite PaintBarFill()
    {
        var radius = (HudMetrics.BarHeight * 0.5f) - 3f;
        var corner = (int)MathF.Ceiling(radius * Density) + 1;
        var size = (corner * 2) + 4;
        return sheet.Add(size, size, painter =>
        {
            var whole = new PixelRect(0.5f, 0.5f, size - 1f, size - 1f);
            painter.RoundedRectangle(whole, radius * Density, Fill.Vertical(0f, size, Color.White, Color.White.Shade(0.72f)));
            var shine = PixelRect.FromEdges(whole.X + (corner * 0.5f), whole.Y + (size * 0.14f), whole.Right - (corner * 0.5f), whole.Y + (size * 0.34f));
            painter.RoundedRectangle(shine, shine.Height * 0.5f, Color.White.WithAlpha(0.45f), softness: 2f);
        }, SpriteBorder.All(corner), Density, "BarFill");
    }

    private Sprite PaintFace(HudButton button)
    {
        var isSettings = button == HudButton.Settings;
        var isSituational = HudMetrics.SizeOf(button) == HudMetrics.SituationalSize;
        var top = isSettings ? Palette.Bark.Shade(1.25f) : Palette.Cream;
        var bottom = isSettings ? Palette.BarkDark : Palette.CreamShade.Shade(0.95f);
        var rim = isSituational ? Palette.Lamp.Shade(0.85f) : Palette.Bark;
        return Picture(HudMetrics.SizeOf(button), button.ToString(), painter =>
        {
            var centre = painter.Center;
            var radius = (painter.Width * 0.5f) - 1f;
            var face = Fill.Vertical(0f, painter.Height, top, bottom);
            painter.Circle(centre, radius, Palette.BarkDark, softness: 2.4f);
            painter.Circle(centre, radius - (2f * Density), rim, softness: 2.4f);
            painter.Circle(centre, radius - (6f * Density), face, softness: 2.4f);
            painter.Circle(centre - new Vector2(0f, radius * 0.32f), radius * 0.55f, Color.White.WithAlpha(0.16f), softness: radius * 0.35f);
            Pictogram(button)(new IconPen(painter, centre, radius * 0.6f, face));
        });
    }

    private static Action<IconPen> Pictogram(HudButton button) => button switch
    {
        HudButton.Jump => HudPictograms.Jump,
        HudButton.Attack => HudPictograms.Attack,
        HudButton.Pickup => HudPictograms.Pickup,
        HudButton.Drop => HudPictograms.PutDown,
        HudButton.Eat => HudPictograms.Eat,
        HudButton.Door => HudPictograms.Door,
        HudButton.Stop => HudPictograms.Stop,
        HudButton.Sleep => HudPictograms.Sleep,
        HudButton.Toilet => HudPictograms.Toilet,
        HudButton.Water => HudPictograms.Water,
        HudButton.Build => HudPictograms.Hammer,
        _ => pen => HudPictograms.Gear(pen, Palette.Cream),
    };

    private static void PaintBadgeDisc(TexturePainter painter)
    {
        var centre = painter.Center;
        var radius = (painter.Width * 0.5f) - 1f;
        painter.Circle(centre, radius, Palette.BarkDark, softness: 2.4f);
        painter.Circle(centre, radius - (4f * Density), Fill.Vertical(0f, painter.Height, Palette.Bark.Shade(1.3f), Palette.Bark.Shade(0.85f)), softness: 2.4f);
        painter.Circle(centre, radius - (10f * Density), Fill.Vertical(0f, painter.Height, Palette.Cream, Palette.CreamShade), softness: 2.4f);
    }

    private static void PaintRing(TexturePainter painter, Color color)
    {
        var thickness = 13f * Density;
        painter.Ring(painter.Center, (painter.Width * 0.5f) - (thickness * 0.5f) - 2f, thickness, color, softness: 2.4f);
    }

    private static void PaintStickBase(TexturePainter painter)
    {
        var centre = painter.Center;
        var radius = (painter.Width * 0.5f) - 2f;
        painter.Circle(centre, radius, Palette.BarkDark.WithAlpha(0.55f), softness: 2.4f);
        painter.Circle(centre, radius - (5f * Density), Fill.Radial(centre, radius, Palette.Cream.WithAlpha(0.35f), Palette.Cream.WithAlpha(0.6f)), softness: 2.4f);
        painter.Ring(centre, radius * 0.56f, 2f * Density, Palette.Bark.WithAlpha(0.35f), softness: 2.4f);
        var pen = new IconPen(painter, centre, radius, Color.Clear);
        for (var side = 0; side < 4; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.PI * 0.5f);
            var tip = new Vector2(cos, sin) * 0.86f;
            var across = new Vector2(-sin, cos) * 0.12f;
            var back = new Vector2(cos, sin) * 0.74f;
            pen.Path(0.05f, Palette.Bark.WithAlpha(0.8f), back.X + across.X, back.Y + across.Y, tip.X, tip.Y, back.X - across.X, back.Y - across.Y);
        }
    }

    private static void PaintStickHandle(TexturePainter painter)
    {
        var centre = painter.Center;
        var radius = (painter.Width * 0.5f) - 1f;
        painter.Circle(centre + new Vector2(0f, 3f * Density), radius * 0.92f, Color.Black.WithAlpha(0.3f), softness: radius * 0.3f);
        painter.Circle(centre, radius * 0.9f, Palette.BarkDark, softness: 2.4f);
        painter.Circle(centre, (radius * 0.9f) - (4f * Density), Fill.Vertical(0f, painter.Height, Palette.Bark.Shade(1.35f), Palette.Bark.Shade(0.9f)), softness: 2.4f);
        HudPictograms.Paw(new IconPen(painter, centre, radius * 0.48f, Color.Clear), Palette.MouseEar.Shade(1.05f));
    }

    private static void PaintTwinkle(TexturePainter painter)
    {
        var centre = painter.Center;
        var reach = painter.Width * 0.48f;
        painter.Circle(centre, reach * 0.5f, Color.White.WithAlpha(0.35f), softness: reach * 0.5f);
        painter.Line(centre - new Vector2(reach, 0f), centre + new Vector2(reach, 0f), 2.5f, Color.White.WithAlpha(0.9f), softness: 2f);
        painter.Line(centre - new Vector2(0f, reach), centre + new Vector2(0f, reach), 2.5f, Color.White.WithAlpha(0.9f), softness: 2f);
        painter.Circle(centre, reach * 0.16f, Color.White, softness: 1.5f);
    }
}
