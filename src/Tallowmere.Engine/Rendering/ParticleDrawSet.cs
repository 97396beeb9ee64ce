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

    /// <summary>Adds <paramref name="item"/>, to be drawn as if it were <paramref name="sortDistance"/> metres from the eye.</summary>
    public void Add(in ParticleItem item, float sortDistance)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, items.Length);
        }

        keys[Count] = -sortDistance;
        items[Count++] = item;
        Particles += item.Effect.ParticleCount;
    }

    public void SortFarthestFirst() => Array.Sort(keys, items, 0, Count);
}
