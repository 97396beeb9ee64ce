using System.Numerics;

namespace Tallowmere.Engine.UI.Fonts;

/// <summary>
/// Breaks shaped text into the lines that a rectangle shows, in reference pixels: wrapping, shrinking
/// the size down to a minimum until it fits, then leaving out or shortening what still does not.
/// </summary>
internal static class TextBlock
{
    private const float Slack = 0.01f;

    /// <summary>Height of <paramref name="lineCount"/> lines: full line steps between them, the glyph box for the last.</summary>
    public static float Height(Font font, float fontSize, float lineSpacing, int lineCount) =>
        lineCount == 0 ? 0f : (((lineCount - 1) * font.LineHeight * lineSpacing) + (font.Ascent - font.Descent)) * fontSize;

    public static float WidestLine(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return widest;
    }

    /// <summary>The lines for <paramref name="box"/>; returns the size used, and whether anything was cut or spills out.</summary>
    public static float Arrange(TextShaper shaper, TextSettings settings, Vector2 box, List<TextLine> lines, out bool overflowing)
    {
        var size = settings.FontSize;
        var wrapWidth = settings.Wrap ? box.X : float.PositiveInfinity;
        shaper.BreakLines(size, wrapWidth, lines);
        if (settings.MinFontSize > 0f && settings.MinFontSize < size && !Fits(shaper.Font, settings, size, box, lines))
        {
            size = LargestFittingSize(shaper, settings, box, lines, wrapWidth);
        }

        overflowing = !Fits(shaper.Font, settings, size, box, lines);
        if (overflowing && settings.Overflow != TextOverflow.Overflow)
        {
            Cut(shaper, settings, size, box, lines);
        }

        return size;
    }

    private static float LargestFittingSize(TextShaper shaper, TextSettings settings, Vector2 box, List<TextLine> lines, float wrapWidth)
    {
        // A few halvings find the size to within a small fraction of a pixel; the last fitting one wins.
        var low = settings.MinFontSize;
        var high = settings.FontSize;
        for (var step = 0; step < 8; step++)
        {
            var middle = (low + high) * 0.5f;
            shaper.BreakLines(middle, wrapWidth, lines);
            if (Fits(shaper.Font, settings, middle, box, lines))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        shaper.BreakLines(low, wrapWidth, lines);
        return low;
    }

    private static bool Fits(Font font, TextSettings settings, float size, Vector2 box, List<TextLine> lines) =>
        Height(font, size, settings.LineSpacing, lines.Count) <= box.Y + Slack && WidestLine(lines) <= box.X + Slack;

    private static void Cut(TextShaper shaper, TextSettings settings, float size, Vector2 box, List<TextLine> lines)
    {
        var kept = lines.Count;
        while (kept > 1 && Height(shaper.Font, size, settings.LineSpacing, kept) > box.Y + Slack)
        {
            kept--;
        }

        var dropped = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        if (settings.Overflow != TextOverflow.Ellipsis)
        {
            return;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var last = i == lines.Count - 1;
            if (lines[i].Width > box.X + Slack || (last && dropped))
            {
                lines[i] = shaper.WithEllipsis(lines[i], size, box.X);
            }
        }
    }
}
