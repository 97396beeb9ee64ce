namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;

/// <summary>What a rat is doing.</summary>
public enum RatState
{
    Patrol = 0,
    Chasing = 1,
    Attacking = 2,
    Dead = 3,
}
