using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Cameras;

/// <summary>Sends short shakes to every <see cref="CameraImpulseListener"/> of the host, as a landing or a blow would.</summary>
public sealed class CameraImpulseSource : Component
{
    private float duration = 0.3f;
    private float frequency = 8f;
    private float gain = 0.5f;

    /// <summary>Seconds of game time that a shake lasts.</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A shake lasts a finite time above zero.");
    }

    /// <summary>Swings a second.</summary>
    public float Frequency
    {
        get => frequency;
        set => frequency = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A shake swings a finite number of times a second, above zero.");
    }

    /// <summary>Metres that the camera swings at most for each unit of an impulse's velocity.</summary>
    public float Gain
    {
        get => gain;
        set => gain = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A gain must be finite.");
    }

    /// <summary>Starts a shake along <paramref name="velocity"/>, as strong as the velocity is long; whether this component is enabled does not matter.</summary>
    public void GenerateImpulse(Vector3 velocity)
    {
        if (!HasObject || SceneObject.Host is not { } host || !float.IsFinite(velocity.LengthSquared()))
        {
            return;
        }

        host.Cameras.AddImpulse(new CameraImpulse(velocity * gain, host.Time.Elapsed, duration, frequency));
    }
}
