using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Engine.UI.Fonts;

/// <summary>
/// Glyph pictures rasterised at the exact pixel size they are drawn at, so text is sharp at every size,
/// packed into one texture that also holds a white patch for plain rectangles: text and flat shapes
/// then share a batch. The texture doubles when full; past its largest size it starts afresh and
/// moves <see cref="Generation"/> on, so texts fetch their glyphs again.
/// </summary>
public sealed class GlyphAtlas
{
    public const int InitialSize = 512;
    public const int MaxSize = 2048;

    /// <summary>Sizes are kept to a quarter pixel, so that a slowly growing label does not fill the atlas.</summary>
    private const float SizeSteps = 4f;

    /// <summary>
    /// Small text is rasterised at a quarter-pixel offset of its pen too: rounding every glyph to whole
    /// pixels makes uneven gaps at small sizes, which fractional placement avoids. Past this size the
    /// gaps are too small a share of a letter to see.
    /// </summary>
    private const float SubpixelUpTo = 32f;

    private const int SubpixelSteps = 4;

    private const int WhitePatch = 4;

    private readonly Dictionary<long, AtlasGlyph> glyphs = [];
    private readonly ShelfPacker packer = new(InitialSize, InitialSize, padding: 1);
    private byte[] scratch = new byte[64 * 64];

    public GlyphAtlas()
    {
        Texture = new Texture(InitialSize, InitialSize, TextureFilter.Linear, "GlyphAtlas");
        PaintWhitePatch();
    }

    public Texture Texture { get; }

    /// <summary>Moves on whenever every glyph place becomes invalid.</summary>
    public int Generation { get; private set; }

    public int GlyphCount => glyphs.Count;

    /// <summary>The middle of the white patch: a texture coordinate whose pixel is opaque white.</summary>
    internal PixelRect WhiteUv => new((WhitePatch * 0.5f) / Texture.Width, (WhitePatch * 0.5f) / Texture.Height, 0f, 0f);

    /// <summary>The size a glyph is rasterised at for a wanted pixel size.</summary>
    public static float QuantizeSize(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize * SizeSteps) / SizeSteps);

    /// <summary>
    /// Splits a pen position into the whole pixel to draw at and the quarter-pixel step to rasterise at;
    /// large text always gets step 0.
    /// </summary>
    public static int SplitPen(float pen, float pixelSize, out int subpixelStep)
    {
        if (QuantizeSize(pixelSize) > SubpixelUpTo)
        {
            subpixelStep = 0;
            return (int)MathF.Round(pen);
        }

        var steps = (int)MathF.Round(pen * SubpixelSteps);
        var whole = (int)MathF.Floor(steps / (float)SubpixelSteps);
        subpixelStep = steps - (whole * SubpixelSteps);
        return whole;
    }

    /// <summary>The glyph's place, rasterising it now if it is new.</summary>
    internal AtlasGlyph Get(Font font, int glyph, float pixelSize, int subpixelStep = 0)
    {
        var size = QuantizeSize(pixelSize);
        var key = ((long)font.Id << 48) | ((long)(size * SizeSteps) << 26) | ((long)subpixelStep << 24) | (uint)glyph;
        if (glyphs.TryGetValue(key, out var placed))
        {
            return placed;
        }

        placed = Rasterize(font, glyph, size, subpixelStep / (float)SubpixelSteps);
        glyphs.Add(key, placed);
        return placed;
    }

    private AtlasGlyph Rasterize(Font font, int glyph, float size, float shiftX)
    {
        font.GetBitmapBox(glyph, size, shiftX, out var left, out var top, out var right, out var bottom);
        var width = right - left;
        var height = bottom - top;

        // A glyph larger than half the biggest atlas could never be placed, and would empty it for nothing: it is left out.
        if (width <= 0 || height <= 0 || width > MaxSize / 2 || height > MaxSize / 2)
        {
            return new AtlasGlyph(0, 0, 0, 0, (short)left, (short)top);
        }

        var (x, y) = Place(width, height);
        if (scratch.Length < width * height)
        {
            scratch = new byte[width * height * 2];
        }

        var coverage = scratch.AsSpan(0, width * height);
        coverage.Clear();
        font.Rasterize(glyph, size, shiftX, coverage, width, height);
        CopyCoverage(coverage, x, y, width, height);
        return new AtlasGlyph((short)x, (short)y, (short)width, (short)height, (short)left, (short)top);
    }

    private (int X, int Y) Place(int width, int height)
    {
        while (true)
        {
            if (packer.TryPack(width, height, out var x, out var y))
            {
                return (x, y);
            }

            if (Texture.Width >= MaxSize)
            {
                StartAfresh();
            }
            else
            {
                Texture.Grow(Texture.Width * 2, Texture.Height * 2);
                packer.Grow(Texture.Width, Texture.Height);
            }
        }
    }

    private void StartAfresh()
    {
        glyphs.Clear();
        packer.Reset();
        Array.Clear(Texture.Pixels);
        PaintWhitePatch();
        Generation++;
    }

    private void PaintWhitePatch()
    {
        packer.TryPack(WhitePatch, WhitePatch, out _, out _);
        for (var y = 0; y < WhitePatch + 1; y++)
        {
            for (var x = 0; x < WhitePatch + 1; x++)
            {
                Texture.SetPixel(x, y, Color.White);
            }
        }

        Texture.MarkChanged();
    }

    /// <summary>White, premultiplied by the coverage: the vertex colour then tints it.</summary>
    private void CopyCoverage(ReadOnlySpan<byte> coverage, int x, int y, int width, int height)
    {
        var pixels = Texture.Pixels;
        for (var row = 0; row < height; row++)
        {
            var at = (((y + row) * Texture.Width) + x) * 4;
            for (var column = 0; column < width; column++)
            {
                var value = coverage[(row * width) + column];
                pixels[at++] = value;
                pixels[at++] = value;
                pixels[at++] = value;
                pixels[at++] = value;
            }
        }

        Texture.MarkChanged();
    }
}
