namespace Tallowmere.Engine.Animation;

/// <summary>Finds the pair of keys around a time, for curves whose key times rise.</summary>
internal static class KeyTimes
{
    /// <summary>The index of the last key at or before <paramref name="time"/> and how far it is towards the next one, 0 to 1.</summary>
    public static (int Index, float Fraction) Locate(ReadOnlySpan<float> times, float time)
    {
        if (times.Length == 1 || time <= times[0])
        {
            return (0, 0f);
        }

        var last = times.Length - 1;
        if (time >= times[last])
        {
            return (last, 0f);
        }

        var low = 0;
        var high = last;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (times[middle] <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        var span = times[high] - times[low];
        return (low, span > 0f ? (time - times[low]) / span : 0f);
    }

    public static float[] Checked(float[] times, int valueCount)
    {
        if (times.Length == 0 || times.Length != valueCount)
        {
            throw new ArgumentException($"A curve needs one or more keys and a value for each; it has {times.Length} times and {valueCount} values.");
        }

        for (var i = 1; i < times.Length; i++)
        {
            if (!(times[i] > times[i - 1]))
            {
                throw new ArgumentException($"Key times must rise; key {i} is at {times[i]} after {times[i - 1]}.");
            }
        }

        return times;
    }
}
