/*
 * Adds gravity to the caller's velocity, which is passed by reference so that fall speed carries
 * over between frames, then moves the character controller twice. During a jump the velocity is
 * used as given, because the arc sets it.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>The hero's gravity and its two moves of a frame: the walk, then the vertical velocity.</summary>
public sealed class MovementController(CharacterController characterController, HeroConfig heroConfig)
{
    private const float GroundedFall = -2f;

    public void Move(Vector3 moveDirection, ref Vector3 velocity, bool isGrounded, bool isJumping)
    {
        var deltaTime = HeroTime.Delta;
        if (!isJumping)
        {
            if (isGrounded && velocity.Y < 0f)
            {
                // Keeps fall speed from piling up on the ground while still pressing the hero
                // down.
                velocity.Y = GroundedFall;
            }
            else if (!isGrounded)
            {
                // With the default config this is -9.8 * 10 = -98 per second squared.
                velocity.Y += heroConfig.Gravity * heroConfig.FallMultiplier * deltaTime;
            }
            else
            {
                velocity.Y += heroConfig.Gravity * deltaTime;
            }
        }

        characterController.Move(moveDirection * heroConfig.MovementSpeed * deltaTime);
        characterController.Move(velocity * deltaTime);
    }
}
