/*
 * Holds a box as its two extreme corners, which the methods combine, test or transform into new
 * boxes without changing the old one. A box whose Min exceeds its Max on any axis counts as empty.
 */
using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>An axis-aligned box, for culling and for knowing how big a thing is.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inverted infinities make this the neutral start for Union and Encapsulate: the first point
    /// added becomes both corners.
    /// </summary>
    public static readonly BoundingBox Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return new BoundingBox(min, max);
    }

    public BoundingBox Union(BoundingBox other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public BoundingBox Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>
    /// Points on the faces count as inside.
    /// </summary>
    public bool Contains(Vector3 point) => point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The box around this one after <paramref name="transform"/> (a row-vector matrix).</summary>
    public BoundingBox Transformed(Matrix4x4 transform)
    {
        // The centre of Empty would be infinity minus infinity, which is NaN.
        if (IsEmpty)
        {
            return this;
        }

        var centre = Vector3.Transform(Center, transform);
        var half = Size * 0.5f;
        // Absolute values give the farthest reach of the eight corners along each new axis. A
        // quarter turn about Z takes half sizes (2, 1, 0) to (1, 2, 0).
        var extent = new Vector3(
            (MathF.Abs(transform.M11) * half.X) + (MathF.Abs(transform.M21) * half.Y) + (MathF.Abs(transform.M31) * half.Z),
            (MathF.Abs(transform.M12) * half.X) + (MathF.Abs(transform.M22) * half.Y) + (MathF.Abs(transform.M32) * half.Z),
            (MathF.Abs(transform.M13) * half.X) + (MathF.Abs(transform.M23) * half.Y) + (MathF.Abs(transform.M33) * half.Z));
        return new BoundingBox(centre - extent, centre + extent);
    }
}
