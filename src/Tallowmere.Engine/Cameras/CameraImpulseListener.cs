using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>On the object of a <see cref="CameraBrain"/>: adds the host's shakes on top of what the brain films.</summary>
public sealed class CameraImpulseListener : Component
{
    private float gain = 1f;

    /// <summary>How much of each shake reaches this camera.</summary>
    public float Gain
    {
        get => gain;
        set => gain = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A gain must be finite.");
    }

    /// <summary>How far the shakes moved the camera in the last frame.</summary>
    public Vector3 Offset { get; private set; }

    internal Vector3 TakeOffset(CameraSystem system, double now)
    {
        Offset = system.ImpulseDisplacement(now) * gain;
        return Offset;
    }
}
