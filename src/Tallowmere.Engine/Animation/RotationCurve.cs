using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Animation;

/// <summary>Rotation keys at rising times, turned between along the shorter arc.</summary>
public sealed class RotationCurve
{
    private readonly float[] times;
    private readonly Quaternion[] values;

    public RotationCurve(float[] times, Quaternion[] values)
    {
        this.times = KeyTimes.Checked(times, values.Length);
        this.values = new Quaternion[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            // Neighbouring keys in one hemisphere, so that a slerp never takes the long way round.
            var value = Rotations.Normalized(values[i]);
            this.values[i] = i > 0 && Quaternion.Dot(this.values[i - 1], value) < 0f ? Quaternion.Negate(value) : value;
        }
    }

    public ReadOnlySpan<float> Times => times;

    public Quaternion Sample(float time)
    {
        var (index, fraction) = KeyTimes.Locate(times, time);
        return fraction <= 0f ? values[index] : Quaternion.Slerp(values[index], values[index + 1], fraction);
    }
}
