/*
 * Blends neighbouring keys into a smooth value: Sample has KeyTimes.Locate turn a time into a key
 * index and a fraction, then hands four keys to CatmullRom.
 */
using System.Numerics;

namespace Tallowmere.Engine.Animation;

/// <summary>Vector keys at rising times, for a bone's place or size; a Catmull-Rom spline runs through them so motion has no corners.</summary>
public sealed class VectorCurve
{
    private readonly float[] times;
    private readonly Vector3[] values;

    public VectorCurve(float[] times, Vector3[] values)
    {
        this.times = KeyTimes.Checked(times, values.Length);
        this.values = [.. values];
    }

    public ReadOnlySpan<float> Times => times;

    public Vector3 Sample(float time)
    {
        var (index, fraction) = KeyTimes.Locate(times, time);
        // Only a positive fraction goes on to read index + 1, so the last key must come with none.
        if (fraction <= 0f)
        {
            return values[index];
        }

        // An end key stands in for its missing neighbour: with two keys, before equals from and
        // after equals to.
        var before = values[Math.Max(index - 1, 0)];
        var from = values[index];
        var to = values[index + 1];
        var after = values[Math.Min(index + 2, values.Length - 1)];
        return CatmullRom(before, from, to, after, fraction);
    }

    /// <summary>
    /// Keys 0, 0, 1, 1 at t = 0.25 give 0.5 * (0.25 + 0.1875 - 0.03125), about 0.203.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * from) + ((to - before) * t) + (((2f * before) - (5f * from) + (4f * to) - after) * t2) + (((3f * from) - before - (3f * to) + after) * t3));
    }
}
