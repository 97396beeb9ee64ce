using System.Numerics;

namespace Tallowmere.Engine.Animation;

/// <summary>Where a bone sits relative to its parent: place, turn and size.</summary>
public record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Row-vector matrix from the bone's space to its parent's.</summary>
    public readonly Matrix4x4 ToMatrix() =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at 1, turning along the shorter arc.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Vector3.Lerp(from.Scale, to.Scale, t));
}
