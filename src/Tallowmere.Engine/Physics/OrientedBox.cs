/*
 * Describes a turned, scaled box by projecting onto its axes. From takes those axes and half sizes
 * out of a matrix, ToLocal and ToWorld convert points for ClosestPoint, and Overlaps compares
 * projected half widths. ToLocal undoes ToWorld only while the axes are of unit length and at
 * right angles.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>A box in the world: its centre, three unit axes and the half size along each.</summary>
internal readonly record struct OrientedBox(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half) : IConvexShape
{
    /// <summary>The box of <paramref name="size"/> about <paramref name="centre"/> in a space that <paramref name="localToWorld"/> takes to the world.</summary>
    public static OrientedBox From(Vector3 centre, Vector3 size, in Matrix4x4 localToWorld)
    {
        // Row vectors are transformed here, so the first three rows are the images of the local
        // axes and their lengths are the scale.
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return new OrientedBox(
            Vector3.Transform(centre, localToWorld),
            SafeNormalize(x, Vector3.UnitX),
            SafeNormalize(y, Vector3.UnitY),
            SafeNormalize(z, Vector3.UnitZ),
            Vector3.Abs(size) * 0.5f * scale);
    }

    public BoundingBox Bounds
    {
        get
        {
            // Turned 45 degrees about z, a box with half sizes of 1 reaches about 0.707 + 0.707 =
            // 1.414 along world x.
            var extent = (Vector3.Abs(AxisX) * Half.X) + (Vector3.Abs(AxisY) * Half.Y) + (Vector3.Abs(AxisZ) * Half.Z);
            return new BoundingBox(Centre - extent, Centre + extent);
        }
    }

    public Vector3 ToLocal(Vector3 world)
    {
        var offset = world - Centre;
        return new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ));
    }

    public Vector3 DirectionToLocal(Vector3 world) => new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public Vector3 ToWorld(Vector3 local) => Centre + DirectionToWorld(local);

    public Vector3 DirectionToWorld(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>
    /// A point inside is left unchanged by the clamp, so it comes back as itself, up to rounding.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => ToWorld(Vector3.Clamp(ToLocal(point), -Half, Half));

    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>Separating-axis test of two boxes: their six face axes and the nine crossings of their edges.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var between = other.Centre - Centre;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(Axis(i), between, other) || Separates(other.Axis(i), between, other))
            {
                return false;
            }

            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(Axis(i), other.Axis(j));
                // Parallel edges cross to nearly zero, where rounding could fake a gap; the face
                // axes already cover that case.
                if (cross.LengthSquared() > 1e-10f && Separates(cross, between, other))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        // An axis scaled to zero has no direction; the fallback avoids dividing by zero, and its
        // half size is zero anyway.
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }

    private float Reach(Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(AxisX, axis)) * Half.X) + (MathF.Abs(Vector3.Dot(AxisY, axis)) * Half.Y) + (MathF.Abs(Vector3.Dot(AxisZ, axis)) * Half.Z);

    /// <summary>
    /// The axis needs no unit length, since both sides grow with it alike. Boxes that just touch
    /// are not separated: half sizes of 1 with centres 2 apart give 2 &gt; 2, which is false.
    /// </summary>
    private bool Separates(Vector3 axis, Vector3 between, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(axis) + other.Reach(axis);
}
