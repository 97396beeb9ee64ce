using System.Numerics;
using static Tallowmere.Content.Characters.Motion;
using static Tallowmere.Content.Characters.RodentBones;

namespace Tallowmere.Content.Characters;

/// <summary>Motions that every rodent's clips are made of: the stride, breathing, the tail's sway and the fall onto one side.</summary>
internal static class RodentMotions
{
    /// <summary>Legs swing back on the ground and lift as they come forward; the body bobs twice a stride.</summary>
    public static ClipSketch Stride(this ClipSketch clip, Gait gait, int tailBones)
    {
        var direction = gait.Reverse ? -1f : 1f;
        clip.Leg(FrontUpper("L"), FrontLower("L"), FrontPaw("L"), gait, gait.FrontLeft, direction, 1f)
            .Leg(FrontUpper("R"), FrontLower("R"), FrontPaw("R"), gait, gait.FrontRight, direction, 1f)
            .Leg(HindUpper("L"), HindLower("L"), HindPaw("L"), gait, gait.HindLeft, direction, -1f)
            .Leg(HindUpper("R"), HindLower("R"), HindPaw("R"), gait, gait.HindRight, direction, -1f)
            .Move(Root, p => new Vector3(0f, (gait.Bob * (0.5f + (0.5f * Wave(p, 2f, 0.25f * direction)))) - gait.Crouch, 0f))
            .Turn(Hips, p => new Vector3(0f, gait.SpineSway * Wave(p * direction), 0f))
            .Turn(Spine, p => new Vector3(-gait.SpineFlex * Wave(p * direction), 0f, 0f))
            .Turn(Chest, p => new Vector3(gait.SpineFlex * Wave(p * direction), -gait.SpineSway * Wave(p * direction), 0f))
            .Turn(Head, p => new Vector3(gait.HeadPitch + (gait.SpineFlex * 0.5f * Wave(p * direction)), gait.SpineSway * 0.5f * Wave(p * direction), 0f))
            .Ears(p => gait.EarsBack)
            .TailSway(tailBones, gait.TailSway, gait.TailRaise, 1f, direction);
        return clip;
    }

    /// <summary>One leg's stride; the paw turns back against the leg so that it stays flat on the ground and does not dig in.</summary>
    public static ClipSketch Leg(this ClipSketch clip, string upper, string lower, string paw, Gait gait, float offset, float direction, float kneeSign)
    {
        float Swing(float p) => gait.Stride * Wave((p * direction) + offset);
        float Knee(float p) => kneeSign * gait.KneeLift * MathF.Max(0f, -MathF.Cos(MathF.Tau * ((p * direction) + offset)));
        return clip
            .Turn(upper, p => new Vector3(Swing(p), 0f, 0f))
            .Turn(lower, p => new Vector3(Knee(p), 0f, 0f))
            .Turn(paw, p => new Vector3(-0.9f * (Swing(p) + Knee(p)), 0f, 0f));
    }

    /// <summary>The tail swings in a wave that runs from root to tip.</summary>
    public static ClipSketch TailSway(this ClipSketch clip, int tailBones, float degrees, float raise, float cycles, float direction = 1f)
    {
        for (var i = 0; i < tailBones; i++)
        {
            var bone = i;
            clip.Turn(Tail(bone), p => new Vector3(raise / (bone + 1f), degrees * Wave(p * direction, cycles, -bone * 0.12f), 0f));
        }

        return clip;
    }

    /// <summary>The chest rises and falls; the head follows a little.</summary>
    public static ClipSketch Breathing(this ClipSketch clip, float cycles, float depth) => clip
        .Move(Chest, p => new Vector3(0f, depth * Wave(p, cycles), 0f))
        .Turn(Spine, p => new Vector3(-depth * 40f * Wave(p, cycles), 0f, 0f));

    /// <summary>Both ears laid back by <paramref name="degrees"/> as the phase goes.</summary>
    public static ClipSketch Ears(this ClipSketch clip, Func<float, float> degrees) => clip
        .Turn(EarLeft, p => new Vector3(-degrees(p), 0f, 0f))
        .Turn(EarRight, p => new Vector3(-degrees(p), 0f, 0f));

    /// <summary>
    /// Topples onto the left side between <paramref name="start"/> and <paramref name="end"/> of the
    /// phase, lifted so that the flank rests on the ground, legs stiff and the tail limp.
    /// </summary>
    public static ClipSketch FallOnSide(this ClipSketch clip, float start, float end, float flank, int tailBones)
    {
        clip.Turn(Root, p => new Vector3(0f, 0f, 90f * Topple(p, start, end)))
            .Move(Root, p => new Vector3(0f, flank * Topple(p, start, end), 0f))
            .Turn(Neck, p => new Vector3(10f * Ease(p, start, end), 0f, 0f))
            .Turn(Head, p => new Vector3(15f * Ease(p, start, end), 0f, 0f))
            .Ears(p => 30f * Ease(p, start, end));
        foreach (var side in new[] { "L", "R" })
        {
            clip.Turn(FrontUpper(side), p => new Vector3(-35f * Ease(p, start, end), 0f, 0f))
                .Turn(FrontLower(side), p => new Vector3(25f * Ease(p, start, end), 0f, 0f))
                .Turn(HindUpper(side), p => new Vector3(30f * Ease(p, start, end), 0f, 0f))
                .Turn(HindLower(side), p => new Vector3(-20f * Ease(p, start, end), 0f, 0f));
        }

        for (var i = 0; i < tailBones; i++)
        {
            // About the body's side axis, which lies upright once the body is on its side: the tail curls along the ground.
            clip.Turn(Tail(i), p => new Vector3(8f * Ease(p, start, end), 0f, 0f));
        }

        return clip;
    }

    /// <summary>Falls faster and faster, overshoots a little on landing and settles.</summary>
    private static float Topple(float phase, float start, float end)
    {
        var t = Math.Clamp((phase - start) / (end - start), 0f, 1f);
        var fall = t * t;
        var settle = phase > end ? 0.06f * MathF.Sin(MathF.PI * Math.Clamp((phase - end) / 0.15f, 0f, 1f)) : 0f;
        return fall - settle;
    }
}
