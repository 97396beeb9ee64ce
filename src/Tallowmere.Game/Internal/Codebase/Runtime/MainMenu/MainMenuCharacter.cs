/*
 * Puts the character into its sleeping animation at a changed animator speed on start, and gives
 * the saved speed back on hiding or destruction.
 */
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Internal.Codebase.Runtime.MainMenu;

/// <summary>The menu's mouse, asleep by its stump, breathing at twice its natural pace.</summary>
public sealed class MainMenuCharacter : Component
{
    public HeroAnimationController? AnimationController;
    public Animator? Animator;
    public float OriginalSpeed = 1f;
    public float Acceleration = 2f;

    public void ShowSleepAnimation2X()
    {
        if (Animator is not null)
        {
            // Saved before the overwrite, because hiding and destruction restore from it; a second
            // call needs a hide first, or the changed speed is saved instead.
            OriginalSpeed = Animator.Speed;
            // Acceleration is the speed itself, not a factor: 2 gives 2, whatever the animator ran
            // at before.
            Animator.Speed = Acceleration;
        }

        UpdateSleepAnimation(true);
    }

    public void HideSleepAnimation2X()
    {
        if (Animator is not null)
        {
            Animator.Speed = OriginalSpeed;
        }

        UpdateSleepAnimation(false);
    }

    protected override void OnStart() => ShowSleepAnimation2X();

    protected override void OnDestroy()
    {
        if (Animator is not null)
        {
            Animator.Speed = OriginalSpeed;
        }
    }

    private void UpdateSleepAnimation(bool isSleeping) => AnimationController?.UpdateSleepingAnimation(isSleeping);
}
