using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>
/// A body that puts the shot on a <see cref="DollyTrack"/> at <see cref="PathPosition"/>. Without a track it keeps
/// the shot on what it follows; it faces along the track unless the camera looks at something.
/// </summary>
public sealed class TrackedDolly : CameraBody
{
    public DollyTrack? Track { get; set; }

    /// <summary>Normalized: 0 at the track's start, 1 at its end.</summary>
    public float PathPosition { get; set; }

    internal override Vector3 Place(in CameraFrame frame, Transform follow, bool snap, out Quaternion heading)
    {
        if (Track is not { } track)
        {
            heading = follow.Rotation;
            return follow.Position;
        }

        var here = track.Evaluate(PathPosition);
        var ahead = track.Evaluate(PathPosition + 0.01f) - here;
        heading = ahead.LengthSquared() > 1e-8f ? Rotations.LookRotation(ahead, Vector3.UnitY, follow.Rotation) : follow.Rotation;
        return here;
    }

    internal override void Shift(Vector3 delta)
    {
    }
}
