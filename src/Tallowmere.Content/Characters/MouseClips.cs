/*
 * Builds the mouse's animation clips once, against the skeleton given to the constructor, and from
 * then on only hands them out. Each sketch method chains turns, moves and events onto a
 * ClipSketch, and Build at the end of the chain makes the AnimationClip. The lambdas take p, the
 * progress through the clip from 0 to 1, so their windows and the event times are fractions of the
 * clip, not seconds. A positive x turn tips a bone's front down and a negative one raises it, as
 * the rearing bite's -28 on the hips shows. MouseController then puts the finished clips into its
 * states.
 */
using System.Numerics;
using Tallowmere.Engine.Animation;
using static Tallowmere.Content.Characters.Motion;
using static Tallowmere.Content.Characters.RodentBones;

namespace Tallowmere.Content.Characters;

/// <summary>Every motion of the mouse, written as functions of time over its skeleton.</summary>
public sealed class MouseClips
{
    /// <summary>
    /// Must agree with the tail in MouseShape, whose eight points bound seven segments; SleepSketch
    /// reaches Tail(0) to Tail(6). RatClips keeps a constant of its own.
    /// </summary>
    private const int TailBones = 7;

    public MouseClips(Skeleton skeleton)
    {
        Idle = IdleSketch().Build(skeleton);
        // The two Step events lie half a cycle apart, at 0 and 0.3 s of the 0.6 s loop. Stride and
        // clip length together set the pace of the feet, and MouseParameters.WalkingSpeed is the
        // push at which this clip plays alone, so changing one without the others makes the feet
        // slide.
        Walk = new ClipSketch("Walk", 0.6f, true).Stride(new Gait { Stride = 24f, KneeLift = 45f, Bob = 0.004f, TailSway = 8f, TailRaise = 4f }, TailBones).Event(0f, "Step").Event(0.5f, "Step").Build(skeleton);
        Run = RunSketch().Build(skeleton);
        Backing = new ClipSketch("Backing", 0.8f, true).Stride(new Gait { Stride = 16f, KneeLift = 35f, Bob = 0.003f, Reverse = true, HeadPitch = 12f, EarsBack = 25f, TailSway = 5f }, TailBones).Build(skeleton);
        Jump = JumpSketch().Build(skeleton);
        // The order matters: MouseController binds index 0, 1 and 2 to attack ids 1, 2 and 3. The
        // Bite events come at 0.5 of 0.45 s, 0.5 of 0.4 s and 0.7 of 0.6 s, so at 0.225 s, 0.2 s
        // and 0.42 s.
        Bites = [LungeBite().Build(skeleton), SnapBite().Build(skeleton), RearingBite().Build(skeleton)];
        Eat = EatSketch().Build(skeleton);
        Drink = DrinkSketch().Build(skeleton);
        Sleep = SleepSketch().Build(skeleton);
        // The Fall event uses the same 0.55 that is passed to FallOnSide, about 0.6 s into the
        // clip; move both together, or the event drifts away from the landing.
        Death = new ClipSketch("Death", 1.1f, false, 24).FallOnSide(0.1f, 0.55f, 0.06f, TailBones).Event(0.55f, "Fall").Build(skeleton);
    }

    public AnimationClip Idle { get; }

    public AnimationClip Walk { get; }

    public AnimationClip Run { get; }

    public AnimationClip Backing { get; }

    public AnimationClip Jump { get; }

    /// <summary>The three bites, by attack id 1, 2 and 3.</summary>
    public IReadOnlyList<AnimationClip> Bites { get; }

    public AnimationClip Eat { get; }

    public AnimationClip Drink { get; }

    public AnimationClip Sleep { get; }

    public AnimationClip Death { get; }

    /// <summary>
    /// Kept by hand: a clip added to the class is missing here until it is listed too. The bites
    /// are spread in, so a longer Bites needs no change.
    /// </summary>
    public IEnumerable<AnimationClip> All => [Idle, Walk, Run, Backing, Jump, .. Bites, Eat, Drink, Sleep, Death];

