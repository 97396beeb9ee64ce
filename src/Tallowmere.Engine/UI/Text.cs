using System.Numerics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.UI.Fonts;

namespace Tallowmere.Engine.UI;

/// <summary>
/// A label or paragraph. Sizes are reference pixels; glyphs are rasterised at the pixel size they are
/// drawn at and placed on whole pixels, so text is sharp at every scale. Lines break by words in
/// reference pixels, so a text wraps the same way on every screen. It is laid out again only when
/// its string, look, rectangle or scale changes. Not a raycast target unless asked.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextShaper shaper = new();
    private readonly List<TextLine> lines = [];
    private PlacedGlyph[] placed = new PlacedGlyph[16];
    private int placedCount;
    private string value = string.Empty;
    private string shown = string.Empty;
    private FontFace face = FontFace.SemiBold;
    private Font? font;
    private float fontSize = 32f;
    private float minFontSize;
    private float lineSpacing = 1f;
    private bool wrap = true;
    private TextOverflow overflow;
    private TextAlignment alignment = TextAlignment.Center;
    private VerticalAlignment verticalAlignment = VerticalAlignment.Middle;
    private bool settingsChanged = true;
    private int laidOutVersion = -1;
    private RectLayout? laidOutElement;
    private int laidOutGeneration = -1;

    public Text() => RaycastTarget = false;

    /// <summary>What it says. Style tags are stripped, since a label may come from a formatted source.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, this.value) || value == this.value)
            {
                return;
            }

            this.value = value;
            shown = RichText.Strip(value);
            settingsChanged = true;
        }
    }

    public FontFace Face
    {
        get => face;
        set => Change(ref face, value, () => font = null);
    }

    /// <summary>A typeface of the game's own in place of <see cref="Face"/>.</summary>
    public Font Font
    {
        get => font ??= Fonts.Font.Get(face);
        set
        {
            if (!ReferenceEquals(font, value))
            {
                font = value;
                settingsChanged = true;
            }
        }
    }

    /// <summary>Em size in reference pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, MathF.Max(1f, value));
    }

    /// <summary>When above zero, a text that does not fit shrinks down to this size before it is cut.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => Change(ref minFontSize, MathF.Max(0f, value));
    }

    /// <summary>Times the typeface's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Change(ref lineSpacing, value);
    }

    /// <summary>Breaks lines at the rectangle's width; without it, only line breaks in the string do.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Change(ref wrap, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Change(ref overflow, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    public VerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set => Change(ref verticalAlignment, value);
    }

    /// <summary>The size drawn at, in reference pixels: <see cref="FontSize"/>, or less where it had to shrink.</summary>
    public float DisplayedFontSize { get; private set; }

    /// <summary>Lines drawn as last laid out.</summary>
    public int LineCount => lines.Count;

    /// <summary>True when, as last laid out, the text did not fit its rectangle even after shrinking: lines were cut or spill out.</summary>
    public bool IsOverflowing { get; private set; }

    private TextSettings Settings => new(fontSize, wrap, lineSpacing, overflow, minFontSize);

    /// <summary>
    /// The size the text needs in reference pixels at <see cref="FontSize"/>: its widest line and its
    /// height, wrapping at <paramref name="maxWidth"/> when it wraps at all.
    /// </summary>
    public Vector2 GetPreferredSize(float maxWidth = float.PositiveInfinity)
    {
        shaper.Shape(shown, Font);
        var measured = new List<TextLine>();
        shaper.BreakLines(fontSize, wrap ? maxWidth : float.PositiveInfinity, measured);
        return new Vector2(TextBlock.WidestLine(measured), TextBlock.Height(Font, fontSize, lineSpacing, measured.Count));
    }

    /// <summary>Whether the text fits its rectangle as it is laid out now (after any shrinking); run a frame after changing it.</summary>
    public bool Fits()
    {
        ArrangeLines(Layout);
        return !IsOverflowing;
    }

    protected internal override void Populate(UiDrawList list, RectLayout element, Color color)
    {
        var atlas = Host.Ui.Glyphs;
        if (settingsChanged || laidOutVersion != element.Version || !ReferenceEquals(laidOutElement, element) || laidOutGeneration != atlas.Generation)
        {
            Place(element, atlas);
        }

        var packed = color.ToPremultipliedRgba32();
        if (packed == 0 || placedCount == 0)
        {
            return;
        }

        var originX = MathF.Round(element.Rect.X);
        var originY = MathF.Round(element.Rect.Y);
        var texture = atlas.Texture;
        float width = texture.Width, height = texture.Height;
        for (var i = 0; i < placedCount; i++)
        {
            var glyph = placed[i];
            var picture = glyph.Atlas;
            var rect = new PixelRect(originX + glyph.X, originY + glyph.Y, picture.Width, picture.Height);
            list.AddRectangle(texture, rect, new PixelRect(picture.X / width, picture.Y / height, picture.Width / width, picture.Height / height), packed);
        }
    }

    private void ArrangeLines(RectLayout element)
    {
        shaper.Shape(shown, Font);
        DisplayedFontSize = TextBlock.Arrange(shaper, Settings, element.Size, lines, out var overflowing);
        IsOverflowing = overflowing;
    }

    private void Place(RectLayout element, GlyphAtlas atlas)
    {
        var generation = atlas.Generation;
        PlaceGlyphs(element, atlas);

        // Rasterising may have filled the atlas and started it afresh; the places made before then are stale.
        if (generation != atlas.Generation)
        {
            PlaceGlyphs(element, atlas);
        }

        laidOutGeneration = atlas.Generation;
    }

    private void PlaceGlyphs(RectLayout element, GlyphAtlas atlas)
    {
        ArrangeLines(element);
        settingsChanged = false;
        laidOutVersion = element.Version;
        laidOutElement = element;
        placedCount = 0;
        var scale = element.PixelScale;
        var size = DisplayedFontSize;
        var pixelSize = size * scale;
        var face = Font;
        var step = face.LineHeight * size * lineSpacing * scale;
        var blockHeight = TextBlock.Height(face, size, lineSpacing, lines.Count) * scale;
        var top = (element.Rect.Height - blockHeight) * Fraction(verticalAlignment);
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row];
            var baseline = (int)MathF.Round(top + (face.Ascent * size * scale) + (row * step));
            var left = (element.Rect.Width - (line.Width * scale)) * Fraction(alignment);
            for (var i = line.Start; i < line.End; i++)
            {
                var pen = left + ((shaper.PenAt(i) - shaper.PenAt(line.Start)) * size * scale);
                AddGlyph(atlas, face, shaper.GlyphAt(i), pixelSize, pen, baseline);
            }

            if (line.Ellipsis)
            {
                var pen = left + ((shaper.PenAt(line.End) - shaper.PenAt(line.Start)) * size * scale);
                AddGlyph(atlas, face, shaper.EllipsisGlyph, pixelSize, pen, baseline);
            }
        }
    }

    private void AddGlyph(GlyphAtlas atlas, Font face, int glyph, float pixelSize, float pen, int baseline)
    {
        if (glyph < 0)
        {
            return;
        }

        var whole = GlyphAtlas.SplitPen(pen, pixelSize, out var subpixelStep);
        var picture = atlas.Get(face, glyph, pixelSize, subpixelStep);
        if (picture.IsBlank)
        {
            return;
        }

        if (placedCount == placed.Length)
        {
            Array.Resize(ref placed, placed.Length * 2);
        }

        placed[placedCount++] = new PlacedGlyph(whole + picture.OffsetX, baseline + picture.OffsetY, picture);
    }

    private static float Fraction(TextAlignment value) => (int)value * 0.5f;

    private static float Fraction(VerticalAlignment value) => (int)value * 0.5f;

    private void Change<T>(ref T field, T value, Action? also = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        also?.Invoke();
        settingsChanged = true;
    }
}
