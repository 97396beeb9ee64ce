using Tallowmere.Engine.Physics;

namespace Tallowmere.Engine.Navigation;

/// <summary>What a walker is and what it walks on: the size of the grid, how wide and tall a walker is, how steep and how high a step it takes, and which layers are ground and which are in the way.</summary>
public sealed record WalkSettings
{
    /// <summary>Metres across one cell of the baked grid.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>How far a walker's centre keeps from anything in the way.</summary>
    public float Clearance { get; init; } = 0.25f;

    /// <summary>How much room above the ground a walker needs; a cap or a branch higher than this is walked under.</summary>
    public float Headroom { get; init; } = 0.4f;

    /// <summary>The steepest ground, in degrees, that a walker stands on.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>The highest rise between two neighbouring cells that a walker takes in its stride.</summary>
    public float MaxStep { get; init; } = 0.3f;

    /// <summary>The layers whose colliders are the ground walked on.</summary>
    public int GroundLayers { get; init; } = PhysicsWorld.AllLayers;

    /// <summary>The layers whose solid colliders stand in the way. Ground layers are never obstacles, triggers and characters never are.</summary>
    public int ObstacleLayers { get; init; } = PhysicsWorld.AllLayers;
}