    /// <summary>Breathes, sniffs twice with quick nods of the nose, twitches an ear, and lets the tail drift.</summary>
    private static ClipSketch IdleSketch() => new ClipSketch("Idle", 3f, true, 48)
        .Breathing(4f, 0.0015f)
        .Turn(Head, p => new Vector3((2.5f * Wave(p, 18f) * (Bump(p, 0.1f, 0.3f) + Bump(p, 0.55f, 0.72f))) - (4f * Bump(p, 0.1f, 0.3f)), 6f * Wave(p, 1f), 0f))
        .Turn(Neck, p => new Vector3(-3f * Bump(p, 0.1f, 0.3f), 0f, 0f))
        .Turn(EarLeft, p => new Vector3(-18f * Bump(p, 0.8f, 0.86f), 0f, 10f * Bump(p, 0.8f, 0.86f)))
        .Turn(EarRight, p => new Vector3(-6f * Bump(p, 0.4f, 0.45f), 0f, 0f))
        .TailSway(TailBones, 6f, 3f, 1f);

    /// <summary>A scurry: quick bounds that rock the body, the back stretching and bunching, ears laid back and the tail streaming behind.</summary>
    private static ClipSketch RunSketch() => new ClipSketch("Run", 0.28f, true, 16)
        .Stride(new Gait { Stride = 48f, KneeLift = 60f, Bob = 0.014f, SpineSway = 2f, SpineFlex = 7f, TailSway = 4f, TailRaise = 14f, HeadPitch = -4f, EarsBack = 40f, FrontLeft = 0f, FrontRight = 0.1f, HindLeft = 0.5f, HindRight = 0.6f }, TailBones)
        .Turn(Root, p => new Vector3(3.5f * Wave(p, 1f, 0.25f), 0f, 0f))
        .Move(Chest, p => new Vector3(0f, 0f, 0.012f * Wave(p, 1f)))
        .Move(Hips, p => new Vector3(0f, 0.004f * Wave(p, 1f, 0.5f), -0.008f * Wave(p, 1f)))
        .Event(0f, "Step")
        .Event(0.5f, "Step");

    /// <summary>Crouches, springs with the hind legs, then tucks and holds the airborne pose until it lands.</summary>
    private static ClipSketch JumpSketch()
    {
        // Bump terms fade out again when their window closes, while Ease terms keep their full
        // value, so the Ease terms alone make up the airborne pose. The root, for example, dips by
        // up to 0.005 early on and ends 0.01 above its rest height. The clip does not loop, so
        // that last pose lasts as long as the state does.
        var clip = new ClipSketch("Jump", 0.6f, false, 24)
            .Move(Root, p => new Vector3(0f, (-0.005f * Bump(p, 0f, 0.4f)) + (0.01f * Ease(p, 0.3f, 0.5f)), 0f))
            .Turn(Hips, p => new Vector3((4f * Bump(p, 0f, 0.3f)) - (14f * Bump(p, 0.25f, 0.6f)) + (4f * Ease(p, 0.55f, 0.9f)), 0f, 0f))
            .Turn(Head, p => new Vector3(-8f * Ease(p, 0.25f, 0.5f), 0f, 0f))
            .Ears(p => 20f * Ease(p, 0.25f, 0.5f));
        foreach (var side in new[] { "L", "R" })
        {
            // The hind leg crouches, kicks and tucks in turn. Both bumps are over by 0.55 and the
            // ease is complete at 0.8, which leaves the upper leg at -25 and the lower at -30 for
            // the rest of the jump.
            clip.Turn(HindUpper(side), p => new Vector3((-20f * Bump(p, 0f, 0.3f)) + (45f * Bump(p, 0.25f, 0.55f)) - (25f * Ease(p, 0.5f, 0.8f)), 0f, 0f))
                .Turn(HindLower(side), p => new Vector3((-30f * Bump(p, 0f, 0.3f)) + (20f * Bump(p, 0.25f, 0.55f)) - (30f * Ease(p, 0.5f, 0.8f)), 0f, 0f))
                .Turn(FrontUpper(side), p => new Vector3(-40f * Ease(p, 0.3f, 0.6f), 0f, 0f))
                .Turn(FrontLower(side), p => new Vector3(35f * Ease(p, 0.3f, 0.6f), 0f, 0f));
        }

        return clip.TailSway(TailBones, 0f, 12f * 1f, 1f);
    }

    /// <summary>Bite 1: a straight lunge, head thrust forward and down, snapping at the end.</summary>
    private static ClipSketch LungeBite() => new ClipSketch("Bite1", 0.45f, false, 18)
        .Move(Root, p => new Vector3(0f, 0f, 0.03f * Bump(p, 0.1f, 0.9f)))
        .Turn(Hips, p => new Vector3(-6f * Bump(p, 0f, 0.3f), 0f, 0f))
        .Turn(Chest, p => new Vector3(10f * Bump(p, 0.2f, 0.8f), 0f, 0f))
        .Turn(Neck, p => new Vector3((-12f * Bump(p, 0f, 0.3f)) + (18f * Bump(p, 0.25f, 0.75f)), 0f, 0f))
        .Turn(Head, p => new Vector3(12f * Bump(p, 0.3f, 0.7f), 0f, 0f))
        .Ears(p => 30f * Bump(p, 0f, 0.9f))
        .Event(0.5f, "Bite");

