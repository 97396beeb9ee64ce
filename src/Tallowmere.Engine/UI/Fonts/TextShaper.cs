namespace Tallowmere.Engine.UI.Fonts;

/// <summary>
/// Turns a string into glyphs and pen positions in em, once per change of string or font, then breaks
/// it into lines for any size and width without looking at the font again. Lines break at spaces and
/// after hyphens; a word too long for a line breaks where it must.
/// </summary>
internal sealed class TextShaper
{
    public const char EllipsisCharacter = '\u2026';

    private int[] glyphs = new int[32];
    private float[] penX = new float[33];
    private string text = string.Empty;
    private Font? font;
    private int ellipsisGlyph;
    private float ellipsisAdvance;

    public string Text => text;

    public int Length => text.Length;

    public Font Font => font ?? throw new InvalidOperationException("No text was shaped yet.");

    public int EllipsisGlyph => ellipsisGlyph;

    /// <summary>The glyph of character <paramref name="index"/>; -1 for the second half of a surrogate pair and for line breaks.</summary>
    public int GlyphAt(int index) => glyphs[index];

    /// <summary>Pen position before character <paramref name="index"/>, in em from the start of the string.</summary>
    public float PenAt(int index) => penX[index];

    public void Shape(string value, Font face)
    {
        if (ReferenceEquals(value, text) && ReferenceEquals(face, font))
        {
            return;
        }

        text = value;
        font = face;
        EnsureCapacity(value.Length);
        var previous = 0;
        var pen = 0f;
        for (var i = 0; i < value.Length; i++)
        {
            penX[i] = pen;
            var glyph = GlyphOf(value, i);
            glyphs[i] = glyph;
            if (glyph < 0)
            {
                previous = 0;
                continue;
            }

            pen += face.Kerning(previous, glyph) + face.Advance(glyph);
            previous = glyph;
        }

        penX[value.Length] = pen;
        ellipsisGlyph = face.GlyphIndex(EllipsisCharacter);
        ellipsisAdvance = face.Advance(ellipsisGlyph);
    }

    /// <summary>
    /// Fills <paramref name="lines"/> for text of <paramref name="fontSize"/> reference pixels in lines no
    /// wider than <paramref name="maxWidth"/> (infinity: only explicit line breaks).
    /// </summary>
    public void BreakLines(float fontSize, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var limit = maxWidth / fontSize;
        var start = 0;
        var breakAt = -1;
        var nextStart = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(Line(start, i, fontSize));
                start = i + 1;
                breakAt = -1;
                continue;
            }

            if (c != ' ' && i > start && penX[i + 1] - penX[start] > limit)
            {
                if (breakAt > start)
                {
                    lines.Add(Line(start, breakAt, fontSize));
                    start = SkipSpaces(nextStart, i);
                }

                // What is left of the word may still be too long on its own.
                if (i > start && penX[i + 1] - penX[start] > limit && !IsJoinedToPrevious(i))
                {
                    lines.Add(Line(start, i, fontSize));
                    start = i;
                }

                breakAt = -1;
            }

            if (c == ' ')
            {
                breakAt = i;
                nextStart = i + 1;
            }
            else if (c == '-' && i + 1 < text.Length)
            {
                breakAt = i + 1;
                nextStart = i + 1;
            }
        }

        lines.Add(Line(start, text.Length, fontSize));
    }

    /// <summary>Shortens a line until it and an ellipsis fit in <paramref name="maxWidth"/>; keeps at least nothing but the ellipsis.</summary>
    public TextLine WithEllipsis(TextLine line, float fontSize, float maxWidth)
    {
        var room = (maxWidth / fontSize) - ellipsisAdvance;
        var end = line.End;
        while (end > line.Start && (penX[end] - penX[line.Start] > room || text[end - 1] == ' ' || IsJoinedToPrevious(end)))
        {
            end--;
        }

        var width = (penX[end] - penX[line.Start] + ellipsisAdvance) * fontSize;
        return new TextLine(line.Start, end, width, Ellipsis: true);
    }

    /// <summary>Width of a single unbroken line of the whole text, in reference pixels at this size.</summary>
    public float Width(int start, int end, float fontSize) => (penX[end] - penX[start]) * fontSize;

    private TextLine Line(int start, int end, float fontSize)
    {
        var contentEnd = end;
        while (contentEnd > start && text[contentEnd - 1] == ' ')
        {
            contentEnd--;
        }

        return new TextLine(start, contentEnd, Width(start, contentEnd, fontSize));
    }

    private int SkipSpaces(int from, int limit)
    {
        while (from < limit && text[from] == ' ')
        {
            from++;
        }

        return from;
    }

    private bool IsJoinedToPrevious(int index) => index > 0 && index < text.Length && char.IsLowSurrogate(text[index]);

    private int GlyphOf(string value, int index)
    {
        var c = value[index];
        if (c == '\n' || char.IsLowSurrogate(c))
        {
            return -1;
        }

        if (char.IsHighSurrogate(c) && index + 1 < value.Length && char.IsLowSurrogate(value[index + 1]))
        {
            return Font.GlyphIndex(char.ConvertToUtf32(c, value[index + 1]));
        }

        return Font.GlyphIndex(c == '\t' ? ' ' : c);
    }

    private void EnsureCapacity(int length)
    {
        if (glyphs.Length < length)
        {
            var size = Math.Max(length, glyphs.Length * 2);
            glyphs = new int[size];
            penX = new float[size + 1];
        }
    }
}
