using System.Numerics;

namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>
/// A shape as a signed distance: negative inside, positive outside, in pixels. Painting from distances
/// gives every edge the same smooth coverage, whatever the shape.
/// </summary>
internal readonly struct PaintShape
{
    private readonly ShapeKind kind;
    private readonly Vector2 a;
    private readonly Vector2 b;
    private readonly float radius;
    private readonly float thickness;
    private readonly Vector2[]? points;

    private PaintShape(ShapeKind kind, Vector2 a, Vector2 b, float radius, float thickness, Vector2[]? points)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.radius = radius;
        this.thickness = thickness;
        this.points = points;
    }

    private enum ShapeKind
    {
        RoundedBox,
        Capsule,
        Ring,
        Polygon,
    }

    /// <summary>A box with round corners; a radius of half the smaller side makes a pill, of zero a plain box.</summary>
    public static PaintShape RoundedBox(PixelRect rect, float radius)
    {
        var halfSize = rect.Size * 0.5f;
        return new(ShapeKind.RoundedBox, rect.Center, halfSize, Math.Clamp(radius, 0f, MathF.Min(halfSize.X, halfSize.Y)), 0f, null);
    }

    /// <summary>A thick line with round ends; a zero-length one is a disc.</summary>
    public static PaintShape Capsule(Vector2 from, Vector2 to, float radius) => new(ShapeKind.Capsule, from, to, radius, 0f, null);

    public static PaintShape Ring(Vector2 center, float radius, float thickness) => new(ShapeKind.Ring, center, default, radius, thickness * 0.5f, null);

    /// <summary>A closed polygon, convex or not; a corner radius rounds it by growing its outline that far.</summary>
    public static PaintShape Polygon(Vector2[] corners, float cornerRadius) => new(ShapeKind.Polygon, default, default, cornerRadius, 0f, corners);

    /// <summary>A box that holds the whole shape and its soft edge.</summary>
    public PixelRect Bounds(float margin)
    {
        switch (kind)
        {
            case ShapeKind.RoundedBox:
                return PixelRect.FromEdges(a.X - b.X - margin, a.Y - b.Y - margin, a.X + b.X + margin, a.Y + b.Y + margin);
            case ShapeKind.Capsule:
                var reach = radius + margin;
                return PixelRect.FromEdges(MathF.Min(a.X, b.X) - reach, MathF.Min(a.Y, b.Y) - reach, MathF.Max(a.X, b.X) + reach, MathF.Max(a.Y, b.Y) + reach);
            case ShapeKind.Ring:
                var outer = radius + thickness + margin;
                return PixelRect.FromEdges(a.X - outer, a.Y - outer, a.X + outer, a.Y + outer);
            default:
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var corner in points!)
                {
                    min = Vector2.Min(min, corner);
                    max = Vector2.Max(max, corner);
                }

                var grown = margin + radius;
                return PixelRect.FromEdges(min.X - grown, min.Y - grown, max.X + grown, max.Y + grown);
        }
    }

    public float Distance(Vector2 point) => kind switch
    {
        ShapeKind.RoundedBox => RoundedBoxDistance(point),
        ShapeKind.Capsule => SegmentDistance(point, a, b) - radius,
        ShapeKind.Ring => MathF.Abs(Vector2.Distance(point, a) - radius) - thickness,
        _ => PolygonDistance(point) - radius,
    };

    private float RoundedBoxDistance(Vector2 point)
    {
        var q = Vector2.Abs(point - a) - b + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, from + (along * t));
    }

    private float PolygonDistance(Vector2 point)
    {
        // Distance to the nearest edge, negative inside by the even-odd rule.
        var corners = points!;
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            nearest = MathF.Min(nearest, SegmentDistance(point, corners[j], corners[i]));
            var crosses = (corners[i].Y > point.Y) != (corners[j].Y > point.Y) &&
                point.X < ((corners[j].X - corners[i].X) * (point.Y - corners[i].Y) / (corners[j].Y - corners[i].Y)) + corners[i].X;
            inside ^= crosses;
        }

        return inside ? -nearest : nearest;
    }
}