    /// <summary>Bite 2: a sideways snap, the head whipping from one side to the other.</summary>
    private static ClipSketch SnapBite() => new ClipSketch("Bite2", 0.4f, false, 18)
        .Turn(Spine, p => new Vector3(0f, -10f * Wave(p, 1f) * Bump(p, 0f, 1f), 0f))
        .Turn(Neck, p => new Vector3(8f * Bump(p, 0.3f, 0.7f), -25f * Wave(p, 1f) * Bump(p, 0f, 1f), 0f))
        .Turn(Head, p => new Vector3(10f * Bump(p, 0.35f, 0.65f), -15f * Wave(p, 1f) * Bump(p, 0f, 1f), 10f * Wave(p, 1f) * Bump(p, 0f, 1f)))
        .Ears(p => 25f * Bump(p, 0f, 1f))
        .TailSway(TailBones, 12f, 0f, 1f)
        .Event(0.5f, "Bite");

    /// <summary>Bite 3: rears up on the hind legs, front paws raised, and strikes down.</summary>
    private static ClipSketch RearingBite()
    {
        // The hips rear until 0.6 while the neck starts its downward stroke at 0.45, so the strike
        // overlaps the drop. The Bite event at 0.7 must stay inside the neck's window of 0.45 to
        // 0.85 to coincide with the strike.
        var clip = new ClipSketch("Bite3", 0.6f, false, 24)
            .Turn(Hips, p => new Vector3(-28f * Bump(p, 0f, 0.6f), 0f, 0f))
            .Turn(Neck, p => new Vector3((-10f * Bump(p, 0f, 0.45f)) + (16f * Bump(p, 0.45f, 0.85f)), 0f, 0f))
            .Turn(Head, p => new Vector3(8f * Bump(p, 0.45f, 0.8f), 0f, 0f))
            .Ears(p => 35f * Bump(p, 0f, 1f))
            .Event(0.7f, "Bite");
        foreach (var side in new[] { "L", "R" })
        {
            // The hind legs turn by +28 over the same window in which the hips turn by -28, so the
            // two cancel and the legs stay upright under the rearing body. Change the amount or
            // the window in both places.
            clip.Turn(HindUpper(side), p => new Vector3(28f * Bump(p, 0f, 0.6f), 0f, 0f))
                .Turn(FrontUpper(side), p => new Vector3(-50f * Bump(p, 0.05f, 0.65f), 0f, 0f))
                .Turn(FrontLower(side), p => new Vector3(60f * Bump(p, 0.05f, 0.65f), 0f, 0f));
        }

        // The tail hangs from the hips; without this it would sink into the ground as they rear.
        return clip.Turn(Tail(0), p => new Vector3(30f * Bump(p, 0f, 0.6f), 0f, 0f)).TailSway(TailBones, 0f, 6f, 1f);
    }

    /// <summary>Sits up on its haunches with the food in its front paws at its mouth, and nibbles.</summary>
    private static ClipSketch EatSketch()
    {
        // Most of the pose is constant, so the clip holds no sitting-up motion; the controller's
        // 0.3 fade into Eat supplies it. The waves run a whole number of times, 8, 1 and 2, so
        // that the loop's end meets its start.
        var clip = new ClipSketch("Eat", 1.2f, true, 36)
            .Turn(Hips, p => new Vector3(-26f, 0f, 0f))
            .Move(Hips, p => new Vector3(0f, 0.03f, -0.01f))
            .Turn(Spine, p => new Vector3(-6f, 0f, 0f))
            .Turn(Chest, p => new Vector3(4f, 0f, 0f))
            .Turn(Neck, p => new Vector3(18f, 0f, 0f))
            .Turn(Head, p => new Vector3(22f + (4f * Wave(p, 8f)), 3f * Wave(p, 1f), 0f))
            .Ears(p => 5f * Wave(p, 2f))
            .Turn(Tail(0), p => new Vector3(34f, 0f, 0f))
            .Event(0f, "Nibble")
            .Event(0.5f, "Nibble");
        foreach (var side in new[] { "L", "R" })
        {
            // Undoes the hips for the hind legs: +26 cancels their -26 turn, and the 0.026 drop
            // takes back most of their 0.03 lift, keeping the feet near the ground.
            clip.Turn(HindUpper(side), p => new Vector3(26f, 0f, 0f))
                .Move(HindUpper(side), p => new Vector3(0f, -0.026f, -0.012f))
                .Turn(HindLower(side), p => new Vector3(-10f, 0f, 0f))
                .Move(FrontUpper(side), p => new Vector3(0f, -0.004f, 0.045f))
                .Turn(FrontUpper(side), p => new Vector3(-62f + (5f * Wave(p, 8f)), 0f, 0f))
                .Turn(FrontLower(side), p => new Vector3(-35f, 0f, 0f));
        }

        return clip.TailSway(TailBones, 5f, 0f, 1f);
    }

