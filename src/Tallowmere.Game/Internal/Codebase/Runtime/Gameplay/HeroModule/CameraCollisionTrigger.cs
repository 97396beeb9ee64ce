using System.Collections;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Injection;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

/// <summary>
/// A volume that changes how the hero's follow camera keeps out of things while the hero is inside, as a small room
/// needs: a thinner camera that eases in and out of walls more slowly.
/// </summary>
public sealed class CameraCollisionTrigger : Component
{
    public float NewRadius = 0.001f;
    public float NewDampingIntoCollision = 2f;
    public float NewDampingFromCollision = 1f;

    /// <summary>The hero's follow camera; found once the hero exists.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>The follow camera's body; found with it unless it is set beforehand.</summary>
    public ThirdPersonFollow? followComponent;

    private float oldRadius;
    private float oldDampingInto;
    private float oldDampingFrom;
    private bool isOverriden;
    private Component? hero;

    [Inject]
    internal IHeroFactory? heroFactory;

    /// <summary>The body's settings are the volume's, from the hero's entry to its exit.</summary>
    public bool IsOverriden => isOverriden;

    /// <summary>The authoring step: the volume's collider only reports what enters it.</summary>
    public void Validate()
    {
        if (SceneObject.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }
    }

    protected override void OnStart() => StartRoutine(WaitForHero());

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOverriden || followComponent is null || other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        oldRadius = followComponent.CameraRadius;
        oldDampingInto = followComponent.DampingIntoCollision;
        oldDampingFrom = followComponent.DampingFromCollision;
        followComponent.CameraRadius = NewRadius;
        followComponent.DampingIntoCollision = NewDampingIntoCollision;
        followComponent.DampingFromCollision = NewDampingFromCollision;
        isOverriden = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isOverriden || followComponent is null || other.SceneObject.Tag != Tags.Player)
        {
            return;
        }

        followComponent.CameraRadius = oldRadius;
        followComponent.DampingIntoCollision = oldDampingInto;
        followComponent.DampingFromCollision = oldDampingFrom;
        isOverriden = false;
    }

    private IEnumerator WaitForHero()
    {
        while (heroFactory?.HeroInstance is null)
        {
            yield return null;
        }

        hero = heroFactory.HeroInstance;
        virtualCamera = FollowCameraOf(hero.Transform);
        followComponent ??= virtualCamera?.Body as ThirdPersonFollow;
    }

    /// <summary>
    /// The shot that follows the hero with a follow body. The hero's cameras leave its tree when it is prepared, so they
    /// are found by what they follow, not by where they hang.
    /// </summary>
    private VirtualCamera? FollowCameraOf(Transform heroNode)
    {
        var shots = new List<VirtualCamera>();
        Host.FindObjectsOfType(shots, includeInactive: true);
        foreach (var shot in shots)
        {
            if (shot.Body is ThirdPersonFollow && shot.Follow is { } follow && follow.IsChildOf(heroNode))
            {
                return shot;
            }
        }

        return null;
    }
}
