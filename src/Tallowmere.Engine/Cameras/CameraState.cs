using System.Numerics;

namespace Tallowmere.Engine.Cameras;

/// <summary>What a shot films from: a place, a turn and a vertical field of view in degrees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The shot <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>, turning the short way round.</summary>
    public static CameraState Blend(in CameraState from, in CameraState to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));
    }
}
