/*
 * Checks text from font to screen: which glyphs the faces have, how strings are measured and
 * broken into lines, and how the glyphs are drawn. The first tests use the font, a shaper or a
 * lone text component without a game. The later ones start a game with a label and read the draw
 * list, where each visible glyph is one quad of four vertices textured from the glyph atlas. Lines
 * are laid out while that list is made, so it must be read before line counts or displayed sizes.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Engine.UI.Fonts;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// Words in both paragraphs are parted by single spaces, which lets the wrapping test rebuild
    /// them by joining the lines with one space.
    /// </summary>
    private const string English = "Hunger and thirst run out in two and a half minutes, so food and water are never far: look for berries by the stump.";
    private const string Russian = "Голод и жажда кончаются за две с половиной минуты, поэтому еда и вода всегда рядом: ищите ягоды у пня.";

    [Theory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.SemiBold)]
    [InlineData(FontFace.Bold)]
    public void Every_face_has_a_glyph_for_every_latin_and_cyrillic_character_the_game_uses(FontFace face)
    {
        var font = Font.Get(face);
        const string Characters = "Settings Настройки ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789 .,:;!?%+-–—()«»\"'…/ " +
            "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ абвгдеёжзийклмнопрстуфхцчшщъыьэюя";

        var missing = Characters.Where(c => c != ' ' && !font.HasGlyph(c)).ToArray();

        Assert.Empty(missing);
        // A Chinese character outside the set shows that HasGlyph can also answer no.
        Assert.False(font.HasGlyph(0x4E00));
    }

    [Fact]
    public void Measuring_scales_with_size_applies_kerning_and_stacks_lines()
    {
        var font = Font.Get(FontFace.SemiBold);
        var settings = Measure("Settings", 32f);
        var russian = Measure("Настройки", 32f);

        Assert.Equal(settings.X * 2f, Measure("Settings", 64f).X, 3);
        Assert.True(russian.X > settings.X, "The Russian word is the longer one.");
        // One line is as high as ascent less descent; each further line adds the font's
        // LineHeight, not that height again.
        Assert.Equal((font.Ascent - font.Descent) * 32f, settings.Y, 3);
        Assert.Equal(settings.Y + (font.LineHeight * 32f), Measure("Settings\nНастройки", 32f).Y, 3);
        // Without kerning the pair would be as wide as both letters apart; it must be more than 2
        // units narrower.
        Assert.True(Measure("AV", 40f).X < Measure("A", 40f).X + Measure("V", 40f).X - 2f, "A and V tuck together.");
    }

    [Theory]
    [InlineData(English, 300f)]
    [InlineData(English, 520f)]
    [InlineData(Russian, 300f)]
    [InlineData(Russian, 520f)]
    public void Wrapping_breaks_between_words_and_fills_each_line_as_far_as_it_goes(string paragraph, float width)
    {
        var shaper = new TextShaper();
        // Shaping comes first and takes no size; the font size enters only when the lines are
        // broken.
        shaper.Shape(paragraph, Font.Get(FontFace.SemiBold));
        var lines = new List<TextLine>();

        shaper.BreakLines(28f, width, lines);

        var texts = lines.Select(line => paragraph[line.Start..line.End]).ToList();
        // A line's range leaves out the space it was broken at, so joining with one space must
        // give back the whole paragraph.
        Assert.Equal(paragraph, string.Join(' ', texts));
        Assert.All(lines, line => Assert.True(line.Width <= width, $"A line is {line.Width} wide, past {width}."));
        // Each line plus the first word of the next must be too wide, or the break came too early.
        // The last line has no successor and is not checked.
        for (var i = 0; i + 1 < texts.Count; i++)
        {
            var longer = texts[i] + " " + texts[i + 1].Split(' ')[0];
            Assert.True(Measure(longer, 28f).X > width, $"'{texts[i + 1].Split(' ')[0]}' would have fitted after '{texts[i]}'.");
        }
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_where_it_must_and_loses_nothing()
    {
        var shaper = new TextShaper();
        const string Word = "Достопримечательности";
        shaper.Shape(Word, Font.Get(FontFace.SemiBold));
        var lines = new List<TextLine>();

        shaper.BreakLines(40f, 150f, lines);

        Assert.True(lines.Count > 2);
        // There is no space to drop inside a word, so the pieces must join up with nothing between
        // them.
        Assert.Equal(Word, string.Concat(lines.Select(line => Word[line.Start..line.End])));
        Assert.All(lines, line => Assert.True(line.Width <= 150f));
    }

    /// <summary>
    /// One case for each outcome: a single line ended by an ellipsis, lines cut off at the box,
    /// text shrunk because a minimum size is given, and text left to spill out.
    /// </summary>
    [Theory]
    [InlineData("Настройки звука и музыки", false, TextOverflow.Ellipsis, 0f, 220f, 60f)]
    [InlineData(English, true, TextOverflow.Truncate, 0f, 400f, 80f)]
    [InlineData(Russian, true, TextOverflow.Overflow, 12f, 400f, 160f)]
    [InlineData(Russian, true, TextOverflow.Overflow, 0f, 400f, 160f)]
    public void Text_that_does_not_fit_is_shortened_cut_or_shrunk_as_asked(string value, bool wrap, TextOverflow overflow, float minSize, float boxWidth, float boxHeight)
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            Label("Label", new Text { Value = value, FontSize = 40, Wrap = wrap, Overflow = overflow, MinFontSize = minSize }, new Vector2(boxWidth, boxHeight))));
        var text = Text(game, "Label");
        var box = game.Layout("Label").Rect;
        var drawn = DrawnBounds(game);

        var shrinks = minSize > 0f;
        var spills = !shrinks && overflow == TextOverflow.Overflow;
        // Fits is true only for the shrunk case; in the others the text at its full size is too
        // large for the box.
        Assert.Equal(shrinks, text.Fits());
        // Spilling is looked for above and below only, as wrapping keeps the width within the box.
        // One pixel of slack is allowed at each side.
        Assert.Equal(spills, drawn.Y < box.Y - 1 || drawn.Bottom > box.Bottom + 1);
        Assert.True(drawn.X >= box.X - 1 && drawn.Right <= box.Right + 1, $"Drawn over {drawn}, outside {box}.");
        Assert.True(shrinks ? text.DisplayedFontSize < 40f : text.DisplayedFontSize == 40f, $"Drawn at {text.DisplayedFontSize}.");
        if (overflow == TextOverflow.Ellipsis)
        {
            var font = text.Font;
            var ellipsis = game.Host.Ui.Glyphs.Get(font, font.GlyphIndex('…'), 40f);
            // First corner of the last quad. Its texture coordinate times the atlas width must be
            // the ellipsis glyph's place in the atlas, so the ellipsis is what was drawn last. The
            // window has the reference size, so the drawn size is the plain 40.
            var last = game.Host.Ui.DrawList.Vertices[^4];
            Assert.Equal(1, text.LineCount);
            Assert.Equal(ellipsis.X, last.Uv.X * game.Host.Ui.Glyphs.Texture.Width, 2);
        }
    }

    [Fact]
    public void A_paragraph_wraps_the_same_at_every_resolution()
    {
        var counts = new List<int>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (2560, 1080), (3840, 2160) })
        {
            using var game = UiFixture.Start(width, height, () => UiFixture.Canvas(
                "Hud",
                0,
                new SceneObject("Dialogue") { Components = { RectLayout.At(Anchor.Center, Vector2.Zero, new Vector2(700, 400)), new Text { Value = Russian, FontSize = 36 } } }));
            counts.Add(Text(game, "Dialogue").LineCount);
        }

        // The box and the font scale together, so rounding glyphs to pixels at one resolution must
        // not move a line break.
        Assert.All(counts, count => Assert.Equal(counts[0], count));
        // With a single line the comparison above would prove nothing.
        Assert.True(counts[0] > 1);
    }

    [Theory]
    [InlineData(1280, 720, 14f)]
    [InlineData(1280, 720, 24f)]
    [InlineData(1920, 1080, 14f)]
    [InlineData(2560, 1080, 64f)]
    [InlineData(3840, 2160, 24f)]
    public void Glyphs_are_rasterised_at_the_drawn_size_and_land_on_whole_pixels(int width, int height, float size)
    {
        // The label's offset is fractional on purpose, so glyphs can land on whole pixels only if
        // the drawing rounds them.
        using var game = UiFixture.Start(width, height, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Label") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(33.3f, 17.7f), new Vector2(900, 200)), new Text { Value = "HHHH Настройки", FontSize = size, Alignment = TextAlignment.Left } } }));
        var scale = game.Find("Hud").GetComponent<Canvas>()!.ScaleFactor;
        var list = game.Host.Ui.DrawList;
        var atlas = game.Host.Ui.Glyphs.Texture;
        var vertices = list.Vertices.ToArray();

        // The space makes no quad, which leaves 4 + 9 = 13.
        Assert.Equal("HHHHНастройки".Length, list.QuadCount);
        for (var quad = 0; quad < list.QuadCount; quad++)
        {
            var topLeft = vertices[quad * 4];
            // Corners go round the quad, so the third vertex is opposite the first.
            var bottomRight = vertices[(quad * 4) + 2];
            Assert.Equal(MathF.Round(topLeft.Position.X), topLeft.Position.X);
            Assert.Equal(MathF.Round(topLeft.Position.Y), topLeft.Position.Y);
            // A quad covers as many screen pixels as texels in the atlas, so glyphs are not
            // stretched when drawn.
            Assert.Equal(bottomRight.Position.X - topLeft.Position.X, (bottomRight.Uv.X - topLeft.Uv.X) * atlas.Width, 3);
            Assert.Equal(bottomRight.Position.Y - topLeft.Position.Y, (bottomRight.Uv.Y - topLeft.Uv.Y) * atlas.Height, 3);
        }

        const float CapHeight = 0.727f;
        var capital = vertices[2].Position.Y - vertices[0].Position.Y;
        // The first quad is a capital H. At size 24 and 1280 by 720 its height is 0.727 * 24 *
        // 0.6667 = 11.6 pixels, and 1.5 either way leaves room for whole pixels.
        Assert.InRange(capital, (CapHeight * size * scale) - 1.5f, (CapHeight * size * scale) + 1.5f);
    }

    [Fact]
    public void A_glyph_too_large_for_the_atlas_is_left_out_and_the_rest_still_draws()
    {
        // The canvas scale is 2 here, so the W is wanted at 2400 pixels.
        using var game = UiFixture.Start(3840, 2160, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Huge") { Components = { RectLayout.Stretch(), new Text { Value = "W", FontSize = 1200, Overflow = TextOverflow.Overflow } } },
            new SceneObject("Small") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(400, 60)), new Text { Value = "Ok" } } }));

        // Just the two letters of "Ok"; the W adds no quad and does not stop the text after it.
        Assert.Equal(2, game.Host.Ui.DrawList.QuadCount);
        Assert.True(game.Host.Ui.Glyphs.Texture.Width <= GlyphAtlas.MaxSize);
    }

    /// <summary>The box round every quad in the draw list.</summary>
    private static PixelRect DrawnBounds(TestGame game)
    {
        // Starting from the opposite extremes lets the first vertex set both corners. An empty
        // draw list would give an inverted box, so callers must have something drawn.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in game.Host.Ui.DrawList.Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        return PixelRect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Measures in unscaled units, since the text belongs to no canvas. It sets no font, and
    /// callers compare the result with SemiBold metrics, so that has to be the default face.
    /// </summary>
    private static Vector2 Measure(string value, float size) => new Text { Value = value, FontSize = size }.GetPreferredSize();

    /// <summary>The text as last drawn: its lines are laid out as the frame's draw list is made.</summary>
    private static Text Text(TestGame game, string name)
    {
        // Read only for its effect of laying out the lines.
        _ = game.Host.Ui.DrawList;
        return game.Find(name).GetComponent<Text>()!;
    }

    private static SceneObject Label(string name, Text text, Vector2 size) =>
        new(name) { Components = { RectLayout.At(Anchor.Center, Vector2.Zero, size), text } };
}
