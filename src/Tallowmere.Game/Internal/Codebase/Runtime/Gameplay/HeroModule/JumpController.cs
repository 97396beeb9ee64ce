using System.Numerics;
using Tallowmere.Engine.Physics;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// The jump's fixed arc: a take-off speed that falls to nothing over <see cref="HeroConfig.JumpDuration"/>, then
/// the fall, and a request for the landing shake once the arc has ended.
/// </summary>
public sealed class JumpController(CharacterController characterController, HeroConfig heroConfig, CameraShake? cameraShake)
{
    private float jumpTimeCounter;
    private Vector3 velocity;

    /// <summary>The rising arc is running.</summary>
    public bool IsJumping { get; set; }

    /// <summary>An arc has ended and the landing shake is due.</summary>
    public bool OnLoadRequest { get; set; }

    public bool IsReadyToJump() => characterController.IsGrounded && !IsJumping;

    public void StartJump()
    {
        if (!IsReadyToJump())
        {
            return;
        }

        jumpTimeCounter = 0f;
        IsJumping = true;
        cameraShake?.TriggerJumpShake();
    }

    /// <summary>One frame of the arc; the result replaces the hero's whole velocity.</summary>
    public Vector3 PerformJump(Vector3 currentVelocity)
    {
        // The arc owns the vertical speed; what the hero had before is not read.
        _ = currentVelocity;
        var deltaTime = HeroTime.Delta;
        jumpTimeCounter += deltaTime;
        if (jumpTimeCounter <= heroConfig.JumpDuration)
        {
            var takeOff = MathF.Sqrt(-(heroConfig.Gravity * (heroConfig.JumpHeight * 2f)));
            var progress = Math.Clamp(jumpTimeCounter / heroConfig.JumpDuration, 0f, 1f);
            velocity.Y = takeOff + (progress * (0f - takeOff));
        }
        else
        {
            IsJumping = false;
            OnLoadRequest = true;
            velocity.Y += heroConfig.Gravity * heroConfig.FallMultiplier * deltaTime;
        }

        return velocity;
    }

    public void ResetOnLand()
    {
        OnLoadRequest = false;
        cameraShake?.TriggerFallShake();
    }
}
