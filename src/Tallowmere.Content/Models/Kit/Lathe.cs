using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>
/// Turns a profile about the Y axis: each point is (radius, height), listed from bottom to top.
/// A point with no radius becomes one pole vertex, so caps close without a pinch of slivers.
/// </summary>
public static class Lathe
{
    private const float PoleRadius = 1e-5f;

    public static MeshBuilder Turn(IReadOnlyList<Vector2> profile, int segments)
    {
        var builder = new MeshBuilder();
        var rings = new int[profile.Count];
        for (var i = 0; i < profile.Count; i++)
        {
            rings[i] = AddRing(builder, profile[i], segments);
        }

        for (var i = 0; i < profile.Count - 1; i++)
        {
            Connect(builder, rings[i], IsPole(profile[i]), rings[i + 1], IsPole(profile[i + 1]), segments);
        }

        return builder.RecomputeNormals();
    }

    /// <summary>A sphere of unit radius as a lathe of a half circle: round fruit, berries, heads.</summary>
    public static MeshBuilder Sphere(int rings, int segments) =>
        Turn([.. Enumerable.Range(0, rings + 1).Select(i => Arc(MathF.PI * i / rings))], segments);

    /// <summary>A profile that follows <paramref name="shape"/> from t = 0 to 1 in <paramref name="steps"/> steps.</summary>
    public static Vector2[] Profile(int steps, Func<float, Vector2> shape) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => shape(i / (float)steps))];

    /// <summary>
    /// 0 at both ends of t = 0..1 and 1 in the middle, fuller as <paramref name="power"/> falls below 1:
    /// the outline of seeds, leaves and petals. Never negative, so a power of it is never NaN.
    /// </summary>
    public static float Bulge(float t, float power = 1f) => MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f)), 0f), power);

    private static Vector2 Arc(float angleFromBottom) => new(MathF.Sin(angleFromBottom), -MathF.Cos(angleFromBottom));

    private static bool IsPole(Vector2 point) => point.X <= PoleRadius;

    private static int AddRing(MeshBuilder builder, Vector2 point, int segments)
    {
        if (IsPole(point))
        {
            return builder.AddVertex(new Vector3(0f, point.Y, 0f), Vector3.UnitY);
        }

        var first = builder.VertexCount;
        for (var s = 0; s < segments; s++)
        {
            var angle = MathF.Tau * s / segments;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            builder.AddVertex((direction * point.X) + new Vector3(0f, point.Y, 0f), direction);
        }

        return first;
    }

    private static void Connect(MeshBuilder builder, int lower, bool lowerIsPole, int upper, bool upperIsPole, int segments)
    {
        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % segments;
            if (lowerIsPole && upperIsPole)
            {
                return;
            }

            if (lowerIsPole)
            {
                builder.AddTriangle(lower, upper + next, upper + s);
            }
            else if (upperIsPole)
            {
                builder.AddTriangle(lower + s, lower + next, upper);
            }
            else
            {
                builder.AddQuad(lower + s, lower + next, upper + next, upper + s);
            }
        }
    }
}
