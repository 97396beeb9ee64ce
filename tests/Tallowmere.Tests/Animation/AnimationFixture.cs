using System.Numerics;
using Tallowmere.Engine.Animation;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Animation;

/// <summary>A two-bone arm (a root and an arm one metre above it) and clips that turn the arm about Z by a known angle.</summary>
internal static class AnimationFixture
{
    public static readonly Skeleton Arm = new([new Bone("Root", null, Vector3.Zero), new Bone("Arm", "Root", Vector3.UnitY)]);

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>The arm held still at <paramref name="degrees"/>.</summary>
    public static AnimationClip Hold(string name, float degrees, float length = 1f, bool looping = true) =>
        new(name, length, looping, [new BoneTrack("Arm", new RotationCurve([0f], [AboutZ(degrees)]))]);

    /// <summary>The arm turning steadily from <paramref name="from"/> to <paramref name="to"/> degrees over the clip.</summary>
    public static AnimationClip Sweep(string name, float from, float to, float length = 1f, bool looping = false) =>
        new(name, length, looping, [new BoneTrack("Arm", new RotationCurve([0f, length / 2f, length], [AboutZ(from), AboutZ((from + to) / 2f), AboutZ(to)]))]);

    /// <summary>The arm's turn about Z in the animator's last pose, in degrees.</summary>
    public static float ArmAngle(Animator animator)
    {
        var right = Vector3.TransformNormal(Vector3.UnitX, animator.ModelMatrices[1]);
        return MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
    }

    public static Animator AnimatorFor(AnimatorController controller) =>
        new SceneObject("Rig") { Components = { new Animator { Controller = controller, Skeleton = Arm } } }.GetComponent<Animator>()!;
}
