/*
 * Checks the pixels of sprites painted in code by sampling single bytes of their textures. Pixels
 * are stored row by row from the top, four bytes each with alpha last, and the tests index them
 * directly or through a small alpha helper.
 */
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Tests.UI;

public sealed class PainterTests
{
    [Fact]
    public void A_rounded_panel_is_clear_outside_its_corner_solid_inside_soft_on_the_edge_and_premultiplied()
    {
        var sprite = SpriteFactory.RoundedPanel(16, Color.Rgb(0xF4E8D0), outline: Color.Rgb(0x6B4A2E), outlineWidth: 2, pixelsPerUnit: 2);
        var texture = sprite.Texture;
        var size = texture.Width;

        Assert.Equal(0, Alpha(texture, 0, 0));
        Assert.Equal(255, Alpha(texture, size / 2, size / 2));
        // The middle of the top edge is only partly covered, so its alpha lies around half of 255.
        Assert.InRange(Alpha(texture, size / 2, 0), 96, 160);
        Assert.Equal(255, Alpha(texture, size / 2, 2));
        // Two pixels in from the left is still outline, 2 units at 2 pixels each; its red is 0x6B,
        // while the fill's is 0xF4.
        Assert.True(texture.Pixels[((size / 2 * size) + 2) * 4] < 0x80, "The outline is dark.");
        // 16 units at 2 pixels each, plus one, make 33.
        Assert.Equal(SpriteBorder.All(33), sprite.Border);
        for (var i = 0; i < texture.Pixels.Length; i += 4)
        {
            Assert.True(texture.Pixels[i] <= texture.Pixels[i + 3] && texture.Pixels[i + 1] <= texture.Pixels[i + 3], "Colour never exceeds alpha when premultiplied.");
        }
    }

    [Fact]
    public void A_soft_shadow_fades_steadily_outwards_and_a_gradient_runs_top_to_bottom()
    {
        var shadow = SpriteFactory.SoftShadow(12, 16, Color.Black.WithAlpha(0.5f)).Texture;
        var middle = shadow.Width / 2;
        // Above any byte value, so the first row passes.
        var previous = 256;
        for (var y = middle; y >= 0; y--)
        {
            var alpha = Alpha(shadow, middle, y);
            Assert.True(alpha <= previous, $"Alpha rose from {previous} to {alpha} at row {y}.");
            previous = alpha;
        }

        // Half of 255 is about 127.
        Assert.InRange(Alpha(shadow, middle, middle), 120, 130);
        Assert.Equal(0, Alpha(shadow, middle, 0));

        var ball = SpriteFactory.Circle(40, Color.White, Color.Black, pixelsPerUnit: 1).Texture;
        // Row 5 and row Height - 6 are equally far from the top and bottom, so only the gradient
        // can make their red differ.
        Assert.True(ball.Pixels[((5 * ball.Width) + (ball.Width / 2)) * 4] > ball.Pixels[(((ball.Height - 6) * ball.Width) + (ball.Width / 2)) * 4]);
    }

    private static int Alpha(Texture texture, int x, int y) => texture.Pixels[(((y * texture.Width) + x) * 4) + 3];
}
