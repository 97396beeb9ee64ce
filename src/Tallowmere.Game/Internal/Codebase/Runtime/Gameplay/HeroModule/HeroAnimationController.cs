/*
 * Turns gameplay calls into animator parameters: lasting states are bools, walking speed is a
 * float, and an attack is a number plus a trigger. The component keeps no copy of these values;
 * the animator holds them, and ReadIsRunningState reads one back, which Hero uses to decide
 * whether footsteps sound. Setting one state does not clear another, so a caller must switch off
 * what it switched on.
 */
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// The one way into the animator of any mouse model: the hero, the menu's sleeper, the store's model and the
/// education's mouse all set their animator's parameters through these calls, by ids hashed once.
/// </summary>
public sealed class HeroAnimationController : Component
{
    /// <summary>
    /// May be null: writes are then skipped and the running state reads as false.
    /// </summary>
    public Animator? animator;

    /// <summary>
    /// The strings must match the parameter names in the animator's own setup, so rename them on
    /// both sides together.
    /// </summary>
    private static readonly int IsJump = Animator.StringToHash("IsJump");
    private static readonly int WalkSpeed = Animator.StringToHash("WalkSpeed");
    private static readonly int IsReversing = Animator.StringToHash("IsReversing");
    private static readonly int IsRunning = Animator.StringToHash("IsRunning");
    private static readonly int IsSleeping = Animator.StringToHash("IsSleeping");
    private static readonly int IsDeath = Animator.StringToHash("IsDeath");
    private static readonly int IsEating = Animator.StringToHash("IsEating");
    private static readonly int IsDrinking = Animator.StringToHash("IsDrinking");
    /// <summary>
    /// Shared by all three attacks despite its name; AttackId tells them apart.
    /// </summary>
    private static readonly int IsAttack1 = Animator.StringToHash("IsAttack1");
    private static readonly int AttackId = Animator.StringToHash("AttackId");

    /// <summary>Whether the animator's running flag is set now.</summary>
    public bool ReadIsRunningState => animator?.GetBool(IsRunning) ?? false;

    public void UpdateJumpAnimation(bool isJumping) => animator?.SetBool(IsJump, isJumping);

    public void UpdateWalkAnimation(float walkSpeed) => animator?.SetFloat(WalkSpeed, walkSpeed);

    public void UpdateBackWalkAnimation(bool isReversing) => animator?.SetBool(IsReversing, isReversing);

    public void UpdateRunningAnimation(bool isRunning) => animator?.SetBool(IsRunning, isRunning);

    public void UpdateSleepingAnimation(bool isSleeping)
    {
        Log.Info("UpdateSleepingAnimation");
        animator?.SetBool(IsSleeping, isSleeping);
    }

    public void UpdateDeathAnimation(bool isDeath) => animator?.SetBool(IsDeath, isDeath);

    public void UpdateEatingAnimation(bool isEating) => animator?.SetBool(IsEating, isEating);

    public void UpdateDrinkingAnimation(bool isDrinking) => animator?.SetBool(IsDrinking, isDrinking);

    public void UpdateIsAttack1() => Attack(1);

    /// <summary>
    /// Sets AttackId to 2, then fires the same IsAttack1 trigger as the other attacks.
    /// </summary>
    public void UpdateIsAttack2() => Attack(2);

    public void UpdateIsAttack3() => Attack(3);

    public void DisableAnimator() => SetAnimatorEnabled(false);

    public void EnableAnimator() => SetAnimatorEnabled(true);

    private void Attack(int id)
    {
        // The number goes in before the trigger, so that the animator already has the right
        // AttackId when it reacts to the trigger.
        animator?.SetInteger(AttackId, id);
        animator?.SetTrigger(IsAttack1);
    }

    private void SetAnimatorEnabled(bool enabled)
    {
        if (animator is not null)
        {
            animator.Enabled = enabled;
        }
    }
}
