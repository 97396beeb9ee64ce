namespace Tallowmere.Content.Characters;

/// <summary>The rat animator's parameters, as the game names them.</summary>
public static class RatParameters
{
    public const string IsPatrol = "IsPatrol";
    public const string IsChasing = "IsChasing";
    public const string IsDeath = "IsDeath";
    public const string Attack = "Attack";
    public const string TakeHit = "TakeHit";
    public const string TakeDeath = "TakeDeath";
}
