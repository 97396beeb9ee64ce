using System.Numerics;

namespace Tallowmere.Engine.Navigation;

/// <summary>A walker's way as straight legs between corners, the last corner its end, with the length left after each corner (measured across, as the walker goes) kept at hand.</summary>
public sealed class Route
{
    private Vector3[] corners = new Vector3[32];
    private float[] after = new float[32];

    /// <summary>How many corners the way has.</summary>
    public int Count { get; private set; }

    /// <summary>The corner the walker heads for now.</summary>
    public int Next { get; internal set; }

    public Vector3 this[int index] => index >= 0 && index < Count ? corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector3 End => Count > 0 ? corners[Count - 1] : Vector3.Zero;

    /// <summary>The length of the way from corner <paramref name="index"/> to the end.</summary>
    internal float LengthAfter(int index) => index < Count ? after[index] : 0f;

    internal void Clear()
    {
        Count = 0;
        Next = 0;
    }

    internal void Add(Vector3 corner)
    {
        if (Count > 0 && Vector3.DistanceSquared(corners[Count - 1], corner) < 1e-10f)
        {
            return;
        }

        if (Count == corners.Length)
        {
            // Grows only for a way with more bends than any before it.
            Array.Resize(ref corners, Count * 2);
            Array.Resize(ref after, Count * 2);
        }

        corners[Count++] = corner;
    }

    /// <summary>Works out the lengths left after each corner, once the corners are all in.</summary>
    internal void Seal()
    {
        var total = 0f;
        for (var i = Count - 1; i >= 0; i--)
        {
            after[i] = total;
            if (i > 0)
            {
                var (dx, dz) = (corners[i].X - corners[i - 1].X, corners[i].Z - corners[i - 1].Z);
                total += MathF.Sqrt((dx * dx) + (dz * dz));
            }
        }
    }
}
