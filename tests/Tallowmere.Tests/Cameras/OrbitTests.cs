/*
 * Checks an OrbitBody, whose camera circles the target on a path blended from three rigs, each
 * with a height and a radius. VerticalValue picks the place between the rigs, from 0 at the lowest
 * to 1 at the highest, and HorizontalValue the angle round the target in degrees. The tests set
 * these directly or through pointer moves, run frames and compare the camera's place with numbers
 * worked out from the rigs' shapes.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;

namespace Tallowmere.Tests.Cameras;

public sealed class OrbitTests
{
    private const float Radius = 0.2f;

    /// <summary>
    /// At 0.75 the value is halfway between the top rig (2, 1) and the middle one (1, 2), which
    /// gives height 1.5 and radius 1.5. The values 1, 0.5 and 0 land on a rig exactly.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 1f)]
    [InlineData(0.75f, 1.5f, 1.5f)]
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(0.25f, 0.5f, 2.5f)]
    [InlineData(0f, 0f, 3f)]
    public void The_vertical_value_blends_between_the_two_nearest_rigs_and_the_camera_looks_at_the_target(float vertical, float height, float radius)
    {
        using var rig = new CameraRig();
        var orbit = Rigs();
        orbit.VerticalValue = vertical;
        rig.Orbit("Orbit", orbit);
        rig.Target.Position = new Vector3(1, 0.5f, 1);
        rig.Game.RunFrames(2);

        var camera = rig.Camera.Transform;
        AssertNear(rig.Target.Position + new Vector3(0, height, -radius), camera.Position);
        AssertNear(Vector3.Normalize(rig.Target.Position - camera.Position), camera.Forward);
    }

    [Fact]
    public void While_live_the_pointer_turns_and_lowers_it_and_while_standing_by_it_waits_behind_the_target()
    {
        using var rig = new CameraRig();
        // Without a blend time a change of priority is a cut, so the camera is at its own place in
        // the next frame.
        rig.Brain.DefaultBlendTime = 0f;
        var body = Rigs();
        var orbit = rig.Orbit("Orbit", body);
        var follow = rig.Follow("Follow", priority: 20);
        rig.Game.RunFrames(1);

        rig.Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The follow shot is live here, so this move must not turn the orbit; its angle comes from
        // the target's quarter turn alone.
        rig.Game.MovePointer(new Vector2(100, 0));
        rig.Game.RunFrames(1);
        Assert.Equal(90f, body.HorizontalValue, 3);
        Assert.Equal(0.5f, body.VerticalValue);

        follow.Priority = 0;
        // The orbit has to be live before the pointer moves again, or the move would be ignored
        // like the first one.
        rig.Game.RunFrames(1);
        Assert.Same(orbit, rig.Brain.LiveCamera);
        rig.Game.MovePointer(new Vector2(200, -50));
        rig.Game.RunFrames(1);

        // The pointer went from (100, 0) to (200, -50), so only the difference of 100 and -50
        // counts, scaled by 0.1 and the speed.
        Assert.Equal(90f + (100 * 0.1f * body.HorizontalSpeed), body.HorizontalValue, 3);
        Assert.Equal(0.5f - (50 * 0.1f * body.VerticalSpeed), body.VerticalValue, 4);
        // A move far larger than the range shows that the vertical value stops at 0.
        rig.Game.MovePointer(new Vector2(200, -5000));
        rig.Game.RunFrames(1);
        Assert.Equal(0f, body.VerticalValue);
    }

    /// <summary>
    /// A target 0.5 m up leaves room for nearly the whole camera radius. At 0.05 m the target
    /// itself is closer to the ground than that radius, so the camera need only stay above the
    /// surface.
    /// </summary>
    [Theory]
    [InlineData(0.5f, Radius * 0.99f)]
    [InlineData(0.05f, 0.001f)]
    public void A_rig_below_the_target_is_held_above_sloping_ground_all_the_way_round(float targetHeight, float clearance)
    {
        using var rig = new CameraRig();
        rig.Ground((x, z) => (0.4f * x) + (0.2f * z));
        var body = Rigs();
        body.Bottom.Height = -1f;
        body.VerticalValue = 0f;
        rig.Orbit("Orbit", body);
        rig.Target.Position = new Vector3(0, targetHeight, 0);

        // Steps of 5 degrees make a full circle. At radius 3 the slope rises and falls by up to
        // about 1.34 m, so the camera meets ground both above and below the target.
        for (var step = 0; step < 72; step++)
        {
            body.HorizontalValue = step * 5f;
            rig.Game.RunFrames(1);
            var camera = rig.Camera.Transform.Position;
            // Repeats the formula given to Ground above; the two must change together.
            var ground = (0.4f * camera.X) + (0.2f * camera.Z);
            Assert.True(camera.Y >= ground + clearance, $"at {step * 5}° the camera at {camera} is {camera.Y - ground} m above the ground");
        }
    }

    /// <summary>Rigs of plain numbers that keep up at once, so that a place can be read straight off them.</summary>
    private static OrbitBody Rigs()
    {
        var orbit = new OrbitBody();
        (float Height, float Radius)[] shapes = [(2f, 1f), (1f, 2f), (0f, 3f)];
        for (var i = 0; i < 3; i++)
        {
            var rig = orbit.Rigs[i];
            rig.Height = shapes[i].Height;
            rig.Radius = shapes[i].Radius;
            rig.Body.Damping = Vector3.Zero;
            rig.Body.CameraRadius = Radius;
            rig.Body.DampingFromCollision = 0f;
        }

        return orbit;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
