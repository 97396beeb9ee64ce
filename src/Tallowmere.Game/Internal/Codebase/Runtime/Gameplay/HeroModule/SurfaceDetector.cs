/*
 * Looks for a collider tagged as a wall with a ray ahead of the hero, and only if that finds none,
 * with one beneath it.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>Finds a climbable surface ahead of the hero or under its feet by two short rays.</summary>
public sealed class SurfaceDetector(HeroConfig heroConfig, Transform transform)
{
    private const float RayLength = 0.5f;

    public bool IsTouchingWall(PhysicsWorld physics, out RaycastHit wallHit)
    {
        var hero = transform.SceneObject;
        var ahead = transform.Position + (Vector3.UnitY * heroConfig.GroundCheckOffset);
        // Ignoring the hero keeps its own colliders from answering the ray. A hit without the wall
        // tag falls through to the second ray, which overwrites wallHit.
        if (physics.Raycast(ahead, transform.Forward, RayLength, out wallHit, ignore: hero) && IsWall(wallHit))
        {
            return true;
        }

        var under = transform.Position + (transform.Up * (heroConfig.GroundCheckOffset * 0.5f));
        // Starting 0.025 up by default, the ray reaches 0.475 below the hero's position. On false,
        // wallHit may still describe something that is no wall.
        return physics.Raycast(under, -transform.Up, RayLength, out wallHit, ignore: hero) && IsWall(wallHit);
    }

    public bool IsGrounded(CharacterController characterController) => characterController.IsGrounded;

    private static bool IsWall(in RaycastHit hit) => hit.Collider.SceneObject.Tag == Tags.Wall;
}
