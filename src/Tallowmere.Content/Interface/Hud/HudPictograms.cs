/*
 * Paints the small pictures on the HUD's buttons, vital bars, badges and night sky through an
 * IconPen that the caller has already placed and scaled. HudSprites passes these methods on as
 * painting actions while it builds its sheet. Pictures are built in layers, later strokes covering
 * earlier ones, so the order of calls is part of the drawing: usually a dark silhouette, then the
 * same shape slightly smaller in colour, then a highlight. Y grows downwards, and corner lists are
 * flat runs of x, y pairs. Shapes used more than once live in private helpers that take a place, a
 * size or an amount to grow by.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// The HUD's pictograms, each drawn in a box from −1 to 1: bold shapes in the meadow's colours with a
/// darker rim, so that each one reads at a glance, small on a phone-sized window or large on a 4K one.
/// </summary>
internal static class HudPictograms
{
    private static readonly Color Outline = Palette.BarkDark;
    private static readonly Color Highlight = Color.White.WithAlpha(0.55f);

    /// <summary>
    /// The same shape is painted twice: grown by 0.09 in the outline colour, then ungrown on top,
    /// so 0.09 of dark is left showing as the rim. Swapping the two calls would hide the colour.
    /// </summary>
    public static void Heart(IconPen pen)
    {
        HeartShape(pen, Outline, 0.09f);
        HeartShape(pen, pen.Down(Palette.Health.Shade(1.12f), Palette.Health.Shade(0.78f)), 0f);
        pen.Disc(-0.36f, -0.3f, 0.13f, Highlight);
    }

    public static void Bolt(IconPen pen)
    {
        // Six corners as x, y pairs. Both layers share the list and only the growth differs, 0.1
        // against 0.02, so the rim is 0.08 wide.
        ReadOnlySpan<float> bolt = [0.22f, -0.95f, -0.62f, 0.12f, -0.06f, 0.12f, -0.26f, 0.95f, 0.62f, -0.18f, 0.05f, -0.18f];
        pen.Shape(Outline, 0.1f, bolt);
        pen.Shape(pen.Down(Palette.Energy.Shade(1.15f), Palette.Energy.Shade(0.82f)), 0.02f, bolt);
    }

    /// <summary>An acorn: what a mouse is hungry for.</summary>
    public static void Acorn(IconPen pen) => Acorn(pen, 0f, 0f, 1f);

    public static void Drop(IconPen pen)
    {
        DropShape(pen, 0f, 0f, 1f, Outline, 0.09f);
        DropShape(pen, 0f, 0f, 1f, pen.Down(Palette.Thirst.Shade(1.2f), Palette.Thirst.Shade(0.75f), -0.9f, 0.85f), 0f);
        pen.Stroke(-0.28f, 0.12f, -0.18f, 0.42f, 0.12f, Highlight);
    }

    /// <summary>A rat's head, lean and dark, with red eyes.</summary>
    public static void RatHead(IconPen pen)
    {
        // Ears go down before the head, whose grown top edge at −0.2 − 0.28 = −0.48 then covers
        // their lower halves.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            pen.Disc(side * 0.52f, -0.5f, 0.36f, Outline);
            pen.Disc(side * 0.52f, -0.5f, 0.28f, Palette.RatFur);
            pen.Disc(side * 0.52f, -0.5f, 0.15f, Palette.MouseEar.Shade(0.85f));
        }

        ReadOnlySpan<float> head = [-0.62f, -0.2f, 0.62f, -0.2f, 0.14f, 0.9f, -0.14f, 0.9f];
        pen.Shape(Outline, 0.28f, head);
        pen.Shape(pen.Down(Palette.RatFur.Shade(1.25f), Palette.RatFur.Shade(0.8f)), 0.2f, head);
        pen.Stroke(-0.34f, -0.04f, -0.12f, 0.06f, 0.12f, Palette.Berry.Shade(1.2f));
        pen.Stroke(0.34f, -0.04f, 0.12f, 0.06f, 0.12f, Palette.Berry.Shade(1.2f));
        pen.Disc(0f, 0.9f, 0.12f, Palette.MouseEar.Shade(0.8f));
    }

    public static void Gear(IconPen pen, Color color)
    {
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.Tau / 8f;
            var (sin, cos) = MathF.SinCos(angle);
            // Teeth stand 45 degrees apart and start at 0.5, inside the hub's radius of 0.62, so
            // no gap can open between tooth and hub.
            pen.Stroke(cos * 0.5f, sin * 0.5f, cos * 0.8f, sin * 0.8f, 0.32f, color);
        }

        pen.Disc(0f, 0f, 0.62f, color);
        // The hole is not cut out but painted over in the pen's background, so it has to come
        // last. On a button the background is the face's own gradient, which makes the hole look
        // open.
        pen.Disc(0f, 0f, 0.27f, pen.Background);
    }

    public static void Jump(IconPen pen)
    {
        pen.Stroke(-0.62f, 0.78f, 0.62f, 0.78f, 0.16f, Palette.Leaf.Shade(0.8f));
        Arrow(pen, 0.5f, -0.75f, -1f, Palette.Leaf);
    }

    /// <summary>Three curved claw marks, the middle one longest.</summary>
    public static void Attack(IconPen pen)
    {
        // Width is the outer loop so that the three dark marks are down before any red one, and no
        // rim can fall across a neighbour's colour. The rim is (0.28 − 0.15) / 2 = 0.065 on each
        // side.
        foreach (var (width, fill) in new[] { (0.28f, (Fill)Outline), (0.15f, (Fill)Palette.Berry) })
        {
            for (var mark = -1; mark <= 1; mark++)
            {
                var x = mark * 0.38f;
                var reach = mark == 0 ? 0.82f : 0.64f;
                // The middle mark runs from (−0.3, −0.82) to (0.12, 0.82); the outer two are the
                // same curve moved 0.38 sideways and shortened to 0.64.
                pen.Path(width, fill, x - 0.3f, -reach, x - 0.06f, -reach * 0.4f, x + 0.08f, reach * 0.2f, x + 0.12f, reach);
            }
        }
    }

    public static void Pickup(IconPen pen)
    {
        Acorn(pen, 0f, 0.35f, 0.6f);
        Arrow(pen, -0.25f, -0.95f, -1f, Palette.Leaf);
    }

    public static void PutDown(IconPen pen)
    {
        // At size 0.6 the acorn's tip ends at −0.35 + 0.98 × 0.6 = 0.238, or 0.286 with its rim,
        // just above the arrow's start at 0.3. Changing the size or place means moving the arrow
        // too.
        Acorn(pen, 0f, -0.35f, 0.6f);
        Arrow(pen, 0.3f, 0.95f, 1f, Palette.Hunger.Shade(0.9f));
    }

    /// <summary>An apple with a bite out of it.</summary>
    public static void Eat(IconPen pen)
    {
        pen.Stroke(0.02f, -0.6f, 0.12f, -0.92f, 0.14f, Palette.Bark);
        pen.Shape(Palette.Leaf, 0.04f, [0.12f, -0.72f, 0.5f, -0.96f, 0.62f, -0.74f, 0.3f, -0.6f]);
        // Two overlapping discs make the apple's body. Both dark discs come before both red ones,
        // or the second rim would draw an arc across the first disc's red.
        pen.Disc(-0.2f, 0.12f, 0.62f, Outline);
        pen.Disc(0.2f, 0.12f, 0.62f, Outline);
        // Both discs shade over the same range, −0.5 to 0.75, so their colours agree where they
        // overlap and no seam shows.
        pen.Disc(-0.2f, 0.12f, 0.53f, pen.Down(Palette.Berry.Shade(1.25f), Palette.Berry.Shade(0.8f), -0.5f, 0.75f));
        pen.Disc(0.2f, 0.12f, 0.53f, pen.Down(Palette.Berry.Shade(1.25f), Palette.Berry.Shade(0.8f), -0.5f, 0.75f));
        // The bite is two discs of background laid over the apple's right edge, so they must
        // follow both the rim and the red. They need a pen whose background matches what lies
        // behind the picture.
        pen.Disc(0.86f, -0.08f, 0.26f, pen.Background);
        pen.Disc(0.84f, 0.32f, 0.24f, pen.Background);
        pen.Disc(-0.38f, -0.12f, 0.12f, Highlight);
    }

    /// <summary>The stump's arched doorway, lamp-lit inside, its door swung open beside it.</summary>
    public static void Door(IconPen pen)
    {
        // The corner radius is half the box's width, 1.26 / 2 = 0.63, which turns the top into a
        // full arch. The two boxes inside keep that ratio, so a change of width needs a change of
        // radius.
        pen.Box(-0.86f, -0.8f, 0.4f, 0.85f, 0.63f, Outline);
        pen.Box(-0.77f, -0.71f, 0.31f, 0.85f, 0.54f, pen.Down(Palette.Bark.Shade(1.3f), Palette.Bark));
        pen.Box(-0.58f, -0.5f, 0.12f, 0.85f, 0.35f, pen.Down(Palette.Lamp, Palette.Lamp.Shade(0.8f)));
        // The hinge edge stands on the frame's right side at x = 0.4 and is 1.47 tall, while the
        // free edge is only 1.12, which makes the door seem to swing away.
        ReadOnlySpan<float> leaf = [0.4f, -0.62f, 0.9f, -0.42f, 0.9f, 0.7f, 0.4f, 0.85f];
        pen.Shape(Outline, 0.07f, leaf);
        pen.Shape(pen.Down(Palette.Bark.Shade(1.55f), Palette.Bark.Shade(1.1f)), 0.01f, leaf);
        pen.Stroke(0.65f, -0.45f, 0.65f, 0.72f, 0.06f, Palette.Bark.Shade(0.9f));
        pen.Disc(0.8f, 0.14f, 0.07f, Outline);
        pen.Stroke(-0.95f, 0.87f, 0.95f, 0.87f, 0.12f, Outline);
    }

    public static void Stop(IconPen pen)
    {
        // Both dark bars come before both red ones, so the red cross stays unbroken where the bars
        // meet.
        pen.Stroke(-0.55f, -0.55f, 0.55f, 0.55f, 0.4f, Outline);
        pen.Stroke(0.55f, -0.55f, -0.55f, 0.55f, 0.4f, Outline);
        pen.Stroke(-0.55f, -0.55f, 0.55f, 0.55f, 0.26f, Palette.Berry);
        pen.Stroke(0.55f, -0.55f, -0.55f, 0.55f, 0.26f, Palette.Berry);
    }

    /// <summary>A crescent moon and two z's.</summary>
    public static void Sleep(IconPen pen)
    {
        Crescent(pen, -0.15f, 0.12f, 0.66f, Palette.DuskTop, 0.08f);
        Crescent(pen, -0.15f, 0.12f, 0.66f, pen.Down(Palette.Lamp.Shade(1.1f), Palette.Energy.Shade(0.9f)), 0f);
        Zed(pen, 0.58f, -0.72f, 0.2f);
        Zed(pen, 0.8f, -0.22f, 0.14f);
    }

    public static void Toilet(IconPen pen)
    {
        pen.Box(-0.42f, -0.92f, 0.42f, -0.22f, 0.12f, Outline);
        pen.Box(-0.34f, -0.84f, 0.34f, -0.3f, 0.08f, Palette.Porcelain);
        ReadOnlySpan<float> bowl = [-0.72f, -0.2f, 0.72f, -0.2f, 0.5f, 0.45f, 0.26f, 0.62f, 0.32f, 0.9f, -0.32f, 0.9f, -0.26f, 0.62f, -0.5f, 0.45f];
        // The grown bowl reaches up to −0.3 and covers the bottom rim of the cistern, joining the
        // two parts.
        pen.Shape(Outline, 0.1f, bowl);
        pen.Shape(pen.Down(Palette.Porcelain, Palette.Pebble.Shade(1.15f)), 0.03f, bowl);
        pen.Stroke(-0.62f, -0.12f, 0.62f, -0.12f, 0.08f, Palette.Pebble);
    }

    /// <summary>A drop over ripples: drink here.</summary>
    public static void Water(IconPen pen)
    {
        DropShape(pen, 0f, -0.22f, 0.78f, Outline, 0.09f);
        // The shading range follows the moved and shrunken drop, which runs from −0.22 − 0.92 ×
        // 0.78 = −0.94 to −0.22 + 0.88 × 0.78 = 0.47.
        DropShape(pen, 0f, -0.22f, 0.78f, pen.Down(Palette.Thirst.Shade(1.2f), Palette.Thirst.Shade(0.75f), -0.9f, 0.5f), 0f);
        pen.Path(0.12f, Palette.Thirst.Shade(0.8f), -0.72f, 0.78f, -0.4f, 0.66f, -0.08f, 0.78f, 0.24f, 0.66f, 0.56f, 0.78f);
    }

    public static void Hammer(IconPen pen)
    {
        // The handle ends just inside the head, which is painted afterwards and hides the end.
        pen.Stroke(-0.6f, 0.7f, 0.16f, -0.18f, 0.3f, Outline);
        pen.Stroke(-0.6f, 0.7f, 0.16f, -0.18f, 0.18f, pen.Down(Palette.Bark.Shade(1.4f), Palette.Bark));
        ReadOnlySpan<float> head = [-0.18f, -0.5f, 0.3f, -0.92f, 0.86f, -0.32f, 0.38f, 0.1f];
        pen.Shape(Outline, 0.1f, head);
        pen.Shape(pen.Down(Palette.Pebble.Shade(1.25f), Palette.Pebble.Shade(0.75f), -0.9f, 0.1f), 0.03f, head);
    }

    public static void Paw(IconPen pen, Color color)
    {
        // Three overlapping discs in one flat colour merge into the pad; the four after them are
        // the toes.
        pen.Disc(0f, 0.28f, 0.42f, color);
        pen.Disc(-0.24f, 0.42f, 0.3f, color);
        pen.Disc(0.24f, 0.42f, 0.3f, color);
        pen.Disc(-0.56f, -0.18f, 0.18f, color);
        pen.Disc(-0.2f, -0.5f, 0.19f, color);
        pen.Disc(0.2f, -0.5f, 0.19f, color);
        pen.Disc(0.56f, -0.18f, 0.18f, color);
    }

    public static void Star(IconPen pen)
    {
        Span<float> points = stackalloc float[20];
        for (var i = 0; i < 10; i++)
        {
            // Even corners are the star's tips and odd ones its notches, 36 degrees apart. Corner
            // 0 is turned back a quarter circle, so it points straight up.
            var reach = i % 2 == 0 ? 0.95f : 0.42f;
            var (sin, cos) = MathF.SinCos((i * MathF.PI / 5f) - (MathF.PI / 2f));
            points[i * 2] = cos * reach;
            // The top tip reaches 0.95 but the lowest two only 0.77, so moving the star down by
            // 0.06 centres it, from −0.89 to 0.83.
            points[(i * 2) + 1] = (sin * reach) + 0.06f;
        }

        pen.Shape(Outline, 0.08f, points);
        pen.Shape(pen.Down(Palette.Lamp.Shade(1.1f), Palette.Energy.Shade(0.85f)), 0.02f, points);
    }

    /// <summary>A glowing crescent, for the night sky.</summary>
    public static void Moon(IconPen pen)
    {
        pen.Halo(0f, 0f, 1f, Palette.Lamp.WithAlpha(0.28f));
        Crescent(pen, 0f, 0f, 0.62f, pen.Down(Color.Rgb(0xFFF3C4), Palette.Lamp), 0f);
    }

    /// <summary>
    /// A disc with a smaller disc bitten out of its upper right, as one outline, so that nothing is painted
    /// in its hollow: the outer arc that the bite leaves, then the bite's own edge back to where it began.
    /// </summary>
    private static void Crescent(IconPen pen, float x, float y, float radius, Fill fill, float grow)
    {
        const int Steps = 64;
        // The bite's centre lies 0.59 radii away and its radius is 0.8, so the two circles cross
        // at two points. The steps below rely on that: without a crossing, one arc could be empty
        // and indexing it would throw, or the bite would be a closed circle inside the disc.
        var cut = new Vector2(x + (radius * 0.48f), y - (radius * 0.34f));
        var cutRadius = radius * 0.8f;
        var centre = new Vector2(x, y);
        var outer = Arc(centre, radius, point => Vector2.Distance(point, cut) >= cutRadius, Steps);
        var inner = Arc(cut, cutRadius, point => Vector2.Distance(point, centre) <= radius, Steps);
        // Both arcs are sampled in the same turning direction, so the bite's arc ends, rather than
        // begins, near the outer arc's end. Unless it is turned round, the joined outline would
        // cross itself.
        if (Vector2.Distance(inner[0], outer[^1]) > Vector2.Distance(inner[^1], outer[^1]))
        {
            inner.Reverse();
        }

        var corners = new float[(outer.Count + inner.Count) * 2];
        var at = 0;
        foreach (var point in outer.Concat(inner))
        {
            corners[at++] = point.X;
            corners[at++] = point.Y;
        }

        pen.Shape(fill, grow, corners);
    }

    /// <summary>The points of a circle that <paramref name="keep"/> accepts, in order round it, starting where it first refuses one.</summary>
    private static List<Vector2> Arc(Vector2 centre, float radius, Func<Vector2, bool> keep, int steps)
    {
        // Stays 0 when no sample is refused, and the whole circle is then returned.
        var start = 0;
        for (var i = 0; i < steps; i++)
        {
            if (!keep(OnCircle(centre, radius, i, steps)))
            {
                start = i;
                break;
            }
        }

        var points = new List<Vector2>();
        // Starting just after a refused sample keeps the accepted ones in one unbroken run. With
        // 64 steps and samples 50 to 63 and 0 to 10 accepted, the first refused is 11, so the walk
        // goes from 12 to 75 and yields 50 to 74. Steps past 63 are simply angles beyond a full
        // turn.
        for (var i = 1; i <= steps; i++)
        {
            var point = OnCircle(centre, radius, start + i, steps);
            if (keep(point))
            {
                points.Add(point);
            }
        }

        return points;
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, int step, int steps)
    {
        var (sin, cos) = MathF.SinCos(step * MathF.Tau / steps);
        return centre + (new Vector2(cos, sin) * radius);
    }

    private static void HeartShape(IconPen pen, Fill fill, float grow)
    {
        pen.Disc(-0.36f, -0.24f, 0.44f + grow, fill);
        pen.Disc(0.36f, -0.24f, 0.44f + grow, fill);
        pen.Shape(fill, grow, [-0.78f, -0.1f, 0.78f, -0.1f, 0f, 0.8f]);
    }

    /// <summary>
    /// Growth is not scaled by size, so the rim stays 0.09 wide on the smaller drop in Water,
    /// unlike the acorn's, which shrinks with it.
    /// </summary>
    private static void DropShape(IconPen pen, float x, float y, float size, Fill fill, float grow)
    {
        pen.Disc(x, y + (0.32f * size), (0.56f * size) + grow, fill);
        // The triangle's base meets the disc where the disc is about 0.506 wide on each side,
        // close to the base's own 0.5, so the sides run smoothly into the round.
        pen.Shape(fill, grow, [x - (0.5f * size), y + (0.08f * size), x, y - (0.92f * size), x + (0.5f * size), y + (0.08f * size)]);
    }

    /// <summary>
    /// Lengths are multiplied by size, rims and shading ranges included, so a small acorn is a true
    /// miniature. The cup is painted after the nut because it overlaps the nut's top.
    /// </summary>
    private static void Acorn(IconPen pen, float x, float y, float size)
    {
        pen.Stroke(x, y - (0.55f * size), x + (0.14f * size), y - (0.9f * size), 0.18f * size, Outline);
        pen.Disc(x, y + (0.2f * size), 0.6f * size, Outline);
        pen.Shape(Outline, 0.08f * size, [x - (0.36f * size), y + (0.55f * size), x + (0.36f * size), y + (0.55f * size), x, y + (0.98f * size)]);
        pen.Disc(x, y + (0.2f * size), 0.52f * size, pen.Down(Palette.Hunger.Shade(1.2f), Palette.Hunger.Shade(0.8f), y - (0.3f * size), y + (0.8f * size)));
        pen.Shape(Palette.Hunger.Shade(0.85f), 0.04f * size, [x - (0.3f * size), y + (0.55f * size), x + (0.3f * size), y + (0.55f * size), x, y + (0.88f * size)]);
        pen.Box(x - (0.72f * size), y - (0.6f * size), x + (0.72f * size), y - (0.02f * size), 0.28f * size, Outline);
        pen.Box(x - (0.64f * size), y - (0.52f * size), x + (0.64f * size), y - (0.1f * size), 0.22f * size, pen.Down(Palette.Bark.Shade(1.35f), Palette.Bark, y - (0.5f * size), y));
        pen.Disc(x - (0.22f * size), y + (0.08f * size), 0.1f * size, Highlight);
    }

    /// <summary>A bold arrow along Y from <paramref name="fromY"/> to its head at <paramref name="toY"/>; <paramref name="direction"/> is −1 for up, 1 for down.</summary>
    private static void Arrow(IconPen pen, float fromY, float toY, float direction, Color color)
    {
        var wing = 0.42f;
        // The wings end 0.42 behind the tip and 0.42 to the side, at 45 degrees: an upward arrow
        // to −0.75 has them at −0.33. The direction must agree with the way from start to tip, or
        // the wings would lie beyond the tip.
        var back = toY - (direction * 0.42f);
        // Shaft and head are both laid in dark before either is coloured, so no dark seam shows
        // where they join.
        foreach (var (width, fill) in new[] { (0.4f, Outline), (0.24f, color) })
        {
            pen.Stroke(0f, fromY, 0f, toY, width, fill);
            pen.Path(width, fill, -wing, back, 0f, toY, wing, back);
        }
    }

    /// <summary>
    /// One stroke through four corners; size is half the letter's width, so 0.2 gives a letter 0.4
    /// wide with a line of 0.09.
    /// </summary>
    private static void Zed(IconPen pen, float x, float y, float size) =>
        pen.Path(size * 0.45f, Palette.DuskTop, x - size, y - size, x + size, y - size, x - size, y + size, x + size, y + size);
}
