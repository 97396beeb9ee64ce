/*
 * Builds one landscape from the record's colours, switches and seed, straight into the pixels of
 * the texture it is given. Paint is the only way in: it sends the sky and hills through
 * ScanlinePaint, draws the rest as shapes through one TexturePainter, and ends with Apply. Later
 * layers cover earlier ones, so the order of the calls is the order of depth. The layout is in
 * fractions of the texture's size, with rows counted downwards from the top. Painter and random
 * generator are locals of Paint, which lets CurtainPictures run several paintings in parallel,
 * each on its own texture.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Curtain;

/// <summary>
/// A storybook meadow painted in layers, back to front: sky, sun or moon, two rows of hills, the
/// stump with its doorway, a lake if asked, a sleeping mouse, grass, fireflies.
/// </summary>
internal sealed record MeadowPainting(Color SkyTop, Color SkyHorizon, Color SunColor, float SunHeight, bool StumpGlows, int Fireflies, int Seed, bool Lake = false)
{
    public void Paint(Texture texture)
    {
        var painter = new TexturePainter(texture);
        float width = texture.Width;
        float height = texture.Height;
        var random = new Random(Seed);
        // On a texture 540 high the horizon is row 334.8. The far ridge strays at most 1.5 times
        // its amplitude of 27 from row 291.6, so it stays above row 332.1 and no strip of sky
        // shows below the horizon.
        var horizon = height * 0.62f;
        ScanlinePaint.Sky(texture, SkyTop, SkyHorizon, horizon);
        // SunHeight is measured from the top, so a smaller value means a higher sun. At 0.62 its
        // centre lies on the horizon, where the hills painted next are drawn over it.
        PaintSun(painter, new Vector2(width * 0.74f, height * SunHeight), height);
        PaintHills(texture, width, height, horizon - (height * 0.08f), height * 0.05f, 1.3f, Palette.HillFar.Shade(0.95f), Palette.HillFar, phase: 0.4f);
        // The other wave count and phase keep this ridge from running parallel to the far one.
        PaintHills(texture, width, height, horizon + (height * 0.02f), height * 0.04f, 2.1f, Palette.HillNear, Palette.Meadow, phase: 2.2f);
        if (Lake)
        {
            PaintLake(painter, width, height);
        }

        PaintStump(painter, new Vector2(width * 0.3f, horizon + (height * 0.08f)), height);
        PaintSleepingMouse(painter, new Vector2(width * 0.56f, height * 0.86f), height * 0.075f);
        // Grass and fireflies draw from the same generator, one after the other. The 420 blades
        // take three numbers each, so 1,260 are used before the first firefly; another blade count
        // or an extra draw moves the fireflies of each seed.
        PaintGrass(painter, random, width, height);
        PaintFireflies(painter, random, width, height);
        painter.Apply();
    }

    /// <summary>
    /// The wide halo fades to zero alpha at its rim, so it melts into the sky without an edge, and
    /// the small disc goes on top of it.
    /// </summary>
    private void PaintSun(TexturePainter painter, Vector2 centre, float height)
    {
        painter.Circle(centre, height * 0.32f, Fill.Radial(centre, height * 0.32f, SunColor.WithAlpha(0.35f), SunColor.WithAlpha(0f)), softness: height * 0.1f);
        painter.Circle(centre, height * 0.07f, SunColor, softness: 2f);
    }

    /// <summary>
    /// The ridge is the sum of two sines, the second at half strength and fixed at 2.65 waves
    /// across the width, so the hills do not repeat evenly. Subtracting them lifts the crest, as
    /// rows count downwards. ScanlinePaint.Ridge asks for the height once per column.
    /// </summary>
    private static void PaintHills(Texture texture, float width, float height, float baseLine, float amplitude, float waves, Color top, Color bottom, float phase) =>
        ScanlinePaint.Ridge(
            texture,
            x => baseLine - (amplitude * MathF.Sin((x / width * MathF.PI * 2f * waves) + phase)) - (amplitude * 0.5f * MathF.Sin((x / width * MathF.PI * 5.3f) + (phase * 3f))),
            baseLine - amplitude,
            top,
            bottom);

    private static void PaintLake(TexturePainter painter, float width, float height)
    {
        var rect = new PixelRect(width * 0.52f, height * 0.66f, width * 0.44f, height * 0.1f);
        painter.RoundedRectangle(rect, rect.Height * 0.5f, Fill.Vertical(rect.Y, rect.Bottom, Palette.Water.Shade(1.1f), Palette.Water.Shade(0.8f)), softness: 3f);
        // Five ripples step down and to the right. The first spans 0.15 to 0.35 of the lake's
        // width and the last 0.55 to 0.75, so they stay inside its rounded ends.
        for (var i = 0; i < 5; i++)
        {
            var y = rect.Y + (rect.Height * (0.25f + (i * 0.12f)));
            painter.Line(new Vector2(rect.X + (rect.Width * (0.15f + (i * 0.1f))), y), new Vector2(rect.X + (rect.Width * (0.35f + (i * 0.1f))), y), 2f, Color.White.WithAlpha(0.35f), softness: 1.5f);
        }
    }

    /// <summary>
    /// The foot is the middle of the stump's base; everything above it has a negative vertical
    /// offset.
    /// </summary>
    private void PaintStump(TexturePainter painter, Vector2 foot, float height)
    {
        var trunkWidth = height * 0.28f;
        var trunkHeight = height * 0.34f;
        // The outline runs from the left root up, across the jagged top and down to the right
        // root. The uneven heights, from 0.88 to 1.05 of the trunk, make the broken rim.
        Vector2[] trunk =
        [
            foot + new Vector2(-trunkWidth * 0.62f, 0f),
            foot + new Vector2(-trunkWidth * 0.48f, -trunkHeight * 0.7f),
            foot + new Vector2(-trunkWidth * 0.42f, -trunkHeight),
            foot + new Vector2(-trunkWidth * 0.15f, -trunkHeight * 0.9f),
            foot + new Vector2(trunkWidth * 0.05f, -trunkHeight * 1.05f),
            foot + new Vector2(trunkWidth * 0.22f, -trunkHeight * 0.88f),
            foot + new Vector2(trunkWidth * 0.44f, -trunkHeight * 0.98f),
            foot + new Vector2(trunkWidth * 0.5f, -trunkHeight * 0.6f),
            foot + new Vector2(trunkWidth * 0.66f, 0f),
        ];
        painter.Polygon(trunk, Fill.Linear(foot + new Vector2(-trunkWidth * 0.6f, 0f), foot + new Vector2(trunkWidth * 0.6f, 0f), Palette.Bark.Shade(1.15f), Palette.BarkDark), cornerRadius: 4f, softness: 1.5f);
        // Bark grooves: the middle one is upright, and the others lean outwards by two or four
        // pixels towards the roots.
        for (var i = -2; i <= 2; i++)
        {
            var x = foot.X + (i * trunkWidth * 0.16f);
            painter.Line(new Vector2(x, foot.Y - (trunkHeight * 0.85f)), new Vector2(x + (i * 2f), foot.Y - 4f), 2.5f, Palette.BarkDark.WithAlpha(0.45f));
        }

        var door = new PixelRect(foot.X - (trunkWidth * 0.14f), foot.Y - (trunkHeight * 0.42f), trunkWidth * 0.28f, trunkHeight * 0.42f);
        var doorColor = StumpGlows ? Palette.Lamp : Palette.BarkDark.Shade(0.6f);
        // The lamp's halo is painted before the door, so that the door stays crisp in front of it.
        if (StumpGlows)
        {
            painter.Circle(door.Center, trunkWidth * 0.5f, Fill.Radial(door.Center, trunkWidth * 0.5f, Palette.Lamp.WithAlpha(0.45f), Palette.Lamp.WithAlpha(0f)), softness: trunkWidth * 0.2f);
        }

        painter.RoundedRectangle(door, door.Width * 0.5f, Fill.Vertical(door.Y, door.Bottom, doorColor, doorColor.Shade(0.8f)), softness: 1.5f);
    }

    /// <summary>
    /// All offsets are multiples of the body's radius, with the head to the left. The tail goes
    /// first and starts 0.95 of a radius from the centre, so the body hides its root. The eye is a
    /// short line, which reads as closed.
    /// </summary>
    private static void PaintSleepingMouse(TexturePainter painter, Vector2 centre, float size)
    {
        painter.Line(centre + new Vector2(size * 0.9f, size * 0.3f), centre + new Vector2(size * 1.6f, size * 0.55f), size * 0.12f, Palette.MouseEar, softness: 1.5f);
        painter.Circle(centre, size, Fill.Vertical(centre.Y - size, centre.Y + size, Palette.MouseFur.Shade(1.1f), Palette.MouseFur.Shade(0.8f)), softness: 1.5f);
        painter.Circle(centre + new Vector2(size * 0.15f, size * 0.45f), size * 0.55f, Palette.MouseBelly, softness: 1.5f);
        var head = centre + new Vector2(-size * 0.85f, size * 0.25f);
        painter.Circle(head, size * 0.6f, Palette.MouseFur.Shade(1.05f), softness: 1.5f);
        painter.Circle(head + new Vector2(size * 0.05f, -size * 0.55f), size * 0.32f, Palette.MouseFur.Shade(0.95f), softness: 1.5f);
        painter.Circle(head + new Vector2(size * 0.05f, -size * 0.55f), size * 0.2f, Palette.MouseEar, softness: 1.5f);
        painter.Line(head + new Vector2(-size * 0.25f, -size * 0.05f), head + new Vector2(-size * 0.05f, -size * 0.02f), size * 0.06f, Palette.Ink, softness: 1f);
        painter.Circle(head + new Vector2(-size * 0.58f, size * 0.12f), size * 0.09f, Palette.MouseEar.Shade(0.9f), softness: 1f);
    }

    private static void PaintGrass(TexturePainter painter, Random random, float width, float height)
    {
        // One random depth drives root, length, width and brightness together, so near blades are
        // lower, longer, thicker and lighter. At height 540, depth 0 gives a root at 432 and a
        // length of 27; depth 1 gives 550.8, just past the bottom edge, and 81.
        for (var i = 0; i < 420; i++)
        {
            var x = (float)random.NextDouble() * width;
            var depth = (float)random.NextDouble();
            var rootY = height * (0.8f + (depth * 0.22f));
            var length = height * (0.05f + (depth * 0.1f));
            var lean = ((float)random.NextDouble() - 0.5f) * length * 0.6f;
            var tip = new Vector2(x + lean, rootY - length);
            painter.Line(new Vector2(x, rootY), tip, 1.5f + (depth * 2.5f), Fill.Linear(new Vector2(x, rootY), tip, Palette.Meadow.Shade(0.7f), Palette.GrassTip.Shade(0.75f + (depth * 0.3f))), softness: 1f);
        }
    }

    private void PaintFireflies(TexturePainter painter, Random random, float width, float height)
    {
        // A count of zero draws nothing, as in the morning painting. The radii are in pixels and
        // do not grow with the texture.
        for (var i = 0; i < Fireflies; i++)
        {
            var at = new Vector2((float)random.NextDouble() * width, height * (0.45f + ((float)random.NextDouble() * 0.45f)));
            painter.Circle(at, 10f, Fill.Radial(at, 10f, Palette.Firefly.WithAlpha(0.6f), Palette.Firefly.WithAlpha(0f)), softness: 6f);
            painter.Circle(at, 2.2f, Palette.Firefly, softness: 1f);
        }
    }
}
