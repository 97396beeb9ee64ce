/*
 * Works out nearest points and squared distances without keeping any state. OnSegment and
 * OnTriangle return points, while the segment methods return squared distances, which callers
 * compare with a squared reach. SegmentTriangleSquared combines a crossing test from Casts with
 * the point and edge distances here. SegmentConvexSquared knows its shape only through
 * ClosestPoint, so it searches along the segment instead of solving directly.
 */
using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>Nearest points between a point or a segment and simple shapes; overlaps and contact normals come from these.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = Vector3.Dot(ab, ab);
        // Ends closer than about 1e-6 count as one point, which avoids dividing by nearly zero.
        if (lengthSquared < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    public static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // The plane around the triangle splits into regions owned by a corner, an edge or the
        // face. The dot products tell which one holds the point, and the corners and edges must be
        // ruled out before the face formula at the end is valid.
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        // vc is the unscaled weight of c; at zero or below, the point lies on or beyond edge ab.
        // As d1 - d3 equals the squared length of ab, d1 = 1 and d3 = -3 put the answer a quarter
        // of the way from a to b.
        var vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return a + (ab * (d1 / (d1 - d3)));
        }

        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        var vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (ac * (d2 / (d2 - d6)));
        }

        var va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            // The two differences are the point's projections on bc measured from b and from c, so
            // their ratio is the fraction of the way from b.
            return b + ((c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6))));
        }

        // The point projects inside the face, so the three weights are scaled to sum to one.
        var denominator = 1f / (va + vb + vc);
        return a + (ab * (vb * denominator)) + (ac * (vc * denominator));
    }

    /// <summary>Squared distance between two segments.</summary>
    public static float SegmentSegmentSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        // s and t are the fractions along the first and second segment where they come nearest.
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            return Vector3.DistanceSquared(p1, p2);
        }

        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments have no single nearest pair, so s starts at 0 and t is fitted
                // to it below.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                // This t is best for the chosen s. If it falls off the second segment it is
                // clamped, and s must then be fitted again to that end. From (0,0,0)-(4,0,0) to
                // (1,3,0)-(1,1,0), s is 0.25 and t is 1.5; t becomes 1, s stays 0.25, and the
                // result is 1.
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>Squared distance between a segment and a triangle: zero where they cross, else the least of the ends and the edges.</summary>
    public static float SegmentTriangleSquared(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        // A segment of no length, as a sphere is, is nearest the triangle where its one point is.
        if (p == q)
        {
            return Vector3.DistanceSquared(p, OnTriangle(p, a, b, c));
        }

        var along = q - p;
        var length = along.Length();
        // The direction is made unit length so that hit is a distance comparable with length; a
        // crossing beyond q does not count.
        if (length > 1e-9f && Casts.Triangle(p, along / length, a, b, c, out var hit) && hit <= length)
        {
            return 0f;
        }

        // Without a crossing, the least distance involves an end of the segment or an edge of the
        // triangle, so these five candidates cover it.
        var best = Vector3.DistanceSquared(p, OnTriangle(p, a, b, c));
        best = MathF.Min(best, Vector3.DistanceSquared(q, OnTriangle(q, a, b, c)));
        best = MathF.Min(best, SegmentSegmentSquared(p, q, a, b));
        best = MathF.Min(best, SegmentSegmentSquared(p, q, b, c));
        return MathF.Min(best, SegmentSegmentSquared(p, q, c, a));
    }

    /// <summary>
    /// The point of a segment nearest a convex shape, found by narrowing in on it: distance to a convex
    /// shape along a line has a single valley.
    /// </summary>
    public static float SegmentConvexSquared<TShape>(Vector3 p, Vector3 q, in TShape shape)
        where TShape : struct, IConvexShape
    {
        var low = 0f;
        var high = 1f;
        // Each round drops the outer third on the farther side, so 24 rounds leave about 0.00006
        // of the segment. This relies on the single valley: a shape that is not convex could have
        // its nearest part discarded.
        for (var i = 0; i < 24; i++)
        {
            var third = (high - low) / 3f;
            var left = low + third;
            var right = high - third;
            if (DistanceSquared(shape, Vector3.Lerp(p, q, left)) <= DistanceSquared(shape, Vector3.Lerp(p, q, right)))
            {
                high = right;
            }
            else
            {
                low = left;
            }
        }

        // The midpoint never quite reaches either end, so both ends are measured exactly as well.
        var best = DistanceSquared(shape, Vector3.Lerp(p, q, (low + high) * 0.5f));
        best = MathF.Min(best, DistanceSquared(shape, p));
        return MathF.Min(best, DistanceSquared(shape, q));
    }

    private static float DistanceSquared<TShape>(in TShape shape, Vector3 point)
        where TShape : struct, IConvexShape => Vector3.DistanceSquared(point, shape.ClosestPoint(point));
}
