using System.Numerics;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// The part of the meadow that one careless player leans to: one of <see cref="Of"/> equal slices round the stump. Players
/// keep to parts of the meadow they like, and so several between them cover all of it; a player alone has the whole.
/// </summary>
public sealed record CarelessShare(int Slice, int Of)
{
    public static readonly CarelessShare Whole = new(0, 1);

    private float Width => MathF.Tau / Of;

    /// <summary>Whether the cell's middle lies in this slice.</summary>
    public bool Holds((int X, int Z) cell)
    {
        var middle = new Vector2(cell.X + 0.5f, cell.Z + 0.5f);
        var bearing = (MathF.Atan2(middle.X, middle.Y) + MathF.Tau) % MathF.Tau;
        return Math.Min((int)(bearing / Width), Of - 1) == Slice;
    }

    /// <summary>A bearing from the stump, in radians from +Z, that far across the slice, 0 to 1.</summary>
    public float Bearing(float across) => (Slice + across) * Width;
}
