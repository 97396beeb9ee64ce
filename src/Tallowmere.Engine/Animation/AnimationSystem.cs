/*
 * Holds the registered animators and skins and steps them once per RunFrameStep. Animators go
 * first because skins read the poses they have just computed; swapping the loops would show skins
 * a frame late. Objects add and remove themselves through Register and Unregister, and run in the
 * order they registered.
 */
using Tallowmere.Engine.Platform;

namespace Tallowmere.Engine.Animation;

/// <summary>The frame's animation stage: every running animator poses, then every skin that follows one deforms.</summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> animators = [];
    private readonly List<SkinnedMesh> skins = [];

    public int AnimatorCount => animators.Count;

    internal void Register(Animator animator) => animators.Add(animator);

    internal void Unregister(Animator animator) => animators.Remove(animator);

    internal void Register(SkinnedMesh skin) => skins.Add(skin);

    internal void Unregister(SkinnedMesh skin) => skins.Remove(skin);

    internal void RunFrameStep(float deltaSeconds)
    {
        // By index: an event handler may bring a new animator to life mid-stage.
        for (var i = 0; i < animators.Count; i++)
        {
            // Count is read again on each pass, so an animator registered by a handler is posed in
            // this same stage.
            var animator = animators[i];
            if (animator.IsActiveAndEnabled)
            {
                Guarded(animator, deltaSeconds);
            }
        }

        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            if (skin.IsActiveAndEnabled)
            {
                Guarded(skin);
            }
        }
    }

    /// <summary>
    /// An exception is logged and goes no further, so one failing animator does not stop the rest,
    /// and it is tried again next frame.
    /// </summary>
    private static void Guarded(Animator animator, float deltaSeconds)
    {
        try
        {
            animator.Evaluate(deltaSeconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Guarded(SkinnedMesh skin)
    {
        try
        {
            skin.Refresh();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
