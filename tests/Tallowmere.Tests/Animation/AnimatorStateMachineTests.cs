/*
 * Drives the animator by hand with Evaluate, without a running game, and pins its rules for
 * cross-fades, triggers, any-state transitions, exit times, clip events, blends, parameters and
 * faulty controllers. The tests build small controllers whose clips hold or sweep the arm at known
 * angles, get an animator from AnimationFixture, and read back such things as the arm's angle, the
 * state's name or normalized time. The expected numbers rest on one order within a frame: the
 * state's time advances first, then transitions are checked, and a state just entered starts at 0.
 */
using Tallowmere.Engine.Animation;

namespace Tallowmere.Tests.Animation;

public sealed class AnimatorStateMachineTests
{
    /// <summary>
    /// One step of 0.1 s, so a 0.4 s fade moves on by a quarter each frame and a 1 s clip by a
    /// tenth.
    /// </summary>
    private const float Frame = 0.1f;

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_over_its_duration()
    {
        var controller = new AnimatorController("Fade")
        {
            Parameters = { AnimatorParameter.Bool("Up") },
            States = { AnimatorState.Single("Down", AnimationFixture.Hold("Down", 0f)), AnimatorState.Single("Up", AnimationFixture.Hold("Up", 80f)) },
            Transitions = { AnimatorTransition.Between("Down", "Up", 0.4f, TransitionCondition.IsTrue("Up")) },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        animator.Evaluate(Frame);
        animator.SetBool("Up", true);

        var weights = new List<float>();
        var angles = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            animator.Evaluate(Frame);
            weights.Add(animator.TransitionWeight);
            angles.Add(AnimationFixture.ArmAngle(animator));
        }

        // The frame that starts the fade still has weight 0; the next four add 0.1 / 0.4 = 0.25
        // each, and the sixth shows that the weight stays at 1.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], weights.Select(w => MathF.Round(w, 3)));
        // Each angle is 80° times its weight, so 0.25 gives 20°.
        Assert.Equal([0f, 20f, 40f, 60f, 80f, 80f], angles.Select(a => MathF.Round(a, 1)));
        Assert.Equal("Up", animator.CurrentStateName);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void A_cross_fade_interrupted_by_another_carries_on_from_the_pose_it_had_reached()
    {
        var controller = new AnimatorController("Interrupt")
        {
            Parameters = { AnimatorParameter.Trigger("Next") },
            States = { AnimatorState.Single("A", AnimationFixture.Hold("A", 0f)), AnimatorState.Single("B", AnimationFixture.Hold("B", 80f)), AnimatorState.Single("C", AnimationFixture.Hold("C", -40f)) },
            Transitions =
            {
                AnimatorTransition.Between("A", "B", 0.4f, TransitionCondition.Triggered("Next")),
                AnimatorTransition.Between("B", "C", 0.4f, TransitionCondition.Triggered("Next")),
            },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        animator.SetTrigger("Next");
        animator.Evaluate(Frame);
        animator.Evaluate(Frame);
        animator.Evaluate(Frame);
        // Three frames give weights 0, 0.25 and 0.5, and half of 80° is 40°. The trigger was used
        // up by the first transition, or B to C would have begun already.
        Assert.Equal(40f, AnimationFixture.ArmAngle(animator), 1);

        animator.SetTrigger("Next");
        animator.Evaluate(Frame);
        // CurrentStateName gives the target as soon as a fade begins, which fits the transition
        // out of B firing while A was still fading into it.
        Assert.Equal("C", animator.CurrentStateName);
        // The new fade is at weight 0 and starts from the mixed 40° pose; starting from B's own
        // clip would make the arm jump to 80°.
        Assert.Equal(40f, AnimationFixture.ArmAngle(animator), 1);

        animator.Evaluate(Frame);
        animator.Evaluate(Frame);
        // Two frames on, the weight is 0.5, halfway from 40° to -40°.
        Assert.Equal(0f, AnimationFixture.ArmAngle(animator), 1);
        animator.Evaluate(Frame);
        animator.Evaluate(Frame);
        Assert.Equal(-40f, AnimationFixture.ArmAngle(animator), 1);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var controller = new AnimatorController("Bite")
        {
            Parameters = { AnimatorParameter.Trigger("Bite") },
            States = { AnimatorState.Single("Idle", AnimationFixture.Hold("Idle", 0f)), AnimatorState.Single("Bite", AnimationFixture.Sweep("Bite", 0f, 40f, 0.5f)) },
            Transitions =
            {
                AnimatorTransition.Between("Idle", "Bite", 0f, TransitionCondition.Triggered("Bite")),
                new AnimatorTransition("Bite", "Idle", 0f) { ExitTime = 1f },
            },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        animator.SetTrigger("Bite");
        Assert.True(animator.IsTriggerSet("Bite"));

        var visits = 0;
        var wasBiting = false;
        for (var i = 0; i < 30; i++)
        {
            animator.Evaluate(Frame);
            var biting = animator.CurrentStateName == "Bite";
            // Counts entries into Bite, not frames spent there: only a change from not biting to
            // biting adds one.
            visits += biting && !wasBiting ? 1 : 0;
            wasBiting = biting;
        }

        // Thirty frames last 3 s and the bite 0.5 s, and the way back to Idle needs only its exit
        // time, so a trigger that stayed set would lead to several visits.
        Assert.Equal(1, visits);
        Assert.False(animator.IsTriggerSet("Bite"));
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Bite");
        animator.ResetTrigger("Bite");
        animator.Evaluate(Frame);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        var controller = new AnimatorController("Death")
        {
            Parameters = { AnimatorParameter.Bool("Dead"), AnimatorParameter.Float("Speed") },
            States =
            {
                AnimatorState.Single("Idle", AnimationFixture.Hold("Idle", 0f)),
                AnimatorState.Single("Walk", AnimationFixture.Hold("Walk", 10f)),
                AnimatorState.Single("Dead", AnimationFixture.Sweep("Dead", 0f, 90f)),
            },
            Transitions =
            {
                AnimatorTransition.FromAny("Dead", 0f, TransitionCondition.IsTrue("Dead")),
                AnimatorTransition.Between("Idle", "Walk", 0f, TransitionCondition.Greater("Speed", 0.5f)),
            },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        // Speed stays at 1 for the rest of the test; Walk has no transition of its own, so only
        // the any-state one can leave it.
        animator.SetFloat("Speed", 1f);
        animator.Evaluate(Frame);
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SetBool("Dead", true);
        animator.Evaluate(Frame);
        animator.Evaluate(Frame);
        animator.Evaluate(Frame);

        Assert.Equal("Dead", animator.CurrentStateName);
        // The first of the three frames enters Dead at 0 and the next two add 0.1 each. If the
        // still-true flag re-entered Dead every frame, the time would stay at 0.
        Assert.Equal(0.2f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void An_exit_time_holds_the_transition_until_the_state_has_played_that_far()
    {
        var controller = new AnimatorController("Once")
        {
            States = { AnimatorState.Single("Jump", AnimationFixture.Sweep("Jump", 0f, 50f, 1f)), AnimatorState.Single("Land", AnimationFixture.Hold("Land", 0f)) },
            Transitions = { new AnimatorTransition("Jump", "Land", 0f) { ExitTime = 0.75f } },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        var states = new List<string>();
        for (var i = 0; i < 9; i++)
        {
            animator.Evaluate(Frame);
            states.Add(animator.CurrentStateName);
        }

        // Jump has played 0.7 after seven frames, short of 0.75; the eighth reaches 0.8 and
        // already reports Land.
        Assert.Equal(7, states.Count(s => s == "Jump"));
        Assert.Equal("Land", states[^1]);
    }

    [Fact]
    public void Clip_events_are_raised_once_for_each_time_the_state_plays_past_them()
    {
        // The tracks are borrowed from a still clip, since only the events matter here.
        var steps = new AnimationClip("Steps", 1f, true, AnimationFixture.Hold("Any", 0f).Tracks, [new AnimationEvent(0.25f, "Left"), new AnimationEvent(0.75f, "Right")]);
        var hop = new AnimationClip("Hop", 0.5f, false, AnimationFixture.Hold("Any", 0f).Tracks, [new AnimationEvent(0.4f, "Land")]);
        var controller = new AnimatorController("Events")
        {
            Parameters = { AnimatorParameter.Trigger("Hop") },
            States = { AnimatorState.Single("Steps", steps), AnimatorState.Single("Hop", hop) },
            Transitions = { AnimatorTransition.Between("Steps", "Hop", 0f, TransitionCondition.Triggered("Hop")) },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        var heard = new List<string>();
        animator.EventReached += heard.Add;

        for (var i = 0; i < 25; i++)
        {
            animator.Evaluate(Frame);
        }

        // 25 frames play 2.5 s: Left falls at 0.25, 1.25 and 2.25, Right at 0.75 and 1.75.
        Assert.Equal(["Left", "Right", "Left", "Right", "Left"], heard);

        heard.Clear();
        animator.SetTrigger("Hop");
        for (var i = 0; i < 20; i++)
        {
            animator.Evaluate(Frame);
        }

        // Steps is at 0.6 of its loop when Hop takes over, before the next Right. Hop does not
        // loop, so Land is heard once though the state is held for about 2 s.
        Assert.Equal(["Land"], heard);
    }

    /// <summary>
    /// Outside the points the angle is clamped, so -1 gives 0° and 9 gives 90°. Between them it is
    /// linear: 2 lies halfway from 1 to 3, hence halfway from 30° to 90°, which is 60°.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 15f)]
    [InlineData(1f, 30f)]
    [InlineData(2f, 60f)]
    [InlineData(3f, 90f)]
    [InlineData(9f, 90f)]
    public void A_blend_mixes_the_two_clips_around_its_parameter(float speed, float degrees)
    {
        var controller = new AnimatorController("Locomotion")
        {
            Parameters = { AnimatorParameter.Float("Speed") },
            States =
            {
                AnimatorState.Blended("Move", "Speed", new BlendPoint(0f, AnimationFixture.Hold("Idle", 0f)), new BlendPoint(1f, AnimationFixture.Hold("Walk", 30f, 2f)), new BlendPoint(3f, AnimationFixture.Hold("Run", 90f, 0.5f))),
            },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        animator.SetFloat("Speed", speed);

        animator.Evaluate(Frame);

        Assert.Equal(degrees, AnimationFixture.ArmAngle(animator), 1);
    }

    [Fact]
    public void A_blend_advances_at_the_blended_length_and_speeds_multiply()
    {
        var controller = new AnimatorController("Locomotion")
        {
            Parameters = { AnimatorParameter.Float("Speed", 0.5f) },
            States = { AnimatorState.Blended("Move", "Speed", new BlendPoint(0f, AnimationFixture.Hold("Walk", 0f, 2f)), new BlendPoint(1f, AnimationFixture.Hold("Run", 0f, 1f))).WithSpeed(2f) },
        };
        // No value is set later, so the default of 0.5 applies and the blended length is midway
        // between 2 s and 1 s.
        var animator = AnimationFixture.AnimatorFor(controller);
        animator.Speed = 0.5f;

        animator.Evaluate(0.3f);

        // 0.3 s at 0.5 × 2 over a length of 1.5 s.
        Assert.Equal(0.2f, animator.NormalizedTime, 4);
    }

    [Theory]
    [InlineData(AnimatorParameterKind.Float, 2.5f)]
    [InlineData(AnimatorParameterKind.Integer, 3f)]
    [InlineData(AnimatorParameterKind.Bool, 1f)]
    public void A_parameter_reads_back_at_once_by_name_and_by_hash(AnimatorParameterKind kind, float value)
    {
        var controller = new AnimatorController("Values")
        {
            Parameters = { new AnimatorParameter("Value", kind, 0f) },
            States = { AnimatorState.Single("Idle", AnimationFixture.Hold("Idle", 0f)) },
        };
        var animator = AnimationFixture.AnimatorFor(controller);
        var id = Tallowmere.Engine.Animation.Animator.StringToHash("Value");

        // Each case writes by one key and reads by the other, with no Evaluate between, so both
        // must reach the same value at once.
        switch (kind)
        {
            case AnimatorParameterKind.Float:
                animator.SetFloat("Value", value);
                Assert.Equal(value, animator.GetFloat(id));
                break;
            case AnimatorParameterKind.Integer:
                animator.SetInteger(id, (int)value);
                Assert.Equal((int)value, animator.GetInteger("Value"));
                break;
            default:
                animator.SetBool("Value", true);
                Assert.True(animator.GetBool(id));
                break;
        }

        // An undeclared name and a declared one of another kind are both refused with an
        // exception.
        Assert.Throws<ArgumentException>(() => animator.SetFloat("Missing", 1f));
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("Value"));
    }

    [Fact]
    public void A_controller_that_points_nowhere_names_its_faults()
    {
        // Several faults at once: Flag declared twice and, though a Bool, driving a blend and
        // tested as a trigger; a target and a parameter that do not exist; and a last transition
        // with neither condition nor exit time.
        var controller = new AnimatorController("Broken")
        {
            Parameters = { AnimatorParameter.Bool("Flag"), AnimatorParameter.Bool("Flag") },
            States = { AnimatorState.Single("Idle", AnimationFixture.Hold("Idle", 0f)), AnimatorState.Blended("Blend", "Flag", new BlendPoint(0f, AnimationFixture.Hold("A", 0f))) },
            Transitions =
            {
                AnimatorTransition.Between("Idle", "Nowhere", 0.1f, TransitionCondition.IsTrue("Flag")),
                AnimatorTransition.Between("Idle", "Blend", 0.1f, TransitionCondition.Triggered("Flag")),
                AnimatorTransition.Between("Idle", "Blend", 0.1f, TransitionCondition.IsTrue("Gone")),
                AnimatorTransition.Between("Blend", "Idle", 0.1f),
            },
        };

        var faults = string.Join("\n", controller.FindFaults());

        Assert.Contains("'Flag' twice", faults);
        Assert.Contains("not a float", faults);
        Assert.Contains("missing", faults);
        Assert.Contains("as a Trigger", faults);
        Assert.Contains("'Gone'", faults);
        Assert.Contains("every frame", faults);
        // Creating the animator and evaluating it sit in one lambda, so the test does not settle
        // which of the two throws.
        Assert.Throws<InvalidOperationException>(() => AnimationFixture.AnimatorFor(controller).Evaluate(Frame));
    }
}
