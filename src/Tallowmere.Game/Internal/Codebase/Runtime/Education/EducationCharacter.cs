/*
 * Drives the mouse's sleep and walk animations through AnimationController, and its pace through
 * Animator. OnStart puts it to sleep at the faster pace after noting the old speed, which
 * HideSleepAnimation2X and OnDestroy put back.
 */
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>The education's mouse: asleep, breathing at twice its pace, until the lesson wakes it, and asleep again at its end.</summary>
public sealed class EducationCharacter : Component
{
    public HeroAnimationController? AnimationController;
    public Animator? Animator;
    public float OriginalSpeed = 1f;
    /// <summary>
    /// Assigned as the animator's speed, not multiplied into it: 2 means a speed of 2 whatever it
    /// was before.
    /// </summary>
    public float Acceleration = 2f;

    public void ShowSleepAnimation2X()
    {
        if (Animator is not null)
        {
            // Wake the mouse between two calls; a second call in a row would record the raised
            // speed as the original.
            OriginalSpeed = Animator.Speed;
            Animator.Speed = Acceleration;
        }

        AnimationController?.UpdateSleepingAnimation(true);
    }

    public void HideSleepAnimation2X()
    {
        if (Animator is not null)
        {
            Animator.Speed = OriginalSpeed;
        }

        AnimationController?.UpdateSleepingAnimation(false);
    }

    public void UpdateSleepAnimation(bool isSleeping) => AnimationController?.UpdateSleepingAnimation(isSleeping);

    public void UpdateWalkAnimation(float value) => AnimationController?.UpdateWalkAnimation(value);

    protected override void OnStart() => ShowSleepAnimation2X();

    protected override void OnDestroy()
    {
        if (Animator is not null)
        {
            Animator.Speed = OriginalSpeed;
        }
    }
}
