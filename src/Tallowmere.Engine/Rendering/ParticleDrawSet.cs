namespace Tallowmere.Engine.Rendering;

/// <summary>The particle effects of a frame, farthest first once sorted, with how many particles they hold; its arrays only grow.</summary>
internal sealed class ParticleDrawSet
{
    private ParticleItem[] items = new ParticleItem[16];
    private float[] keys = new float[16];

    public int Count { get; private set; }

    /// <summary>Particles across every effect in the set.</summary>
    public int Particles { get; private set; }

    public ReadOnlySpan<ParticleItem> Items => items.AsSpan(0, Count);

    public void Clear()
    {
        // Cleared so that the list does not keep destroyed effects alive.
        Array.Clear(items, 0, Count);
        Count = 0;
        Particles = 0;
    }

    public void Add(in ParticleItem item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, items.Length);
        }

        items[Count++] = item;
        Particles += item.Effect.ParticleCount;
    }

    public void SortFarthestFirst()
    {
        for (var i = 0; i < Count; i++)
        {
            keys[i] = -items[i].Distance;
        }

        Array.Sort(keys, items, 0, Count);
    }
}
