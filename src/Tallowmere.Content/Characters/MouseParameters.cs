namespace Tallowmere.Content.Characters;

/// <summary>The mouse animator's parameters, as the game names them.</summary>
public static class MouseParameters
{
    /// <summary>Ground speed in metres a second: the walk plays alone at <see cref="WalkingSpeed"/>, the run at <see cref="RunningSpeed"/>.</summary>
    public const string WalkSpeed = "WalkSpeed";
    public const string IsJump = "IsJump";
    public const string IsReversing = "IsReversing";
    public const string IsRunning = "IsRunning";
    public const string IsSleeping = "IsSleeping";
    public const string IsDeath = "IsDeath";
    public const string IsEating = "IsEating";
    public const string IsDrinking = "IsDrinking";
    public const string IsAttack1 = "IsAttack1";

    /// <summary>Which bite: 1, 2 or 3; 0 or less counts as 1.</summary>
    public const string AttackId = "AttackId";

    public const float WalkingSpeed = 1.2f;
    public const float RunningSpeed = 3.5f;

    /// <summary>Below this the mouse counts as standing.</summary>
    public const float StandingSpeed = 0.1f;
}
