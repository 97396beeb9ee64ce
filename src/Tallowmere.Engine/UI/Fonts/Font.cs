using System.Collections.Concurrent;
using StbTrueTypeSharp;

namespace Tallowmere.Engine.UI.Fonts;

/// <summary>
/// One typeface: its metrics in em units (1 = the font size), its glyphs and their kerning. It holds no
/// state that changes, so texts may be measured from any thread; glyph pictures are made by the atlas.
/// </summary>
public sealed unsafe class Font
{
    private static readonly ConcurrentDictionary<FontFace, Font> Faces = new();
    private static int lastId;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly float unitsToEm;

    private Font(byte[] data, string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref lastId);
        info = StbTrueType.CreateFont(data, 0) ?? throw new InvalidDataException($"'{name}' is not a TrueType font.");
        unitsToEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent * unitsToEm;
        Descent = descent * unitsToEm;
        LineGap = lineGap * unitsToEm;
    }

    public string Name { get; }

    /// <summary>Above the baseline, in em.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, in em; negative.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Baseline to baseline, in em, before any line spacing.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    internal int Id { get; }

    /// <summary>One of the faces built into the engine, loaded on first use.</summary>
    public static Font Get(FontFace face) => Faces.GetOrAdd(face, static f => FromResource($"Inter-{f}.ttf"));

    /// <summary>A typeface from the bytes of a TrueType file.</summary>
    public static Font Load(byte[] trueTypeData, string name) => new(trueTypeData, name);

    /// <summary>The glyph for a character; 0, the "missing" box, when the font has none.</summary>
    public int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint);

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after the glyph, in em.</summary>
    public float Advance(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance * unitsToEm;
    }

    /// <summary>The pair adjustment between two glyphs, in em; usually zero or negative.</summary>
    public float Kerning(int first, int second) => first == 0 || second == 0 ? 0f : StbTrueType.stbtt_GetGlyphKernAdvance(info, first, second) * unitsToEm;

    /// <summary>Where the glyph's picture lies round the pen at this size and this fraction of a pixel to the right, in whole pixels, Y down.</summary>
    internal void GetBitmapBox(int glyph, float pixelSize, float shiftX, out int left, out int top, out int right, out int bottom)
    {
        var scale = pixelSize * unitsToEm;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBoxSubpixel(info, glyph, scale, scale, shiftX, 0f, &x0, &y0, &x1, &y1);
        left = x0;
        top = y0;
        right = x1;
        bottom = y1;
    }

    /// <summary>Draws the glyph's coverage, one byte a pixel, into <paramref name="output"/>.</summary>
    internal void Rasterize(int glyph, float pixelSize, float shiftX, Span<byte> output, int width, int height)
    {
        var scale = pixelSize * unitsToEm;
        fixed (byte* pixels = output)
        {
            StbTrueType.stbtt_MakeGlyphBitmapSubpixel(info, pixels, width, height, width, scale, scale, shiftX, 0f, glyph);
        }
    }

    public override string ToString() => Name;

    private static Font FromResource(string fileName)
    {
        var resource = $"Tallowmere.Engine.UI.Fonts.{fileName}";
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The engine was built without its typeface '{fileName}'.");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return new Font(data, Path.GetFileNameWithoutExtension(fileName));
    }
}
