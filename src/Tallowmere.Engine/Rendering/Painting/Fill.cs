using System.Numerics;

namespace Tallowmere.Engine.Rendering.Painting;

/// <summary>What a painted shape is filled with: one colour, or a gradient along a line or out from a point.</summary>
public readonly struct Fill
{
    private readonly FillKind kind;
    private readonly Vector2 from;
    private readonly Vector2 to;

    private Fill(FillKind kind, Color first, Color second, Vector2 from, Vector2 to)
    {
        this.kind = kind;
        First = first;
        Second = second;
        this.from = from;
        this.to = to;
    }

    private enum FillKind
    {
        Solid,
        Linear,
        Radial,
    }

    public Color First { get; }

    public Color Second { get; }

    public static implicit operator Fill(Color color) => Solid(color);

    public static Fill Solid(Color color) => new(FillKind.Solid, color, color, default, default);

    /// <summary><paramref name="start"/> at <paramref name="from"/>, <paramref name="end"/> at <paramref name="to"/>, held beyond both.</summary>
    public static Fill Linear(Vector2 from, Vector2 to, Color start, Color end) => new(FillKind.Linear, start, end, from, to);

    /// <summary>Top to bottom between two heights of the painted area.</summary>
    public static Fill Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), topColor, bottomColor);

    /// <summary><paramref name="inner"/> at <paramref name="center"/>, <paramref name="outer"/> at <paramref name="radius"/> and beyond.</summary>
    public static Fill Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(FillKind.Radial, inner, outer, center, center + new Vector2(MathF.Max(radius, 1e-3f), 0));

    /// <summary>The colour at a point of the painted area.</summary>
    public Color At(Vector2 point) => kind switch
    {
        FillKind.Linear => Color.Lerp(First, Second, LinearPosition(point)),
        FillKind.Radial => Color.Lerp(First, Second, Vector2.Distance(point, from) / Vector2.Distance(to, from)),
        _ => First,
    };

    private float LinearPosition(Vector2 point)
    {
        var axis = to - from;
        var lengthSquared = axis.LengthSquared();
        return lengthSquared <= 0f ? 0f : Vector2.Dot(point - from, axis) / lengthSquared;
    }
}
