/*
 * Drives a follow boom through walking, standing, warping and climbing, and reads its swing in
 * degrees from Rest.Current. The tests set a short wait and quick damping, then run the game long
 * enough for the swing to settle or to prove that it does not start. Frames are counted at 50 a
 * second, which Walk and the climbing loop rely on for their speed of 1 m/s.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;

namespace Tallowmere.Tests.Cameras;

/// <summary>The follow boom's resting swing: round to the side once its target has walked and then stood still, and back at its first step.</summary>
public sealed class FollowRestTests
{
    /// <summary>
    /// Moving is the boom's ordinary yaw and Resting the swing it goes to, both in degrees; After
    /// is the wait in seconds. The two swings lie far apart, so a tolerance of 1 degree cannot
    /// confuse them.
    /// </summary>
    private const float Moving = 10f;
    private const float Resting = 100f;
    private const float After = 1f;

    [Fact]
    public void A_target_that_walks_and_stands_still_is_filmed_from_its_side_until_its_first_step()
    {
        using var rig = new CameraRig();
        var body = Body();
        rig.Follow("Follow", body: body);
        Walk(rig, 1f);

        // Stops just short of the wait, so the swing must not have begun at all.
        rig.Game.Run(After * 0.9f);
        Assert.Equal(Moving, body.Rest.Current, 0.01f);

        rig.Game.Run(3f);
        Assert.Equal(Resting, body.Rest.Current, 1f);
        var seen = rig.Camera.Transform.Position - rig.Target.Position;
        // At 100 degrees a 2 m boom has passed the target's side: about 2 × sin 100° = 1.97 m to
        // the right and 0.35 m ahead. Both dot products are therefore positive.
        Assert.True(Vector3.Dot(seen, rig.Target.Forward) > 0f && Vector3.Dot(seen, rig.Target.Right) > 0f, $"A resting boom swung {Resting} degrees stands at {seen} from its target, not ahead on its right.");

        Walk(rig, 0.5f);
        Assert.Equal(Moving, body.Rest.Current, 1f);
    }

    [Fact]
    public void A_boom_told_when_to_rest_rests_only_then_and_swings_back_when_it_stops()
    {
        using var rig = new CameraRig();
        var busy = false;
        var body = Body();
        // The lambda captures the variable itself, so the later assignments to busy reach the boom
        // without setting Only again.
        body.Rest.Only = () => busy;
        rig.Follow("Follow", body: body);
        rig.Game.RunFrames(1);

        rig.Game.Run(After + 3f);
        Assert.Equal(Moving, body.Rest.Current, 0.01f);

        // The target has not walked in this test, yet the boom now rests: the condition stands in
        // for the walk that is otherwise needed first.
        busy = true;
        rig.Game.Run(After + 3f);
        Assert.Equal(Resting, body.Rest.Current, 1f);

        busy = false;
        rig.Game.Run(0.5f);
        Assert.Equal(Moving, body.Rest.Current, 1f);
    }

    /// <summary>A target just placed, or warped, holds the view it arrived to; one climbing straight up a wall is not resting.</summary>
    [Theory]
    [InlineData("placed")]
    [InlineData("warped")]
    [InlineData("climbing")]
    public void A_target_that_has_not_walked_since_it_arrived_or_that_climbs_keeps_the_moving_swing(string what)
    {
        using var rig = new CameraRig();
        var body = Body();
        var follow = rig.Follow("Follow", body: body);
        rig.Game.RunFrames(1);
        if (what != "placed")
        {
            // The walk makes the target ready to rest, so the warped case shows that a warp
            // cancels this and the climbing case that rising counts as movement.
            Walk(rig, 1f);
        }

        if (what == "warped")
        {
            var jump = new Vector3(20f, 0f, 5f);
            rig.Target.Position += jump;
            // Reports the same offset that was just added to the position, so the jump is taken as
            // a warp and not as a very fast step.
            follow.OnTargetObjectWarped(rig.Target, jump);
        }

        // Four seconds, well past the wait of one, so a boom that was going to rest would have
        // swung by now.
        for (var frame = 0; frame < 4 * 50; frame++)
        {
            if (what == "climbing")
            {
                rig.Target.Position += Vector3.UnitY * 0.02f;
            }

            rig.Game.RunFrames(1);
        }

        Assert.Equal(Moving, body.Rest.Current, 0.01f);
    }

    /// <summary>
    /// Rest is filled in without new, so the values go into the object the body already holds.
    /// WakeDamping is shorter than Damping, which is why half a second is enough for the way back.
    /// </summary>
    private static ThirdPersonFollow Body() => new()
    {
        Damping = Vector3.Zero,
        DampingFromCollision = 0f,
        CameraDistance = 2f,
        BoomYaw = Moving,
        Rest = { After = After, Swing = Resting, Damping = 0.5f, WakeDamping = 0.2f },
    };

    /// <summary>Walks the target forward at a metre a second for <paramref name="seconds"/>.</summary>
    private static void Walk(CameraRig rig, float seconds)
    {
        // Half a second gives 25 frames and half a metre of walking.
        for (var frame = 0; frame < seconds * 50; frame++)
        {
            rig.Target.Position += rig.Target.Forward * 0.02f;
            rig.Game.RunFrames(1);
        }
    }
}
