using System.Numerics;

namespace Tallowmere.Content.Models.Kit;

/// <summary>Shapes as distance fields, and the blends that join them into one smooth body.</summary>
public static class Sdf
{
    public static DistanceField Sphere(Vector3 centre, float radius) => p => Vector3.Distance(p, centre) - radius;

    /// <summary>A close bound rather than the exact distance, which has no closed form; good for meshing.</summary>
    public static DistanceField Ellipsoid(Vector3 centre, Vector3 radii) => p =>
    {
        var local = p - centre;
        var k0 = (local / radii).Length();
        var k1 = (local / (radii * radii)).Length();
        return k1 < 1e-9f ? -radii.X : k0 * (k0 - 1f) / k1;
    };

    /// <summary>An ellipsoid turned by <paramref name="rotation"/> about its centre: a body part that tips forward or leans.</summary>
    public static DistanceField Ellipsoid(Vector3 centre, Vector3 radii, Quaternion rotation)
    {
        var upright = Ellipsoid(Vector3.Zero, radii);
        var undo = Quaternion.Conjugate(rotation);
        return p => upright(Vector3.Transform(p - centre, undo));
    }

    public static DistanceField Capsule(Vector3 from, Vector3 to, float radius) => p =>
    {
        var axis = to - from;
        var t = Math.Clamp(Vector3.Dot(p - from, axis) / Vector3.Dot(axis, axis), 0f, 1f);
        return Vector3.Distance(p, from + (axis * t)) - radius;
    };

    /// <summary>A capsule whose radius runs from <paramref name="fromRadius"/> to <paramref name="toRadius"/>: a bough or a root. A close bound while the taper is gentle.</summary>
    public static DistanceField Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius) => p =>
    {
        var axis = to - from;
        var t = Math.Clamp(Vector3.Dot(p - from, axis) / Vector3.Dot(axis, axis), 0f, 1f);
        return Vector3.Distance(p, from + (axis * t)) - float.Lerp(fromRadius, toRadius, t);
    };

    public static DistanceField RoundedBox(Vector3 centre, Vector3 halfSize, float rounding) => p =>
    {
        var q = Vector3.Abs(p - centre) - halfSize + new Vector3(rounding);
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f) - rounding;
    };

    /// <summary>A ring lying in the horizontal plane.</summary>
    public static DistanceField Torus(Vector3 centre, float ringRadius, float tubeRadius) => p =>
    {
        var local = p - centre;
        var across = new Vector2(local.X, local.Z).Length() - ringRadius;
        return new Vector2(across, local.Y).Length() - tubeRadius;
    };

    /// <summary>Both shapes, with a fillet of about <paramref name="blend"/> metres where they meet.</summary>
    public static DistanceField SmoothUnion(this DistanceField a, DistanceField b, float blend) => p =>
    {
        var da = a(p);
        var db = b(p);
        var h = Math.Clamp(0.5f + (0.5f * (db - da) / blend), 0f, 1f);
        return float.Lerp(db, da, h) - (blend * h * (1f - h));
    };

    /// <summary><paramref name="a"/> with <paramref name="cut"/> carved out of it, the edge rounded by <paramref name="blend"/>.</summary>
    public static DistanceField SmoothSubtract(this DistanceField a, DistanceField cut, float blend) => p =>
    {
        var da = a(p);
        var dc = cut(p);
        var h = Math.Clamp(0.5f - (0.5f * (da + dc) / blend), 0f, 1f);
        return float.Lerp(da, -dc, h) + (blend * h * (1f - h));
    };

    public static DistanceField Union(params DistanceField[] shapes) => p =>
    {
        var nearest = float.PositiveInfinity;
        foreach (var shape in shapes)
        {
            nearest = MathF.Min(nearest, shape(p));
        }

        return nearest;
    };

    /// <summary>The shape made bumpy; keep the amplitude small beside the shape's size, or the field stops being a distance.</summary>
    public static DistanceField Roughened(this DistanceField shape, Noise noise, float frequency, float amplitude) =>
        p => shape(p) + (noise.At(p * frequency) * amplitude);
}
