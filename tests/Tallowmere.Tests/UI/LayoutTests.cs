/*
 * Checks where the interface's layout puts elements for a given window, in screen pixels with y
 * growing downwards. Each game test starts a game with a small canvas, finds elements by name and
 * compares their rects with ones worked out by hand from anchors, offsets and the canvas scale.
 * Changes made to a running game are followed by a frame before the rects are read, except where a
 * test shows that none is needed.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;

namespace Tallowmere.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>Scale factors worked out by hand: 2^((log2(w/1920) + log2(h/1080)) / 2), i.e. the square root of the two ratios' product.</summary>
    [Theory]
    [InlineData(800, 600, 0.481125f)]
    [InlineData(1280, 720, 0.666667f)]
    [InlineData(2560, 1080, 1.154701f)]
    [InlineData(3840, 2160, 2f)]
    public void Anchored_elements_sit_where_their_anchors_put_them_at_every_resolution(int width, int height, float scale)
    {
        using var game = UiFixture.Start(width, height, () => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Panel("TopLeft", RectLayout.At(Anchor.TopLeft, new Vector2(40, 30), new Vector2(300, 120))),
            UiFixture.Panel("BottomRight", RectLayout.At(Anchor.BottomRight, new Vector2(40, 30), new Vector2(200, 200))),
            UiFixture.Panel("Top", RectLayout.At(Anchor.Top, new Vector2(0, 20), new Vector2(600, 50))),
            UiFixture.Panel("Margins", RectLayout.Stretch(left: 10, top: 20, right: 30, bottom: 40),
                UiFixture.Panel("Inner", RectLayout.At(Anchor.Center, new Vector2(50, -25), new Vector2(100, 100))))));

        Assert.Equal(scale, game.Find("Hud").GetComponent<Canvas>()!.ScaleFactor, 4);
        AssertRect(new PixelRect(40 * scale, 30 * scale, 300 * scale, 120 * scale), game.Layout("TopLeft").Rect);
        // The offset from a bottom right anchor points inwards, so the left edge lies 40 + 200 =
        // 240 units from the right and the top edge 30 + 200 = 230 from the bottom.
        AssertRect(new PixelRect(width - (240 * scale), height - (230 * scale), 200 * scale, 200 * scale), game.Layout("BottomRight").Rect);
        AssertRect(new PixelRect((width * 0.5f) - (300 * scale), 20 * scale, 600 * scale, 50 * scale), game.Layout("Top").Rect);
        var margins = PixelRect.FromEdges(10 * scale, 20 * scale, width - (30 * scale), height - (40 * scale));
        AssertRect(margins, game.Layout("Margins").Rect);
        // A centre anchor places the element's centre, and y grows downwards, so -25 moves it up.
        // The offset is in canvas units and must be scaled before it is added to pixels.
        var innerCenter = margins.Center + (new Vector2(50, -25) * scale);
        AssertRect(new PixelRect(innerCenter.X - (50 * scale), innerCenter.Y - (50 * scale), 100 * scale, 100 * scale), game.Layout("Inner").Rect);
        // Size stays in canvas units at each resolution; only Rect carries the scale.
        Assert.Equal(new Vector2(100, 100), game.Layout("Inner").Size, new Vector2Tolerance(0.01f));
    }

    [Fact]
    public void Matching_width_or_height_follows_the_factor()
    {
        var reference = Canvas.DefaultReferenceResolution;
        // Factor 0 follows the width alone, 2560 / 1920 = 1.3333, and factor 1 the height alone,
        // 1080 / 1080 = 1.
        Assert.Equal(2560f / 1920f, Canvas.ScaleFor(2560, 1080, reference, 0f), 4);
        Assert.Equal(1f, Canvas.ScaleFor(2560, 1080, reference, 1f), 4);
    }

    [Fact]
    public void Scale_grows_an_element_and_its_children_about_its_pivot()
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Panel("Badge", RectLayout.At(Anchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100)),
                UiFixture.Panel("Dot", RectLayout.At(Anchor.BottomRight, Vector2.Zero, new Vector2(20, 20))))));

        // With the pivot in the middle, position (200, 150) is the centre of the rect the badge
        // already had, so only the scale moves its edges: 400 by 200 about that point starts at
        // (0, 50).
        game.Layout("Badge").Pivot = new Vector2(0.5f);
        game.Layout("Badge").AnchoredPosition = new Vector2(200, 150);
        game.Layout("Badge").Scale = new Vector2(2f);
        game.RunFrames(1);

        AssertRect(new PixelRect(0, 50, 400, 200), game.Layout("Badge").Rect);
        // The dot doubles to 40 and stays in the badge's bottom right corner at (400, 250), hence
        // (360, 210).
        AssertRect(new PixelRect(360, 210, 40, 40), game.Layout("Dot").Rect);
    }

    [Fact]
    public void Layout_redoes_only_what_changed_and_follows_the_window_and_reparenting()
    {
        using var game = UiFixture.Start(1920, 1080, () => UiFixture.Canvas(
            "Hud",
            0,
            UiFixture.Panel("Left", RectLayout.At(Anchor.TopLeft, new Vector2(10, 10), new Vector2(100, 100)),
                UiFixture.Panel("LeftChild", RectLayout.Stretch())),
            UiFixture.Panel("Right", RectLayout.At(Anchor.TopRight, new Vector2(10, 10), new Vector2(100, 100))),
            new SceneObject("Hidden") { Active = false, Components = { RectLayout.Stretch(), new Image() } }));
        var left = game.Layout("Left");
        var right = game.Layout("Right");
        var child = game.Layout("LeftChild");
        // A version that stays equal shows that the element's layout was not redone.
        var versions = (left.Version, right.Version, child.Version);

        game.RunFrames(3);
        Assert.Equal(versions, (left.Version, right.Version, child.Version));

        // Only the left panel and its stretched child depend on this size, so the right panel's
        // version must hold.
        left.SizeDelta = new Vector2(200, 100);
        game.RunFrames(1);
        Assert.Equal(versions.Item2, right.Version);
        Assert.Equal(new PixelRect(10, 10, 200, 100), child.Rect);

        // The child stretches with no margins, so under its new parent it must take exactly that
        // parent's rect.
        child.Transform.SetParent(right.Transform, false);
        game.RunFrames(1);
        Assert.Equal(right.Rect, child.Rect);

        game.Host.Screen.Resize(960, 540);
        game.RunFrames(1);
        // Half the reference size gives scale 0.5: the panel is 50 wide and 5 from the right edge,
        // so it starts at 960 - 55.
        Assert.Equal(new PixelRect(960 - 55, 5, 50, 50), right.Rect);

        var hidden = game.Host.FindObjectOfType<Canvas>()!.SceneObject.FindDescendant("Hidden")!;
        hidden.SetActive(true);
        // No frame runs between activation and this read, so the rect must already be right for
        // the resized window.
        Assert.Equal(new PixelRect(0, 0, 960, 540), hidden.GetComponent<RectLayout>()!.Rect);
    }

    private static void AssertRect(PixelRect expected, PixelRect actual)
    {
        // Scaled edges are float products that rarely match bit for bit, so each may differ by
        // less than a hundredth of a pixel.
        const float Tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance &&
            MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"Expected {expected}, laid out at {actual}.");
    }

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal though their own hashes differ, so one shared
        /// hash keeps equal values from disagreeing.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
