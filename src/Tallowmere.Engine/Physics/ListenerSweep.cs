namespace Tallowmere.Engine.Physics;

/// <summary>
/// The colliders that hear triggers, sorted along x each step, so that a trigger that does not hear finds those
/// whose boxes span its own along x by a binary search instead of trying every one. The ones found are handed out
/// in the order the listeners were given, so that contacts are delivered in the same order however they are found.
/// </summary>
internal sealed class ListenerSweep
{
    private readonly List<int> found = new(16);
    private float[] minimums = new float[64];
    private int[] order = new int[64];
    private IReadOnlyList<Collider> listeners = [];
    private float widest;

    /// <summary>Sorts <paramref name="sorted"/> for this step's searches; they are read again by index, not copied.</summary>
    public void Sort(IReadOnlyList<Collider> sorted)
    {
        listeners = sorted;
        if (minimums.Length < sorted.Count)
        {
            minimums = new float[sorted.Count * 2];
            order = new int[sorted.Count * 2];
        }

        widest = 0f;
        for (var i = 0; i < sorted.Count; i++)
        {
            var bounds = sorted[i].Bounds;
            minimums[i] = bounds.Min.X;
            order[i] = i;
            widest = MathF.Max(widest, bounds.Max.X - bounds.Min.X);
        }

        Array.Sort(minimums, order, 0, sorted.Count);
    }

    /// <summary>The indices, in the given order, of the listeners whose boxes span <paramref name="from"/> to <paramref name="to"/> along x.</summary>
    public List<int> Spanning(float from, float to)
    {
        found.Clear();
        var count = listeners.Count;
        for (var i = FirstAtOrAbove(from - widest, count); i < count && minimums[i] <= to; i++)
        {
            if (listeners[order[i]].Bounds.Max.X >= from)
            {
                found.Add(order[i]);
            }
        }

        found.Sort();
        return found;
    }

    private int FirstAtOrAbove(float value, int count)
    {
        var low = 0;
        var high = count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (minimums[middle] < value)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
