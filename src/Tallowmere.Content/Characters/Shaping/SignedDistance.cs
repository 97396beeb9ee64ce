using System.Numerics;

namespace Tallowmere.Content.Characters.Shaping;

/// <summary>Distances to simple solids, negative inside, and the smooth union that melts them into one body.</summary>
internal static class SignedDistance
{
    /// <summary>A close estimate for an ellipsoid; exact enough near its surface, which is all a mesher needs.</summary>
    public static float Ellipsoid(Vector3 point, Vector3 centre, Vector3 radii, Quaternion rotation)
    {
        var local = Vector3.Transform(point - centre, Quaternion.Conjugate(rotation));
        var k0 = (local / radii).Length();
        var k1 = (local / (radii * radii)).Length();
        return k1 > 1e-9f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
    }

    /// <summary>A union whose seam is rounded over a width of <paramref name="blend"/>.</summary>
    public static float SmoothUnion(float a, float b, float blend)
    {
        var h = MathF.Max(blend - MathF.Abs(a - b), 0f) / blend;
        return MathF.Min(a, b) - (h * h * blend * 0.25f);
    }

    public static Vector3 Gradient(Func<Vector3, float> field, Vector3 point, float step)
    {
        var dx = field(point + new Vector3(step, 0f, 0f)) - field(point - new Vector3(step, 0f, 0f));
        var dy = field(point + new Vector3(0f, step, 0f)) - field(point - new Vector3(0f, step, 0f));
        var dz = field(point + new Vector3(0f, 0f, step)) - field(point - new Vector3(0f, 0f, step));
        var gradient = new Vector3(dx, dy, dz);
        return gradient.LengthSquared() > 1e-20f ? Vector3.Normalize(gradient) : Vector3.UnitY;
    }
}
