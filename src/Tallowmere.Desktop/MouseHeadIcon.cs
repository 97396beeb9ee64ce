using System.Numerics;

namespace Tallowmere.Desktop;

/// <summary>
/// The window's icon, a friendly mouse head, painted by code so that the game ships no image files.
/// Shapes are signed distances, so the edges come out smooth at any size.
/// </summary>
internal static class MouseHeadIcon
{
    public const int Size = 64;

    private static readonly Vector3 Outline = Rgb(0x5A3A22);
    private static readonly Vector3 Fur = Rgb(0xA8744C);
    private static readonly Vector3 InnerEar = Rgb(0xF2C4AE);
    private static readonly Vector3 Muzzle = Rgb(0xF6E7CB);
    private static readonly Vector3 Eye = Rgb(0x2E1E14);
    private static readonly Vector3 Sparkle = Rgb(0xFFFFFF);
    private static readonly Vector3 Nose = Rgb(0xE2848A);

    // Where things sit, as fractions of the icon's side. Big round ears and a small face are what make it a mouse.
    private static readonly Vector2 LeftEar = new(0.23f, 0.29f);
    private static readonly Vector2 RightEar = new(0.77f, 0.29f);
    private static readonly Vector2 Head = new(0.5f, 0.62f);
    private static readonly Vector2 HeadRadii = new(0.29f, 0.28f);
    private const float EarRadius = 0.22f;
    private const float InnerEarRadius = 0.145f;
    private const float OutlineWidth = 0.035f;
    private const float WhiskerHalfWidth = 0.011f;

    /// <summary>Straight-alpha RGBA bytes, rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size = Size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var colour = PaintPixel(new Vector2(x + 0.5f, y + 0.5f) / size, size);
                var offset = ((y * size) + x) * 4;
                pixels[offset] = ToByte(colour.X);
                pixels[offset + 1] = ToByte(colour.Y);
                pixels[offset + 2] = ToByte(colour.Z);
                pixels[offset + 3] = ToByte(colour.W);
            }
        }

        return pixels;
    }

    private static Vector4 PaintPixel(Vector2 p, int size)
    {
        var pixel = Vector4.Zero;

        // Back to front: a dark rim first, so the head still reads on a light or a dark panel.
        var outlineRadii = HeadRadii + new Vector2(OutlineWidth);
        Layer(ref pixel, Outline, Union(Circle(p, LeftEar, EarRadius + OutlineWidth), Circle(p, RightEar, EarRadius + OutlineWidth), Ellipse(p, Head, outlineRadii)), size);
        Layer(ref pixel, Fur, Union(Circle(p, LeftEar, EarRadius), Circle(p, RightEar, EarRadius)), size);
        Layer(ref pixel, InnerEar, Union(Circle(p, LeftEar + new Vector2(0.01f, 0.015f), InnerEarRadius), Circle(p, RightEar + new Vector2(-0.01f, 0.015f), InnerEarRadius)), size);
        Layer(ref pixel, Outline, Ellipse(p, Head, outlineRadii), size);
        Layer(ref pixel, Fur, Ellipse(p, Head, HeadRadii), size);
        Layer(ref pixel, Muzzle, Ellipse(p, new Vector2(0.5f, 0.755f), new Vector2(0.15f, 0.105f)), size);
        Layer(ref pixel, Eye, Union(Circle(p, new Vector2(0.39f, 0.59f), 0.048f), Circle(p, new Vector2(0.61f, 0.59f), 0.048f)), size);
        Layer(ref pixel, Sparkle, Union(Circle(p, new Vector2(0.403f, 0.575f), 0.016f), Circle(p, new Vector2(0.623f, 0.575f), 0.016f)), size);
        Layer(ref pixel, Outline, Union(
            Segment(p, new Vector2(0.40f, 0.74f), new Vector2(0.13f, 0.70f)),
            Segment(p, new Vector2(0.40f, 0.77f), new Vector2(0.15f, 0.83f)),
            Segment(p, new Vector2(0.60f, 0.74f), new Vector2(0.87f, 0.70f)),
            Segment(p, new Vector2(0.60f, 0.77f), new Vector2(0.85f, 0.83f))) - WhiskerHalfWidth, size);
        Layer(ref pixel, Nose, Ellipse(p, new Vector2(0.5f, 0.715f), new Vector2(0.06f, 0.045f)), size);
        return pixel;
    }

    /// <summary>Lays a colour over the pixel, as much as the shape covers it.</summary>
    private static void Layer(ref Vector4 pixel, Vector3 colour, float distance, int size)
    {
        var coverage = Math.Clamp(0.5f - (distance * size), 0f, 1f);
        if (coverage <= 0f)
        {
            return;
        }

        var alpha = coverage + (pixel.W * (1f - coverage));
        var rgb = ((colour * coverage) + (new Vector3(pixel.X, pixel.Y, pixel.Z) * pixel.W * (1f - coverage))) / alpha;
        pixel = new Vector4(rgb, alpha);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    // Close enough to a true distance for shapes this round.
    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) => (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.Dot(b - a, b - a), 0f, 1f);
        return Vector2.Distance(p, a + ((b - a) * along));
    }

    private static float Union(params ReadOnlySpan<float> distances)
    {
        var nearest = float.MaxValue;
        foreach (var distance in distances)
        {
            nearest = MathF.Min(nearest, distance);
        }

        return nearest;
    }

    private static Vector3 Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
