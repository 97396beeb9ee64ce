namespace Tallowmere.Engine.Navigation;

/// <summary>What the bake found in one cell of the grid.</summary>
public enum WalkCell : byte
{
    /// <summary>Ground with room for a walker: it may stand here.</summary>
    Open,

    /// <summary>Ground, but something solid stands within a walker's clearance.</summary>
    Obstructed,

    /// <summary>Ground too steep to stand on.</summary>
    TooSteep,

    /// <summary>No ground under the cell at all.</summary>
    NoGround,
}
