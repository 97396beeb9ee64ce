/*
 * Checks sampling of animation curves and clips with small hand-made keys whose results can be
 * worked out on paper. Rotation and position curves are sampled directly, then a clip is tested
 * for how it maps plays to seconds and how it writes into a pose through a binding to a skeleton.
 * The last test covers input that the constructors must refuse. AnimationFixture supplies the
 * rotations, the held clip and the two-bone skeleton, and no test leaves state for another.
 */
using System.Numerics;
using Tallowmere.Engine.Animation;

namespace Tallowmere.Tests.Animation;

public sealed class ClipTests
{
    /// <summary>
    /// The uneven times matter: a normalised straight-line blend also gives 45 degrees at 0.5, but
    /// only about 21.6 instead of 22.5 at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.875f, 78.75f)]
    public void Rotation_keys_are_turned_between_at_a_steady_rate(float time, float degrees)
    {
        var curve = new RotationCurve([0f, 1f], [Quaternion.Identity, AnimationFixture.AboutZ(90f)]);

        // W is the cosine of half the turn, so twice its arc cosine gives the angle. Rounding can
        // push W just past 1, where Acos returns NaN, hence the clamp.
        var angle = 2f * MathF.Acos(Math.Clamp(curve.Sample(time).W, -1f, 1f)) * 180f / MathF.PI;

        Assert.Equal(degrees, angle, 2);
    }

    [Fact]
    public void Keys_on_opposite_hemispheres_still_turn_the_short_way()
    {
        // The two quaternions have a negative dot product, so blending them as they stand would go
        // round through 0 degrees. Halfway by the short way is 180 degrees, where W is cos 90 = 0;
        // at 0 degrees it would be 1 or -1.
        var nearlyHalf = AnimationFixture.AboutZ(170f);
        var curve = new RotationCurve([0f, 1f], [nearlyHalf, AnimationFixture.AboutZ(-170f)]);

        var halfway = curve.Sample(0.5f);

        // The short way from 170 to 190 passes 180, not 0.
        Assert.True(MathF.Abs(halfway.W) < 0.01f, $"halfway went the long way: {halfway}");
    }

    [Fact]
    public void A_position_curve_passes_through_its_keys_and_runs_smoothly_between()
    {
        var curve = new VectorCurve([0f, 1f, 2f], [Vector3.Zero, Vector3.UnitY, Vector3.Zero]);

        // The middle key must be hit exactly, and times before the first key or after the last
        // hold the end keys. The keys mirror each other about 1, so 0.5 and 1.5 must give the same
        // height.
        Assert.Equal(Vector3.UnitY, curve.Sample(1f));
        Assert.Equal(Vector3.Zero, curve.Sample(-1f));
        Assert.Equal(Vector3.Zero, curve.Sample(5f));
        Assert.InRange(curve.Sample(0.5f).Y, 0.5f, 1f);
        Assert.Equal(curve.Sample(0.5f).Y, curve.Sample(1.5f).Y, 5);
    }

    [Theory]
    [InlineData(true, 1.25f, 0.5f)]
    [InlineData(true, 3f, 0f)]
    [InlineData(false, 1.25f, 2f)]
    [InlineData(false, -0.5f, 0f)]
    public void A_loop_wraps_and_a_single_play_holds_its_last_frame(bool looping, float plays, float seconds)
    {
        // TimeAt takes a count of plays, not seconds. With a length of 2, 1.25 plays are 2.5
        // seconds, which wrap to 0.5 in a loop and stop at 2 in a single play; a negative count
        // gives 0.
        var clip = AnimationFixture.Hold("Any", 0f, length: 2f, looping: looping);

        Assert.Equal(seconds, clip.TimeAt(plays), 5);
    }

    [Fact]
    public void Bones_without_a_track_keep_the_pose_they_had_and_unknown_bones_are_skipped()
    {
        var clip = new AnimationClip("Partial", 1f, false, [
            new BoneTrack("Tail", new RotationCurve([0f], [AnimationFixture.AboutZ(30f)])),
            new BoneTrack("Arm", new RotationCurve([0f], [AnimationFixture.AboutZ(30f)])),
        ]);
        var pose = new BonePose[2];
        // Sampling leaves untracked bones as they are, so the pose must hold sensible values
        // first; here the bind pose does that.
        AnimationFixture.Arm.CopyBindPose(pose);

        clip.Sample(0f, clip.BindTo(AnimationFixture.Arm), pose);

        Assert.Equal(Quaternion.Identity, pose[0].Rotation);
        // The Arm track has only a rotation curve, so even a tracked bone keeps its bind position.
        Assert.Equal(Vector3.UnitY, pose[1].Position);
        Assert.Equal(1f, Quaternion.Dot(AnimationFixture.AboutZ(30f), pose[1].Rotation), 5);
    }

    [Fact]
    public void Malformed_curves_and_skeletons_are_refused()
    {
        // Assert.Throws wants the exact exception type, so a derived ArgumentOutOfRangeException
        // would fail the ArgumentException cases. Refused here are key times that do not rise, a
        // time without a value, a clip of zero length, a parent listed after its child, and a
        // repeated bone name.
        Assert.Throws<ArgumentException>(() => new RotationCurve([0f, 0f], [Quaternion.Identity, Quaternion.Identity]));
        Assert.Throws<ArgumentException>(() => new VectorCurve([0f], []));
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationFixture.Hold("Empty", 0f, length: 0f));
        Assert.Throws<ArgumentException>(() => new Skeleton([new Bone("Child", "Later", Vector3.Zero), new Bone("Later", null, Vector3.Zero)]));
        Assert.Throws<ArgumentException>(() => new Skeleton([new Bone("Twin", null, Vector3.Zero), new Bone("Twin", null, Vector3.Zero)]));
    }
}
