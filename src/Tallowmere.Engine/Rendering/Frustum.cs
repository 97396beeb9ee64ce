using System.Numerics;

namespace Tallowmere.Engine.Rendering;

/// <summary>
/// The six planes of what a view-projection matrix sees, each facing inwards, for culling boxes.
/// Made from a row-vector matrix with OpenGL's clip depth of −w to w.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Inward(w + x);
        right = Inward(w - x);
        bottom = Inward(w + y);
        top = Inward(w - y);
        near = Inward(w + z);
        far = Inward(w - z);
    }

    /// <summary>False only when the box lies wholly outside one plane; a box near a corner may pass, which costs a draw, never a hole.</summary>
    public bool Intersects(BoundingBox box) =>
        !box.IsEmpty && Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box) && Reaches(near, box) && Reaches(far, box);

    public bool Contains(Vector3 point) =>
        Side(left, point) >= 0f && Side(right, point) >= 0f && Side(bottom, point) >= 0f && Side(top, point) >= 0f && Side(near, point) >= 0f && Side(far, point) >= 0f;

    private static Plane Inward(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients.X, coefficients.Y, coefficients.Z, coefficients.W));

    private static float Side(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    // The corner of the box furthest along the plane's normal: if even it is outside, all of the box is.
    private static bool Reaches(Plane plane, BoundingBox box)
    {
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0f ? box.Max.X : box.Min.X, n.Y >= 0f ? box.Max.Y : box.Min.Y, n.Z >= 0f ? box.Max.Z : box.Min.Z);
        return Side(plane, corner) >= 0f;
    }
}
