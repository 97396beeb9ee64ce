using System.Numerics;

namespace Tallowmere.Engine.Physics;

/// <summary>How much a transform stretches its local axes; round shapes take the largest stretch so that they never shrink.</summary>
internal static class ShapeScale
{
    public static Vector3 Of(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    public static float Largest(in Matrix4x4 m)
    {
        var scale = Of(m);
        return MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
    }

    /// <summary>Across the Y axis: what widens an upright capsule.</summary>
    public static float Across(in Matrix4x4 m)
    {
        var scale = Of(m);
        return MathF.Max(scale.X, scale.Z);
    }
}
