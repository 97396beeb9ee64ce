/*
 * Runs the animation stage inside a whole test game, checking how clock scale, animator speed and
 * the Enabled flag reach the animator, and that a running rig allocates nothing. Both tests build
 * their scenes from Rig, whose sweep turns the arm at a known rate, so animation time can be
 * turned back into an angle.
 */
using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Animation;

public sealed class AnimationStageTests
{
    [Fact]
    public void Animation_runs_after_routines_at_scaled_time_and_moves_the_bone_objects()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", Rig)));
        var animator = game.Host.FindObjectOfType<Animator>()!;
        var arm = game.Host.FindByName("Arm")!.Transform;
        game.RunFrames(1);

        game.Host.Time.Scale = 0.5f;
        animator.Speed = 2f;
        game.Host.RunFrame(0.1f);
        // The clip lasts 1 s, so normalized time equals seconds played: one FrameTime from the
        // first frame, then 0.1 × 0.5 × 2 = 0.1.
        Assert.Equal(0.1f + game.FrameTime, animator.NormalizedTime, 4);

        game.Host.Time.Scale = 0f;
        var held = animator.NormalizedTime;
        game.RunFrames(3);
        Assert.Equal(held, animator.NormalizedTime);

        // The sweep covers 60° over one unit of normalized time, so the bone object should have
        // turned by 60 × held degrees.
        var expected = Vector3.Transform(Vector3.UnitX, AnimationFixture.AboutZ(60f * held));
        Assert.True(Vector3.Distance(expected, arm.TransformDirection(Vector3.UnitX)) < 1e-3f);

        animator.Enabled = false;
        // The clock runs again, so only the disabled animator can account for the time standing
        // still.
        game.Host.Time.Scale = 1f;
        game.RunFrames(3);
        Assert.Equal(held, animator.NormalizedTime);
    }

    [Fact]
    public void Animating_and_skinning_a_running_rig_allocates_nothing_per_frame()
    {
        using var game = TestGame.Start(new TestContent(TestContent.Scene("S", Rig, Rig, Rig)));
        var animators = new List<Animator>();
        game.Host.FindObjectsOfType(animators);
        var id = Animator.StringToHash("Fast");
        // Lets first-use allocations happen before the count begins.
        game.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            foreach (var animator in animators)
            {
                // Flips every 20 frames, so the 300 measured frames start fades in both
                // directions.
                animator.SetBool(id, i % 40 < 20);
                animator.SetFloat("Blend", (i % 30) / 30f);
            }

            game.RunFrames(1);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that three animators were registered, so the zero was not measured on an empty
        // stage.
        Assert.Equal(3, game.Host.Animation.AnimatorCount);
    }

    /// <summary>An arm that sweeps 60° a second, a fast state it fades to and back, and a small skinned mesh.</summary>
    private static SceneObject Rig()
    {
        var controller = new AnimatorController("Rig")
        {
            Parameters = { AnimatorParameter.Bool("Fast"), AnimatorParameter.Float("Blend") },
            States =
            {
                AnimatorState.Single("Sweep", AnimationFixture.Sweep("Sweep", 0f, 60f, 1f, looping: true)),
                AnimatorState.Blended("Fast", "Blend", new BlendPoint(0f, AnimationFixture.Hold("A", 10f)), new BlendPoint(1f, AnimationFixture.Hold("B", 50f))),
            },
            Transitions =
            {
                AnimatorTransition.Between("Sweep", "Fast", 0.2f, TransitionCondition.IsTrue("Fast")),
                AnimatorTransition.Between("Fast", "Sweep", 0.2f, TransitionCondition.IsFalse("Fast")),
            },
        };
        // The third vertex is weighted half to each bone, so skinning has a real blend to do.
        var mesh = new Mesh("Arm", [Vector3.Zero, Vector3.UnitY, Vector3.One], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Color.White, Color.White, Color.White], [0, 1, 2], boneWeights: [BoneWeights.Single(0), BoneWeights.Single(1), new BoneWeights(0, 1, 0, 0, 0.5f, 0.5f)]);
        return new SceneObject("Rig")
        {
            Components = { new Animator { Controller = controller, Skeleton = AnimationFixture.Arm }, new SkinnedMesh { Source = mesh } },
            Children = { AnimationFixture.Arm.BuildBoneTree() },
        };
    }
}
