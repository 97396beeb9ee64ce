using System.Numerics;
using Tallowmere.Engine.Animation;
using static Tallowmere.Content.Characters.Motion;
using static Tallowmere.Content.Characters.RodentBones;

namespace Tallowmere.Content.Characters;

/// <summary>The rat's motions: a low, prowling idle, a patrol walk, a galloping chase, a lunging bite, a recoil and a death.</summary>
public sealed class RatClips
{
    private const int TailBones = 7;

    public RatClips(Skeleton skeleton)
    {
        Idle = IdleSketch().Build(skeleton);
        Walk = new ClipSketch("Walk", 0.8f, true).Stride(new Gait { Stride = 22f, KneeLift = 40f, Bob = 0.006f, SpineSway = 5f, TailSway = 10f, HeadPitch = 6f }, TailBones).Event(0f, "Step").Event(0.5f, "Step").Build(skeleton);
        Run = new ClipSketch("Run", 0.38f, true).Stride(new Gait { Stride = 36f, KneeLift = 55f, Bob = 0.016f, SpineSway = 2f, SpineFlex = 7f, TailSway = 5f, TailRaise = 6f, HeadPitch = 2f, EarsBack = 30f, FrontLeft = 0f, FrontRight = 0.08f, HindLeft = 0.5f, HindRight = 0.58f }, TailBones).Event(0f, "Step").Build(skeleton);
        Bite = BiteSketch().Build(skeleton);
        Hit = HitSketch().Build(skeleton);
        Death = new ClipSketch("Death", 1.2f, false, 24).FallOnSide(0.1f, 0.55f, 0.085f, TailBones).Event(0.55f, "Fall").Build(skeleton);
    }

    public AnimationClip Idle { get; }

    public AnimationClip Walk { get; }

    public AnimationClip Run { get; }

    public AnimationClip Bite { get; }

    public AnimationClip Hit { get; }

    public AnimationClip Death { get; }

    public IEnumerable<AnimationClip> All => [Idle, Walk, Run, Bite, Hit, Death];

    /// <summary>Head low and sniffing the air, shoulders hunched, the tail's tip flicking.</summary>
    private static ClipSketch IdleSketch() => new ClipSketch("Idle", 2.5f, true, 40)
        .Breathing(3f, 0.002f)
                .Turn(Neck, p => new Vector3(8f, 8f * Wave(p, 1f), 0f))
        .Turn(Head, p => new Vector3((-10f * Bump(p, 0.3f, 0.55f)) + (3f * Wave(p, 14f) * Bump(p, 0.3f, 0.55f)), 10f * Wave(p, 1f, 0.2f), 0f))
        .Ears(p => 10f + (15f * Bump(p, 0.7f, 0.76f)))
        .TailSway(TailBones, 8f, 2f, 1f);

    /// <summary>Draws back with the head raised, then lunges some 12 cm, so that the nose reaches a bite's range from the pivot.</summary>
    private static ClipSketch BiteSketch() => new ClipSketch("Bite", 0.55f, false, 22)
        .Move(Root, p => new Vector3(0f, 0f, (-0.04f * Bump(p, 0f, 0.35f)) + (0.12f * Bump(p, 0.3f, 0.9f))))
                .Turn(Chest, p => new Vector3((-8f * Bump(p, 0f, 0.35f)) + (5f * Bump(p, 0.3f, 0.8f)), 0f, 0f))
        .Turn(Neck, p => new Vector3((-22f * Bump(p, 0f, 0.35f)) + (8f * Bump(p, 0.3f, 0.75f)), 0f, 0f))
        .Turn(Head, p => new Vector3(8f * Bump(p, 0.35f, 0.7f), 0f, 0f))
        .Ears(p => 35f * Bump(p, 0f, 1f))
        .TailSway(TailBones, 6f, 4f, 1f)
        .Event(0.55f, "Bite");

    /// <summary>Struck: thrown back, head jerked aside, ears flat, then recovering.</summary>
    private static ClipSketch HitSketch() => new ClipSketch("Hit", 0.45f, false, 18)
        .Move(Root, p => new Vector3(0f, 0.01f * Bump(p, 0f, 0.4f), -0.05f * Bump(p, 0f, 1f)))
        .Turn(Hips, p => new Vector3(-10f * Bump(p, 0f, 0.6f), 0f, 0f))
        .Turn(Neck, p => new Vector3(-22f * Bump(p, 0f, 0.6f), 15f * Bump(p, 0f, 0.7f), 0f))
        .Turn(Head, p => new Vector3(-10f * Bump(p, 0f, 0.5f), 10f * Bump(p, 0f, 0.6f), 12f * Bump(p, 0f, 0.6f)))
        .Ears(p => 40f * Bump(p, 0f, 1f))
        .TailSway(TailBones, 14f, 8f, 1f)
        .Event(0f, "Hurt");
}
