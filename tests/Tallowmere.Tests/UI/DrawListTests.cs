/*
 * Builds small canvases and inspects the quads, colours and batches the UI writes to its draw
 * list. Each test starts a UiFixture game at a known screen size, so positions can be worked out
 * by hand, and reads Ui.DrawList in groups of four vertices. Elements are drawn in scene order,
 * which is why fixed vertex indices can be used. Bytes packs the expected vertex colours, and
 * QuadArea measures the pieces of a radial fill.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void Text_and_plain_shapes_share_a_batch_and_a_mask_clips_and_culls()
    {
        var icon = SpriteFactory.Circle(64, Color.White);
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Back") { Components = { RectLayout.Stretch(), new Image { Color = Color.Black } } },
            new SceneObject("Label") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(10, 10), new Vector2(300, 50)), new Text { Value = "Hi" } } },
            new SceneObject("Icon") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(400, 10), new Vector2(64, 64)), new Image { Sprite = icon } } },
            new SceneObject("Window")
            {
                Components = { RectLayout.At(Anchor.TopLeft, new Vector2(100, 200), new Vector2(200, 200)), new RectMask() },
                Children =
                {
                    new SceneObject("Inside") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(150, 150), new Vector2(100, 100)), new Image() } },
                    new SceneObject("Outside") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(300, 0), new Vector2(100, 100)), new Image() } },
                },
            }));
        var batches = game.Host.Ui.DrawList.Batches.ToArray();
        var atlas = game.Host.Ui.Glyphs.Texture;

        Assert.Equal(3, batches.Length);
        // The plain black image and the two letters of "Hi" make three quads on the glyph atlas,
        // so a shape without a sprite needs no texture change. The icon has its own texture and
        // breaks the batch.
        Assert.Equal((atlas, 3), (batches[0].Texture, batches[0].QuadCount));
        Assert.Equal((icon.Texture, 1), (batches[1].Texture, batches[1].QuadCount));
        // "Inside" reaches from 150 to 250 in a window 200 wide, so it stays and is cut by the
        // clip. "Outside" starts at 300 and yields no quad, which leaves a count of 1.
        Assert.Equal((atlas, new ScissorRect(100, 200, 200, 200), 1), (batches[2].Texture, batches[2].Clip, batches[2].QuadCount));
        Assert.Equal(new ScissorRect(0, 0, 1920, 1080), batches[0].Clip);
    }

    [Fact]
    public void Fading_groups_multiply_into_premultiplied_colours_and_a_tint_can_brighten()
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Outer")
            {
                Components = { RectLayout.Stretch(), new CanvasGroup { Alpha = 0.5f } },
                Children =
                {
                    new SceneObject("Inner")
                    {
                        Components = { RectLayout.Stretch(), new CanvasGroup { Alpha = 0.5f } },
                        Children = { new SceneObject("Swatch") { Components = { RectLayout.Stretch(), new Image { Color = new Color(1f, 0.5f, 0f, 0.8f) } } } },
                    },
                },
            }));

        // Alpha is 0.5 × 0.5 × 0.8 = 0.2, or 51 of 255. The colour is multiplied by it as well:
        // red 1 gives 51 and green 0.5 gives 25.5, rounded to 26.
        Assert.Equal(Bytes(51, 26, 0, 51), game.Host.Ui.DrawList.Vertices[0].Color);

        game.Find("Swatch").GetComponent<Image>()!.Tint = new Color(1f, 1.5f, 1f);
        game.Find("Inner").GetComponent<CanvasGroup>()!.Enabled = false;
        game.RunFrames(1);
        // A disabled group no longer fades, so alpha is 0.5 × 0.8 = 0.4, or 102. The tint lifts
        // green to 0.75, and 0.75 × 0.4 × 255 = 76.5 rounds to 77.
        Assert.Equal(Bytes(102, 77, 0, 102), game.Host.Ui.DrawList.Vertices[0].Color);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0f, 0f, 100f, 200f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 300f, 0f, 100f, 200f)]
    [InlineData(FillMethod.Vertical, false, 0.75f, 0f, 50f, 400f, 150f)]
    [InlineData(FillMethod.Vertical, true, 0.75f, 0f, 0f, 400f, 150f)]
    public void A_straight_fill_cuts_the_image_and_its_texture_alike(FillMethod method, bool reversed, float amount, float x, float y, float width, float height)
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Bar") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(400, 200)), new Image { Sprite = new Sprite(new Texture(8, 8)), FillMethod = method, FillReversed = reversed, FillAmount = amount } } }));
        var quad = game.Host.Ui.DrawList.Vertices.ToArray();

        Assert.Equal(4, quad.Length);
        // Vertex 0 is the top left corner and vertex 2 the bottom right. A vertical fill of 0.75
        // keeps the lower part, from y = 50 to 200, and reversed it keeps the upper part, from 0
        // to 150.
        Assert.Equal(new Vector2(x, y), quad[0].Position);
        Assert.Equal(new Vector2(x + width, y + height), quad[2].Position);
        // The sprite covers its whole texture, so UVs are positions divided by the full 400 by 200
        // size. A fill that squeezed the picture instead of cutting it would still show UVs from 0
        // to 1.
        Assert.Equal(new Vector2(x / 400f, y / 200f), quad[0].Uv);
        Assert.Equal(new Vector2((x + width) / 400f, (y + height) / 200f), quad[2].Uv);
    }

    [Fact]
    public void Preserving_aspect_fits_the_sprite_centred_in_its_element()
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Icon") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(400, 200)), new Image { Sprite = new Sprite(new Texture(16, 16)), PreserveAspect = true } } }));
        var quad = game.Host.Ui.DrawList.Vertices;

        // A square sprite in a 400 by 200 element can be at most 200 by 200, which leaves 100 free
        // on each side.
        Assert.Equal(new Vector2(100, 0), quad[0].Position);
        Assert.Equal(new Vector2(300, 200), quad[2].Position);
    }

    [Theory]
    [InlineData(0.125f, false, 1)]
    [InlineData(0.25f, false, 1)]
    [InlineData(0.6f, true, 3)]
    [InlineData(0.625f, true, 3)]
    [InlineData(1f, false, 4)]
    public void A_radial_fill_sweeps_the_angle_it_is_given(float amount, bool anticlockwise, int quads)
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Timer") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(200, 200)), new Image { FillMethod = FillMethod.Radial, FillAmount = amount, FillReversed = anticlockwise } } }));
        var vertices = game.Host.Ui.DrawList.Vertices.ToArray();

        var area = 0f;
        for (var quad = 0; quad < vertices.Length / 4; quad++)
        {
            area += QuadArea(vertices.AsSpan(quad * 4, 4));
        }

        // Each quarter turn begun takes one quad: 0.6 of a turn is 2.4 quarters, so three quads,
        // while 0.25 fills just one.
        Assert.Equal(quads, vertices.Length / 4);
        // The sweep starts at the middle of the top edge, and the next corner shows which way it
        // turns.
        Assert.Equal(new Vector2(100, 0), vertices[1].Position);
        Assert.Equal(anticlockwise, vertices[2].Position.X < 100);
        var end = vertices[^1].Position - new Vector2(100, 100);
        // The angle is measured from straight up. Y grows downwards, so it is negated, and X is
        // flipped for an anticlockwise sweep so that both directions count upwards.
        var swept = MathF.Atan2(anticlockwise ? -end.X : end.X, -end.Y);
        // Atan2 gives at most half a turn, so larger sweeps come out negative and gain a full
        // turn: 0.6 reads as -2.51 and becomes 3.77. A full fill ends where it began, near 0, and
        // is lifted to a whole turn as well.
        Assert.Equal(amount * MathF.Tau, swept < 1e-3f ? swept + MathF.Tau : swept, 3);
        if (amount * 8 == MathF.Round(amount * 8))
        {
            // On a square, every eighth of a turn sweeps an eighth of the area.
            Assert.Equal(amount * 200 * 200, area, 0);
        }
    }

    [Fact]
    public void A_nine_sliced_panel_keeps_its_corners_and_shrinks_them_only_when_too_small()
    {
        // The tiny panel's corners meet, so its middle column has no width and is left out.
        var panel = SpriteFactory.RoundedPanel(20, Color.White, pixelsPerUnit: 2);
        using var game = UiFixture.Start(1280, 720, () => UiFixture.Canvas(
            "Hud",
            0,
            new SceneObject("Wide") { Components = { RectLayout.At(Anchor.TopLeft, Vector2.Zero, new Vector2(600, 300)), new Image { Sprite = panel } } },
            new SceneObject("Tiny") { Components = { RectLayout.At(Anchor.TopLeft, new Vector2(0, 400), new Vector2(20, 20)), new Image { Sprite = panel } } }));
        var vertices = game.Host.Ui.DrawList.Vertices.ToArray();
        // The panel sizes here are in canvas units, and at 1280 by 720 one unit is two thirds of a
        // pixel. Expected lengths must be multiplied by this before they are compared with
        // vertices.
        var scale = 2f / 3f;
        var corner = panel.Border.Left / panel.PixelsPerUnit * scale;

        // Nine quads belong to the wide panel and six to the tiny one. The wide one is drawn
        // first, so the tiny panel's vertices start at index 36.
        Assert.Equal(9 + 6, vertices.Length / 4);
        Assert.Equal(corner, vertices[2].Position.X - vertices[0].Position.X, 3);
        Assert.Equal(panel.Border.Left / panel.Texture.Width, vertices[2].Uv.X, 4);
        // The tiny panel is 20 × 2/3 = 13.3 pixels wide, so each corner is cut down to half of
        // that, 6.67.
        Assert.Equal(20 * scale / 2, vertices[(9 * 4) + 2].Position.X - vertices[9 * 4].Position.X, 3);
    }

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest, the order in which the draw list packs
    /// a vertex colour.
    /// </summary>
    private static uint Bytes(byte r, byte g, byte b, byte a) => r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24);

    /// <summary>Shoelace area of a quad, whose last corner may repeat to make a triangle.</summary>
    private static float QuadArea(ReadOnlySpan<UiVertex> corners)
    {
        var twice = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i].Position;
            var b = corners[(i + 1) % 4].Position;
            // A repeated last corner adds nothing here, since the cross product of a point with
            // itself is 0. The triangle (100, 100), (100, 0), (200, 0) gives 5000, an eighth of a
            // 200 by 200 square.
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        // The sign depends on the winding, so it is dropped to let clockwise and anticlockwise
        // fills add up alike.
        return MathF.Abs(twice) * 0.5f;
    }
}
