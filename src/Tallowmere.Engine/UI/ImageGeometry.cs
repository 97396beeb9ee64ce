using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.UI;

/// <summary>The quads of an image: plain, nine-sliced, and cut down by a fill.</summary>
internal static class ImageGeometry
{
    /// <summary>The part of <paramref name="rect"/> inside <paramref name="keep"/>, its texture cut to match.</summary>
    public static void AddClipped(UiDrawList list, Texture texture, PixelRect rect, PixelRect uv, uint color, PixelRect keep)
    {
        var cut = rect.Intersect(keep);
        if (cut.Width <= 0f || cut.Height <= 0f)
        {
            return;
        }

        if (cut == rect)
        {
            list.AddRectangle(texture, rect, uv, color);
            return;
        }

        var u0 = uv.X + ((cut.X - rect.X) / rect.Width * uv.Width);
        var u1 = uv.X + ((cut.Right - rect.X) / rect.Width * uv.Width);
        var v0 = uv.Y + ((cut.Y - rect.Y) / rect.Height * uv.Height);
        var v1 = uv.Y + ((cut.Bottom - rect.Y) / rect.Height * uv.Height);
        list.AddRectangle(texture, cut, PixelRect.FromEdges(u0, v0, u1, v1), color);
    }

    /// <summary>
    /// Nine quads: corners at their drawn size, edges stretched one way, the middle both ways. Borders
    /// shrink together when the rectangle is too small for them.
    /// </summary>
    public static void AddSliced(UiDrawList list, Sprite sprite, PixelRect rect, float pixelScale, uint color, PixelRect keep)
    {
        var texture = sprite.Texture;
        var border = sprite.Border;
        var toScreen = pixelScale / sprite.PixelsPerUnit;
        var left = border.Left * toScreen;
        var right = border.Right * toScreen;
        var top = border.Top * toScreen;
        var bottom = border.Bottom * toScreen;
        var shrink = MathF.Min(1f, MathF.Min(Room(rect.Width, left + right), Room(rect.Height, top + bottom)));
        Span<float> x = [rect.X, rect.X + (left * shrink), rect.Right - (right * shrink), rect.Right];
        Span<float> y = [rect.Y, rect.Y + (top * shrink), rect.Bottom - (bottom * shrink), rect.Bottom];
        var region = sprite.Region;
        Span<float> u = [region.X, region.X + border.Left, region.Right - border.Right, region.Right];
        Span<float> v = [region.Y, region.Y + border.Top, region.Bottom - border.Bottom, region.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = PixelRect.FromEdges(x[column], y[row], x[column + 1], y[row + 1]);
                var cellUv = PixelRect.FromEdges(u[column] / texture.Width, v[row] / texture.Height, u[column + 1] / texture.Width, v[row + 1] / texture.Height);
                AddClipped(list, texture, cell, cellUv, color, keep);
            }
        }
    }

    /// <summary>
    /// A sweep of <paramref name="amount"/> of a full turn from twelve o'clock, clockwise unless
    /// <paramref name="anticlockwise"/>: up to one quad per quarter, the last cut along the sweep's edge.
    /// </summary>
    public static void AddRadial(UiDrawList list, Texture texture, PixelRect rect, PixelRect uv, uint color, float amount, bool anticlockwise)
    {
        var sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        if (sweep <= 0f || color == 0)
        {
            return;
        }

        var center = rect.Center;
        var half = rect.Size * 0.5f;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var start = quarter * MathF.PI * 0.5f;
            if (sweep <= start)
            {
                break;
            }

            // Corners of the quarter in clockwise order: the edge middle where it starts, the outer corner, the edge middle where it ends.
            var from = center + (Direction(start) * half);
            var corner = center + (Diagonal(quarter) * half);
            var to = center + (Direction(start + (MathF.PI * 0.5f)) * half);
            Vector2 third, fourth;
            if (sweep >= start + (MathF.PI * 0.5f))
            {
                third = corner;
                fourth = to;
            }
            else
            {
                var ray = Direction(sweep);
                var cornerAngle = MathF.Atan2(Cross(Direction(start), Vector2.Normalize(corner - center)), Vector2.Dot(Direction(start), Vector2.Normalize(corner - center)));
                var beforeCorner = sweep - start <= cornerAngle;
                third = beforeCorner ? Hit(center, ray, from, corner) : corner;
                fourth = beforeCorner ? third : Hit(center, ray, corner, to);
            }

            list.AddQuad(
                texture,
                Vertex(center, rect, uv, color, anticlockwise),
                Vertex(from, rect, uv, color, anticlockwise),
                Vertex(third, rect, uv, color, anticlockwise),
                Vertex(fourth, rect, uv, color, anticlockwise));
        }
    }

    /// <summary>The largest rectangle of <paramref name="aspect"/> that fits centred in <paramref name="rect"/>.</summary>
    public static PixelRect FitAspect(PixelRect rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f)
        {
            return rect;
        }

        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new PixelRect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }

    private static float Room(float available, float wanted) => wanted <= 0f ? 1f : available / wanted;

    /// <summary>Clockwise from straight up, on a screen whose Y grows downwards.</summary>
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    private static Vector2 Diagonal(int quarter) => quarter switch
    {
        0 => new Vector2(1f, -1f),
        1 => new Vector2(1f, 1f),
        2 => new Vector2(-1f, 1f),
        _ => new Vector2(-1f, -1f),
    };

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Where the ray from <paramref name="origin"/> meets the segment; its end if they are parallel.</summary>
    private static Vector2 Hit(Vector2 origin, Vector2 ray, Vector2 from, Vector2 to)
    {
        var edge = to - from;
        var denominator = Cross(ray, edge);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return to;
        }

        var along = Math.Clamp(Cross(from - origin, ray) / denominator, 0f, 1f);
        return from + (edge * along);
    }

    private static UiVertex Vertex(Vector2 position, PixelRect rect, PixelRect uv, uint color, bool mirrored)
    {
        if (mirrored)
        {
            position.X = rect.X + rect.Right - position.X;
        }

        var u = uv.X + ((position.X - rect.X) / rect.Width * uv.Width);
        var v = uv.Y + ((position.Y - rect.Y) / rect.Height * uv.Height);
        return new UiVertex(position, new Vector2(u, v), color);
    }
}
