using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Interface.Curtain;

/// <summary>
/// Large fills done a row or a column at a time: the sky and the hills cover most of a painting, and
/// painting them as shapes would test every pixel against every edge.
/// </summary>
internal static class ScanlinePaint
{
    /// <summary>Covers the whole texture with a top-to-bottom gradient reaching <paramref name="bottom"/> at <paramref name="bottomY"/>.</summary>
    public static void Sky(Texture texture, Color top, Color bottom, float bottomY)
    {
        for (var y = 0; y < texture.Height; y++)
        {
            var colour = Color.Lerp(top, bottom, y / bottomY);
            for (var x = 0; x < texture.Width; x++)
            {
                Blend(texture, x, y, colour, 1f);
            }
        }
    }

    /// <summary>Fills below a ridge line, with a gradient from <paramref name="top"/> at <paramref name="topY"/> to <paramref name="bottom"/> at the foot, its edge smoothed over a pixel.</summary>
    public static void Ridge(Texture texture, Func<float, float> ridgeAt, float topY, Color top, Color bottom)
    {
        for (var x = 0; x < texture.Width; x++)
        {
            var ridge = ridgeAt(x + 0.5f);
            for (var y = Math.Max(0, (int)MathF.Floor(ridge)); y < texture.Height; y++)
            {
                var coverage = Math.Clamp(y + 1f - ridge, 0f, 1f);
                var colour = Color.Lerp(top, bottom, (y - topY) / MathF.Max(1f, texture.Height - topY));
                Blend(texture, x, y, colour, coverage);
            }
        }
    }

    private static void Blend(Texture texture, int x, int y, Color colour, float coverage)
    {
        var alpha = Math.Clamp(colour.A, 0f, 1f) * coverage;
        if (alpha <= 0f)
        {
            return;
        }

        var pixels = texture.Pixels;
        var at = ((y * texture.Width) + x) * 4;
        var keep = 1f - alpha;
        pixels[at] = ToByte((colour.R * alpha) + (pixels[at] / 255f * keep));
        pixels[at + 1] = ToByte((colour.G * alpha) + (pixels[at + 1] / 255f * keep));
        pixels[at + 2] = ToByte((colour.B * alpha) + (pixels[at + 2] / 255f * keep));
        pixels[at + 3] = ToByte(alpha + (pixels[at + 3] / 255f * keep));
    }

    private static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
