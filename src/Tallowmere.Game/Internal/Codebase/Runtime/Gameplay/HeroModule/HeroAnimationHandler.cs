/*
 * Feeds one frame's input to the animation controller as walk, back-walk, jump and run values,
 * then eases the mouse model, if there is one, towards a yaw set by the sideways input.
 */
using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>Turns the input into the animator's walk values, and leans the model into its turns.</summary>
public sealed class HeroAnimationHandler(HeroAnimationController animationController, Transform? mouseModelView)
{
    private const float RunningFrom = 0.95f;
    private const float LeanDegrees = 15f;
    private const float LeanRate = 10f;

    public void UpdateAnimations(Vector2 input, bool isJumping, bool isHoldLeftOrRight)
    {
        var walkSpeed = input.Length();
        animationController.UpdateWalkAnimation(walkSpeed);
        animationController.UpdateBackWalkAnimation(input.Y < 0f);
        animationController.UpdateJumpAnimation(isJumping);
        animationController.UpdateRunningAnimation(walkSpeed >= RunningFrom && !isHoldLeftOrRight);
        if (mouseModelView is not null)
        {
            // Sideways input counts twice, as length and as X: X = 0.5 alone gives 0.5 * 15 * 0.5
            // = 3.75 degrees, X = 1 gives 15.
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Min(walkSpeed, 1f) * LeanDegrees * input.X * MathF.PI / 180f);
            // Covers a share of what is left, 0.2 at a 0.02 s frame; the clamp keeps frames over
            // 0.1 s from overshooting.
            mouseModelView.LocalRotation = Quaternion.Lerp(mouseModelView.LocalRotation, lean, Math.Clamp(HeroTime.Delta * LeanRate, 0f, 1f));
        }
    }
}
