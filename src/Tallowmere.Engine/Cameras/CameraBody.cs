using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>How a virtual camera places itself about the target it follows.</summary>
public abstract class CameraBody
{
    /// <summary>
    /// Places the shot for this frame. <paramref name="snap"/> asks for the place it belongs at once, with no easing from
    /// where it was; <paramref name="heading"/> is the turn to film with when nothing is looked at.
    /// </summary>
    internal abstract Vector3 Place(in CameraFrame frame, Transform follow, bool snap, out Quaternion heading);

    /// <summary>The target jumped by <paramref name="delta"/>: what the body remembers moves with it, so nothing sweeps across the gap.</summary>
    internal abstract void Shift(Vector3 delta);
}
