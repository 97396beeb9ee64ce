namespace Tallowmere.Content.Characters;

/// <summary>The mouse animator's parameters, as the game names them.</summary>
public static class MouseParameters
{
    /// <summary>
    /// How hard the player pushes forward or back, as the game sends it: 0 standing, 1 a full push (the hero's
    /// 3.5 m/s), about 1.4 on a keyboard diagonal. The walk plays alone at <see cref="WalkingSpeed"/>, the run at
    /// <see cref="RunningSpeed"/>, so the feet keep pace with the ground at every push.
    /// </summary>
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

    /// <summary>The push at which the hero goes 1.2 m/s, the walk's own pace.</summary>
    public const float WalkingSpeed = 1.2f / 3.5f;

    /// <summary>A full push: the hero's 3.5 m/s, the run's own pace.</summary>
    public const float RunningSpeed = 1f;

    /// <summary>Below this the mouse counts as standing: the hero does not move for a push this small either.</summary>
    public const float StandingSpeed = 0.1f;
}
