using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Paths for sweeps and ribbons.</summary>
public static class Curve
{
    /// <summary>A cubic Bézier from <paramref name="start"/> to <paramref name="end"/>, in <paramref name="steps"/> even steps of its parameter.</summary>
    public static Vector3[] Bezier(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var t = i / (float)steps;
            var u = 1f - t;
            return (start * (u * u * u)) + (control1 * (3f * u * u * t)) + (control2 * (3f * u * t * t)) + (end * (t * t * t));
        })];

    /// <summary>A quadratic arc that leaves <paramref name="start"/> towards <paramref name="bend"/> and lands on <paramref name="end"/>.</summary>
    public static Vector3[] Arc(Vector3 start, Vector3 bend, Vector3 end, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            var t = i / (float)steps;
            var u = 1f - t;
            return (start * (u * u)) + (bend * (2f * u * t)) + (end * (t * t));
        })];

    public static Vector3[] Line(Vector3 start, Vector3 end, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Vector3.Lerp(start, end, i / (float)steps))];
}
