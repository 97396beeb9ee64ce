using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Rendering.Painting;

namespace Tallowmere.Content.Interface.Hud;

/// <summary>
/// Paints a pictogram in its own units: (0, 0) at its middle, ±1 at the edges of its box, Y down. So a
/// pictogram reads the same at any size, and a cut-out painted with <see cref="Background"/> matches
/// whatever face it sits on.
/// </summary>
internal readonly struct IconPen(TexturePainter painter, Vector2 centre, float radius, Fill background)
{
    /// <summary>What the pictogram is painted over, for bites and holes taken out of a shape.</summary>
    public Fill Background { get; } = background;

    /// <summary>An edge of about one reference pixel at the sprites' density: smooth, yet sharp on a large screen.</summary>
    private float Soft => 2.4f;

    public Vector2 At(float x, float y) => centre + (new Vector2(x, y) * radius);

    public float Length(float units) => units * radius;

    /// <summary>Top to bottom between two heights of the pictogram.</summary>
    public Fill Down(Color top, Color bottom, float fromY = -1f, float toY = 1f) => Fill.Vertical(At(0f, fromY).Y, At(0f, toY).Y, top, bottom);

    public void Disc(float x, float y, float r, Fill fill) => painter.Circle(At(x, y), Length(r), fill, Soft);

    public void Ring(float x, float y, float r, float thickness, Fill fill) => painter.Ring(At(x, y), Length(r), Length(thickness), fill, Soft);

    public void Stroke(float x0, float y0, float x1, float y1, float width, Fill fill) => painter.Line(At(x0, y0), At(x1, y1), Length(width), fill, Soft);

    /// <summary>A stroke through every point in turn, with round joints.</summary>
    public void Path(float width, Fill fill, params ReadOnlySpan<float> xy)
    {
        for (var i = 0; i + 3 < xy.Length; i += 2)
        {
            Stroke(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], width, fill);
        }
    }

    /// <summary>A filled polygon through the points (x, y, x, y, …); <paramref name="round"/> rounds it by that much.</summary>
    public void Shape(Fill fill, float round, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> corners = stackalloc Vector2[xy.Length / 2];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = At(xy[i * 2], xy[(i * 2) + 1]);
        }

        painter.Polygon(corners, fill, Length(round), Soft);
    }

    public void Box(float left, float top, float right, float bottom, float round, Fill fill)
    {
        var from = At(left, top);
        var to = At(right, bottom);
        painter.RoundedRectangle(PixelRect.FromEdges(from.X, from.Y, to.X, to.Y), Length(round), fill, Soft);
    }

    /// <summary>A glow that fades from <paramref name="color"/> at the middle to nothing at its edge.</summary>
    public void Halo(float x, float y, float r, Color color) =>
        painter.Circle(At(x, y), Length(r), Fill.Radial(At(x, y), Length(r), color, color.WithAlpha(0f)), Soft);
}
