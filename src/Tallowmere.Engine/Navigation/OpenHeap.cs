namespace Tallowmere.Engine.Navigation;

/// <summary>
/// The cells a search still has to look at, cheapest first: a binary heap over cell numbers that knows where each
/// cell sits in it, so that a cell found again by a cheaper way moves up instead of going in twice. Its arrays are
/// made once for the grid and reused by every search.
/// </summary>
internal sealed class OpenHeap
{
    private readonly int[] cells;
    private readonly float[] keys;
    private readonly int[] slots;
    private readonly int[] slotStamps;
    private int stamp;

    public OpenHeap(int capacity)
    {
        cells = new int[capacity];
        keys = new float[capacity];
        slots = new int[capacity];
        slotStamps = new int[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Empties the heap for a new search, in constant time.</summary>
    public void Clear()
    {
        Count = 0;
        stamp++;
    }

    /// <summary>Puts a cell in with this key, or lowers the key of one already in.</summary>
    public void Push(int cell, float key)
    {
        if (slotStamps[cell] == stamp && slots[cell] >= 0)
        {
            var slot = slots[cell];
            if (key < keys[slot])
            {
                keys[slot] = key;
                Up(slot);
            }

            return;
        }

        var end = Count++;
        cells[end] = cell;
        keys[end] = key;
        slots[cell] = end;
        slotStamps[cell] = stamp;
        Up(end);
    }

    public int Pop()
    {
        var top = cells[0];
        slots[top] = -1;
        Count--;
        if (Count > 0)
        {
            Move(Count, 0);
            Down(0);
        }

        return top;
    }

    private void Up(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) / 2;
            if (keys[parent] <= key)
            {
                break;
            }

            Move(parent, slot);
            slot = parent;
        }

        Place(cell, key, slot);
    }

    private void Down(int slot)
    {
        var cell = cells[slot];
        var key = keys[slot];
        while (true)
        {
            var child = (2 * slot) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && keys[child + 1] < keys[child])
            {
                child++;
            }

            if (keys[child] >= key)
            {
                break;
            }

            Move(child, slot);
            slot = child;
        }

        Place(cell, key, slot);
    }

    private void Move(int from, int to) => Place(cells[from], keys[from], to);

    private void Place(int cell, float key, int slot)
    {
        cells[slot] = cell;
        keys[slot] = key;
        slots[cell] = slot;
    }
}
