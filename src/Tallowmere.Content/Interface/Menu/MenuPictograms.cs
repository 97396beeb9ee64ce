/*
 * Paints pictograms through an `IconPen`, back to front, with no state kept between calls. The
 * methods mostly lay a shape down in the dark outline colour, then again with less rounding or
 * width in its own colour, so the first pass remains as a rim. `MenuSprites` picks the method for
 * each `MenuButton` and paints the result into its sheet. Coordinates are x, y pairs with Y
 * pointing down.
 */
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Interface.Menu;

/// <summary>The menu's own pictograms, drawn in the box from −1 to 1 in the HUD's bold style.</summary>
internal static class MenuPictograms
{
    private static readonly Color Outline = Palette.BarkDark;

    /// <summary>A leaf-green arrowhead pointing on: play.</summary>
    public static void Play(IconPen pen)
    {
        ReadOnlySpan<float> arrow = [-0.5f, -0.78f, 0.78f, 0f, -0.5f, 0.78f];
        pen.Shape(Outline, 0.22f, arrow);
        // The gradient runs over the whole box from −1 to 1, not over the arrow, so its tip at y =
        // 0 gets the middle shade.
        pen.Shape(pen.Down(Palette.Leaf.Shade(1.3f), Palette.Leaf.Shade(0.85f)), 0.14f, arrow);
    }

    /// <summary>A little coat on its hanger: the store of coats.</summary>
    public static void Coat(IconPen pen)
    {
        pen.Path(0.1f, Outline, -0.12f, -0.62f, -0.12f, -0.82f, 0.12f, -0.92f, 0.22f, -0.74f);
        // Ten points, clockwise from the left of the collar and mirrored about x = 0; move a point
        // and its twin together.
        ReadOnlySpan<float> coat = [-0.28f, -0.6f, 0.28f, -0.6f, 0.9f, -0.2f, 0.7f, 0.16f, 0.44f, 0.02f, 0.5f, 0.9f, -0.5f, 0.9f, -0.44f, 0.02f, -0.7f, 0.16f, -0.9f, -0.2f];
        pen.Shape(Outline, 0.12f, coat);
        pen.Shape(pen.Down(Palette.Hunger.Shade(1.25f), Palette.Hunger.Shade(0.85f)), 0.06f, coat);
        pen.Stroke(0f, -0.5f, 0f, 0.82f, 0.07f, Outline);
        pen.Disc(-0.14f, 0.1f, 0.07f, Palette.Cream);
        pen.Disc(-0.14f, 0.45f, 0.07f, Palette.Cream);
    }

    /// <summary>An open book: the lessons.</summary>
    public static void Book(IconPen pen)
    {
        ReadOnlySpan<float> left = [-0.9f, -0.6f, -0.05f, -0.45f, -0.05f, 0.8f, -0.9f, 0.62f];
        ReadOnlySpan<float> right = [0.9f, -0.6f, 0.05f, -0.45f, 0.05f, 0.8f, 0.9f, 0.62f];
        // Both outlines come before either page, so that neither outline can paint over the other
        // page at the spine.
        pen.Shape(Outline, 0.1f, left);
        pen.Shape(Outline, 0.1f, right);
        pen.Shape(pen.Down(Palette.Porcelain, Palette.CreamShade), 0.04f, left);
        pen.Shape(pen.Down(Palette.Porcelain, Palette.CreamShade), 0.04f, right);
        foreach (var y in (ReadOnlySpan<float>)[-0.22f, 0.05f, 0.32f])
        {
            pen.Stroke(-0.72f, y, -0.24f, y + 0.05f, 0.06f, Palette.Bark.WithAlpha(0.6f));
            pen.Stroke(0.24f, y + 0.05f, 0.72f, y, 0.06f, Palette.Bark.WithAlpha(0.6f));
        }
    }

    /// <summary>An arrow out of a doorway: leave the game.</summary>
    public static void Leave(IconPen pen)
    {
        pen.Box(-0.86f, -0.8f, 0.2f, 0.86f, 0.2f, Outline);
        // Inset by 0.1 at the left, top and right but level with the frame at 0.86 below, so the
        // doorway has no sill.
        pen.Box(-0.76f, -0.7f, 0.1f, 0.86f, 0.14f, pen.Down(Palette.Bark.Shade(1.3f), Palette.Bark));
        // The shaft starts inside the door and ends at 0.62, past the head's base at 0.5, so the
        // two overlap without a gap.
        pen.Stroke(-0.3f, 0.05f, 0.62f, 0.05f, 0.3f, Outline);
        pen.Stroke(-0.3f, 0.05f, 0.62f, 0.05f, 0.16f, Palette.Berry.Shade(1.1f));
        ReadOnlySpan<float> head = [0.5f, -0.32f, 0.95f, 0.05f, 0.5f, 0.42f];
        pen.Shape(Outline, 0.08f, head);
        pen.Shape(Palette.Berry.Shade(1.1f), 0.02f, head);
    }

    /// <summary>An arrow pointing back, for leaving the store.</summary>
    public static void Back(IconPen pen)
    {
        pen.Stroke(-0.45f, 0f, 0.7f, 0f, 0.32f, Outline);
        pen.Stroke(-0.45f, 0f, 0.7f, 0f, 0.18f, Palette.Bark);
        // The tip at x = −0.82 points left; the base at −0.3 covers the shaft's end at −0.45.
        ReadOnlySpan<float> head = [-0.82f, 0f, -0.3f, -0.5f, -0.3f, 0.5f];
        pen.Shape(Outline, 0.1f, head);
        pen.Shape(Palette.Bark, 0.03f, head);
    }
}
