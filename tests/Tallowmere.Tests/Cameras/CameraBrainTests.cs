/*
 * Runs virtual cameras, the brain and the impulse listener frame by frame in a CameraRig, and
 * compares the filming camera with the shot that should be live. The rig runs at 50 frames a
 * second, so a frame is 0.02 s and blend times can be counted in frames. A changed priority or a
 * switched shot is picked up when the next frame runs, so the tests change something, run frames
 * and then assert. Two private components move the target for the tests that need it in motion.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Cameras;

public sealed class CameraBrainTests
{
    [Fact]
    public void The_highest_priority_is_live_and_a_tie_goes_to_the_shot_switched_on_last()
    {
        using var rig = new CameraRig();
        // Without a blend the camera stands exactly at the live shot after one frame, so its X
        // tells which shot is filming.
        rig.Brain.DefaultBlendTime = 0f;
        var first = rig.Still("First", new Vector3(1, 0, 0));
        var second = rig.Still("Second", new Vector3(2, 0, 0), priority: 12);
        rig.Game.RunFrames(1);
        Assert.Same(second, rig.Brain.LiveCamera);
        Assert.Equal(2f, rig.Camera.Transform.Position.X, 4);

        second.Priority = 5;
        rig.Game.RunFrames(1);
        Assert.Same(first, rig.Brain.LiveCamera);

        // Third and First now tie at 10 while Second is down at 5, and Third wins because it was
        // switched on later.
        var third = rig.Still("Third", new Vector3(3, 0, 0));
        rig.Game.RunFrames(1);
        Assert.Same(third, rig.Brain.LiveCamera);

        // A frame spent switched off makes First the latest of the tied shots once it returns,
        // although it was created before Third.
        first.SceneObject.SetActive(false);
        rig.Game.RunFrames(1);
        first.SceneObject.SetActive(true);
        rig.Game.RunFrames(1);
        Assert.Same(first, rig.Brain.LiveCamera);
        Assert.True(first.IsLive && !third.IsLive);

        first.Enabled = false;
        third.Enabled = false;
        second.Enabled = false;
        rig.Game.RunFrames(1);
        Assert.Null(rig.Brain.LiveCamera);
        // With no shot left the brain has no live camera, and the filming camera stays where the
        // last one, First at X 1, had put it.
        Assert.Equal(1f, rig.Camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_change_of_shot_blends_with_ease_in_and_out_and_cuts_when_the_new_shot_is_invalid()
    {
        using var rig = new CameraRig();
        rig.Brain.DefaultBlendTime = 1f;
        rig.Still("Left", new Vector3(0, 0, 0));
        var right = rig.Still("Right", new Vector3(10, 0, 0), priority: 5);
        rig.Game.RunFrames(2);

        right.Priority = 20;
        // Five frames are 0.1 s of a 1 s blend. A linear blend over 10 metres would be near 1 by
        // now, so the bound of 0.5 shows the slow start.
        rig.Game.RunFrames(5);
        var early = rig.Camera.Transform.Position.X;
        rig.Game.RunFrames(20);
        var half = rig.Camera.Transform.Position.X;
        Assert.True(rig.Brain.IsBlending);
        Assert.InRange(early, 0.01f, 0.5f);
        // After 25 of 50 frames the eased curve is at its middle, which is 5 of the 10 metres.
        Assert.Equal(5f, half, 1);

        // This makes 51 frames in all, one more than the blend needs.
        rig.Game.RunFrames(26);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(10f, rig.Camera.Transform.Position.X, 4);

        right.Priority = 0;
        rig.Game.RunFrames(10);
        right.Priority = 20;
        // The camera is ten frames into the blend back to Left. Marking the state of Right as
        // invalid makes the brain jump to it and drop the blend.
        right.PreviousStateIsValid = false;
        rig.Game.RunFrames(1);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(10f, rig.Camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_warped_target_carries_the_damped_shot_with_it_and_the_brain_cuts_out_of_a_blend()
    {
        using var rig = new CameraRig();
        rig.Brain.DefaultBlendTime = 2f;
        rig.Still("Overview", new Vector3(0, 20, 0));
        var follow = rig.Follow("Follow", priority: 5, new ThirdPersonFollow { Damping = new Vector3(0.5f), CameraDistance = 3f, VerticalArmLength = 1f });
        // The target walks 30 steps of 0.07, or 2.1 metres, so that the damped shot trails behind
        // it before the warp.
        for (var i = 0; i < 30; i++)
        {
            rig.Target.Position += new Vector3(0, 0, 0.07f);
            rig.Game.RunFrames(1);
        }

        follow.Priority = 20;
        rig.Game.RunFrames(10);
        Assert.True(rig.Brain.IsBlending);
        // The target stands still by now, so this offset changes little in a single frame and can
        // be compared with the one after the warp.
        var lagBefore = follow.State.Position - rig.Target.Position;

        var jump = new Vector3(100, 0, -40);
        rig.Target.Position += jump;
        // The shot must be told the same distance the target moved, before the next frame runs.
        // Otherwise damping would treat the jump as ordinary movement and trail far behind.
        follow.OnTargetObjectWarped(rig.Target, jump);
        rig.Game.RunFrames(1);

        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(follow.State.Position, rig.Camera.Transform.Position);
        var lagAfter = follow.State.Position - rig.Target.Position;
        Assert.True(Vector3.Distance(lagBefore, lagAfter) < 0.1f, $"the lag went from {lagBefore} to {lagAfter}");
    }

    [Fact]
    public void The_camera_films_where_a_target_moved_in_the_late_callbacks_put_it_before_the_frame_is_drawn()
    {
        using var rig = new CameraRig();
        rig.Target.SceneObject.Components.Add(new LateMover());
        rig.Follow("Follow", body: new ThirdPersonFollow { Damping = Vector3.Zero, CameraDistance = 2f, VerticalArmLength = 0.5f, CameraRadius = 0f });
        rig.Game.RunFrames(3);

        // Damping is zero, so the camera should sit exactly 0.5 above and 2 behind the target's
        // latest position. Filming before the late callbacks would leave it one step, 0.5 in X and
        // 0.25 in Z, behind.
        var expected = rig.Target.Position + new Vector3(0, 0.5f, -2f);
        Assert.Equal(expected, rig.Game.Host.Rendering.Frame.View.Position);
    }

    [Fact]
    public void A_shake_kicks_along_its_velocity_stays_within_its_strength_and_dies_out()
    {
        using var rig = new CameraRig();
        var source = new CameraImpulseSource { Duration = 0.3f, Frequency = 8f, Gain = 0.5f };
        rig.Scene.Place("Hero", Vector3.Zero, source);
        rig.Still("Still", new Vector3(0, 1, 0));
        rig.Game.RunFrames(2);

        // The impulse must work from a disabled source too: the first offset below is expected to
        // move.
        source.Enabled = false;
        source.GenerateImpulse(new Vector3(0, -0.4f, 0));
        var offsets = new List<Vector3>();
        // Twenty frames are 0.4 s, longer than the 0.3 s shake, so the last offset is zero and the
        // impulse is gone from the count.
        for (var i = 0; i < 20; i++)
        {
            rig.Game.RunFrames(1);
            offsets.Add(rig.Listener.Offset);
        }

        Assert.True(offsets[0].Y < 0f, "the first swing goes along the velocity");
        // The strength is the speed of 0.4 times the gain of 0.5, which is 0.2; the small addition
        // covers rounding.
        Assert.All(offsets, offset => Assert.True(offset.Length() <= 0.2f + 1e-4f && offset.X == 0f && offset.Z == 0f, offset.ToString()));
        Assert.Contains(offsets, offset => offset.Y > 0f);
        Assert.Equal(Vector3.Zero, offsets[^1]);
        Assert.Equal(0, rig.Game.Host.Cameras.ImpulseCount);
        // The camera is back at the exact position of its shot, so the offsets did not add up in
        // its transform.
        Assert.Equal(new Vector3(0, 1, 0), rig.Camera.Transform.Position);
        Assert.True(offsets[13].Length() < offsets[1].Length(), "it fades");
    }

    [Fact]
    public void Frames_with_a_follow_shot_an_orbit_blends_and_shakes_allocate_nothing()
    {
        using var rig = new CameraRig();
        rig.Ground((x, z) => 0.3f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f));
        rig.Scene.Box("Wall", new Vector3(0, 1, -3), new Vector3(6, 2, 0.4f));
        var source = new CameraImpulseSource();
        rig.Scene.Place("Source", Vector3.Zero, source);
        var follow = rig.Follow("Follow", priority: 11, new ThirdPersonFollow { DampingIntoCollision = 0.5f });
        var orbit = rig.Orbit("Orbit", new OrbitBody());
        orbit.LookAt = rig.Target;
        rig.Target.SceneObject.Components.Add(new Wanderer(follow, source));
        // These frames include priority changes at 90, 180 and 270 and several shakes, so
        // allocations made on first use are over before the measuring starts.
        rig.Game.RunFrames(300);

        // One window without allocations is enough. A one-off allocation spoils a single window,
        // while work that allocates regularly shows in all three: 200 frames hold at least two
        // priority changes and five shakes.
        var windows = new long[3];
        for (var i = 0; i < windows.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Game.RunFrames(200);
            windows[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(windows.Min() == 0, $"allocated {string.Join(", ", windows)} bytes in three windows of 200 frames");
    }

    /// <summary>Moves its object after every frame's other work, as an animated target would.</summary>
    private sealed class LateMover : Component
    {
        protected override void OnAfterFrame() => Transform.Position += new Vector3(0.5f, 0, 0.25f);
    }

    /// <summary>Walks a circle over the ground, hands the live slot back and forth and shakes the camera now and then.</summary>
    private sealed class Wanderer(VirtualCamera follow, CameraImpulseSource source) : Component
    {
        private int frame;

        protected override void OnFrame()
        {
            frame++;
            var angle = frame * 0.02f;
            Transform.Position = new Vector3(4f * MathF.Sin(angle), 0.5f, 4f * MathF.Cos(angle));
            // The extra quarter turn points the target along its path: at angle 0 it stands at Z 4
            // and faces +X, the way it is about to move.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + (MathF.PI / 2f));
            if (frame % 90 == 0)
            {
                // The orbit has priority 10, so 11 puts the follow shot live and 9 hands over to
                // the orbit, which starts a blend each time.
                follow.Priority = follow.Priority == 11 ? 9 : 11;
            }

            if (frame % 37 == 0)
            {
                source.GenerateImpulse(new Vector3(0, -0.3f, 0));
            }
        }
    }
}
