using System.Numerics;

namespace Tallowmere.Engine.Cameras;

/// <summary>One shake on its way: it kicks the camera along its velocity, swings back and forth, and fades smoothly to rest.</summary>
internal readonly record struct CameraImpulse(Vector3 Velocity, double StartTime, float Duration, float Frequency)
{
    public bool HasEnded(double now) => now - StartTime >= Duration;

    public Vector3 DisplacementAt(double now)
    {
        var age = (float)(now - StartTime);
        if (age < 0f || age >= Duration)
        {
            return Vector3.Zero;
        }

        // The square of what is left ends the swing with no jolt: both it and its slope reach zero together.
        var left = 1f - (age / Duration);
        return Velocity * (MathF.Sin(MathF.Tau * Frequency * age) * left * left);
    }
}