    /// <summary>Leans forward and dips its head to the water, lapping, then looks up.</summary>
    private static ClipSketch DrinkSketch()
    {
        // One envelope for the whole body: it rises from 0.05 to 0.25, holds at 1, and falls from
        // 0.8 to 0.95. It is 0 at both ends of the clip, so the loop closes in the resting pose.
        var dip = (float p) => Ease(p, 0.05f, 0.25f) * (1f - Ease(p, 0.8f, 0.95f));
        // At full dip the turns of spine, chest, neck and head add up to 4 + 7 + 11 + 9 = 31,
        // spread out so that no single joint folds sharply. Both Lap events fall within the hold,
        // while the head is down.
        var clip = new ClipSketch("Drink", 1.6f, true, 48)
            .Turn(Spine, p => new Vector3(4f * dip(p), 0f, 0f))
            .Turn(Chest, p => new Vector3(7f * dip(p), 0f, 0f))
            .Turn(Neck, p => new Vector3(11f * dip(p), 0f, 0f))
            .Turn(Head, p => new Vector3((9f * dip(p)) + (3f * Wave(p, 10f) * dip(p)), 0f, 0f))
            .Ears(p => 10f * dip(p))
            .Event(0.4f, "Lap")
            .Event(0.6f, "Lap");
        foreach (var side in new[] { "L", "R" })
        {
            clip.Turn(FrontUpper(side), p => new Vector3(18f * dip(p), 0f, 0f))
                .Turn(FrontLower(side), p => new Vector3(-14f * dip(p), 0f, 0f));
        }

        return clip.TailSway(TailBones, 4f, 0f, 1f);
    }

    /// <summary>Curled in a ring on its belly, nose tucked to its flank, tail wrapped round, breathing slowly.</summary>
    private static ClipSketch SleepSketch()
    {
        // The ring comes from yaw shared along the body: -18 + 34 + 36 + 30 + 32 = 114 from hips
        // to head. Only the small waves on the spine and head move, once per 4 s loop, as the
        // breath.
        var clip = new ClipSketch("Sleep", 4f, true, 32)
            .Move(Root, p => new Vector3(0f, -0.01f, 0f))
            .Turn(Hips, p => new Vector3(0f, -18f, 0f))
            .Turn(Spine, p => new Vector3(4f, 34f, 0f))
            .Move(Spine, p => new Vector3(0f, 0.002f * Wave(p, 1f), 0f))
            .Turn(Chest, p => new Vector3(2f, 36f, 0f))
            .Turn(Neck, p => new Vector3(8f, 30f, 0f))
            .Turn(Head, p => new Vector3(12f + (1.5f * Wave(p, 1f)), 32f, -10f))
            .Ears(p => 35f);
        foreach (var side in new[] { "L", "R" })
        {
            // Worked out once per side, outside the lambda, because the lids stay shut for the
            // whole clip. It reads MouseShape.Shape rather than the skeleton, so the lids fit that
            // shape's eyes.
            var closing = Eyelids.Closing(MouseShape.Shape, side == "L" ? 1f : -1f);
            clip.Move(Eyelid(side), p => closing);
            clip.Turn(FrontUpper(side), p => new Vector3(-45f, 0f, 0f))
                .Turn(HindUpper(side), p => new Vector3(-30f, 0f, 0f));
        }

        for (var i = 0; i < TailBones; i++)
        {
            // Seven equal turns of -32 add up to -224, which wraps the tail well past a half
            // circle.
            clip.Turn(Tail(i), p => new Vector3(1f, -32f, 0f));
        }

        return clip;
    }
}
