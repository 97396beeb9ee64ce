/*
 * Checks where a ThirdPersonFollow body puts its camera, in the open and among walls, posts and
 * rolling ground. The tests build a CameraRig, give it a body, move the target or add colliders,
 * and run frames before they read the camera's transform. An unturned target faces positive Z, so
 * a free boom of length 3 reads as Z = -3 and the near face of a wall behind the target is the one
 * with the larger Z. Most bodies come from one helper that turns ordinary damping off, which
 * leaves collision damping as the cause of any gradual move.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Physics;

namespace Tallowmere.Tests.Cameras;

public sealed class FollowCollisionTests
{
    /// <summary>
    /// A camera stopped by a wall is expected this far in front of its face. The overlap probes use
    /// 0.9 of it, so that a camera merely resting against a surface does not count as inside it.
    /// </summary>
    private const float Radius = 0.2f;

    [Fact]
    public void The_follow_shot_stands_behind_and_above_its_target_on_the_shoulder_side_and_turns_with_it()
    {
        using var rig = new CameraRig();
        var body = Body(dampingInto: 0f);
        body.ShoulderOffset = new Vector3(0.3f, 0.1f, 0f);
        rig.Follow("Follow", body: body);
        rig.Target.Position = new Vector3(2, 0.1f, 1);
        rig.Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        rig.Game.RunFrames(1);

        // The quarter turn points the target along +X and its right side along -Z. The boom's 3 m
        // therefore come off X, the shoulder's 0.3 m come off Z, and the height is 0.1 of target,
        // 0.1 of shoulder and 0.5 of arm.
        AssertNear(new Vector3(2 - 3f, 0.1f + 0.1f + 0.5f, 1 - 0.3f), rig.Camera.Transform.Position);
        AssertNear(Vector3.UnitX, rig.Camera.Transform.Forward);

        // Side 0 mirrors the shoulder offset, so Z goes from 1 - 0.3 to 1 + 0.3 while the height
        // stays at 0.7.
        body.CameraSide = 0f;
        rig.Game.RunFrames(1);
        AssertNear(new Vector3(2 - 3f, 0.7f, 1 + 0.3f), rig.Camera.Transform.Position);
    }

    /// <summary>A shot aimed far off to the side turns back just far enough to hold its target that far in; near enough already, it keeps its aim.</summary>
    [Theory]
    [InlineData(20f, 15f, 15f)]
    [InlineData(8f, 40f, 8f)]
    [InlineData(0f, 40f, 40f)]
    public void A_shot_kept_on_its_target_turns_from_its_aim_no_further_than_it_must(float keepWithin, float aimOff, float seenOff)
    {
        using var rig = new CameraRig();
        var shot = rig.Follow("Follow", body: Body(dampingInto: 0f));
        shot.KeepFollowWithin = keepWithin;
        shot.FollowSightHeight = 0.5f;
        var aim = rig.Scene.Place("Aim", Vector3.Zero).Transform;
        shot.LookAt = aim;
        // The lens must already be in place here, because the aim is laid out from its position
        // below.
        rig.Game.RunFrames(1);
        var lens = rig.Camera.Transform.Position;
        // The 0.5 has to match FollowSightHeight, as the angle is measured to that raised point
        // and not to the target's origin.
        var toTarget = Vector3.Normalize(rig.Target.Position + new Vector3(0f, 0.5f, 0f) - lens);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toTarget));
        // The two directions are perpendicular unit vectors, so mixing them by cosine and sine
        // gives a direction exactly aimOff degrees from the target. An aim 40 degrees off with a
        // limit of 8 ends at 8, one 15 off with a limit of 20 stays at 15, and a limit of 0 turns
        // the hold off.
        var (sin, cos) = MathF.SinCos(aimOff * MathF.PI / 180f);
        aim.Position = lens + (((toTarget * cos) + (side * sin)) * 5f);
        rig.Game.RunFrames(1);

        // Rounding can carry the dot product just past 1, where Acos would give NaN, hence the
        // clamp.
        var seen = MathF.Acos(Math.Clamp(Vector3.Dot(rig.Camera.Transform.Forward, toTarget), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(seenOff, seen, 0.5f);
    }

    /// <summary>
    /// The thick wall spans Z -3.5 to -1.5 and swallows the camera at -3, so it must be out within
    /// one frame. The thin one spans -1.55 to -1.45 and leaves the camera free behind it, so the
    /// damping of 2 lets it ease in.
    /// </summary>
    [Theory]
    [InlineData("a thick wall over the camera's place", 2.5f, 2f, true)]
    [InlineData("a thin wall between the target and the camera", 1.5f, 0.1f, false)]
    public void A_wall_behind_the_target_pulls_the_camera_in_front_of_it_and_the_camera_is_never_inside(string what, float wallDistance, float thickness, bool atOnce)
    {
        using var rig = new CameraRig();
        rig.Follow("Follow", body: Body(dampingInto: 2f));
        rig.Target.Position = new Vector3(0, 0.1f, 0);
        rig.Game.RunFrames(5);
        // Shows that the boom has its full length before the wall exists, so the later change is
        // the wall's doing.
        Assert.Equal(-3f, rig.Camera.Transform.Position.Z, 3);

        var wallFace = -wallDistance + (thickness / 2f);
        rig.Scene.Box("Wall", new Vector3(0, 0.5f, -wallDistance), new Vector3(4, 3, thickness));
        rig.Game.RunFrames(1);
        Assert.Equal(atOnce, rig.Camera.Transform.Position.Z >= wallFace + Radius - 1e-3f);

        // The probe runs before each frame, so the easing camera is also caught if it stops within
        // the thin wall on its way through.
        for (var i = 0; i < 300; i++)
        {
            Assert.False(rig.CameraTouchesSomething(Radius * 0.9f), $"{what}: the camera is in the wall at {rig.Camera.Transform.Position}");
            rig.Game.RunFrames(1);
        }

        // The resting place is -1.5 + 0.2 = -1.3 for the thick wall and -1.45 + 0.2 = -1.25 for
        // the thin one.
        Assert.Equal(wallFace + Radius, rig.Camera.Transform.Position.Z, 2);
    }

    /// <summary>
    /// The wall's near face is at -1.5 + 0.25 = -1.25, so a camera it stops stands at -1.05. The
    /// wall carries the Player tag in all three cases; the tag matters only when the body is told
    /// to ignore it.
    /// </summary>
    [Theory]
    [InlineData(null, false, -1.25f + Radius)]
    [InlineData("Player", false, -3f)]
    [InlineData(null, true, -3f)]
    public void Walls_of_the_ignored_tag_or_off_the_collision_layers_do_not_stop_the_camera(string? ignoreTag, bool offTheLayers, float cameraZ)
    {
        using var rig = new CameraRig();
        var body = Body(dampingInto: 0f);
        body.IgnoreTag = ignoreTag;
        body.CollisionLayers = ~LayerNames.Mask("Glass");
        rig.Follow("Follow", body: body);
        rig.Target.Position = new Vector3(0, 0.1f, 0);
        var wall = rig.Scene.Box("Wall", new Vector3(0, 0.5f, -1.5f), new Vector3(4, 3, 0.5f)).SceneObject;
        wall.Tag = "Player";
        wall.Layer = offTheLayers ? LayerNames.Of("Glass") : 0;
        rig.Game.RunFrames(2);

        Assert.Equal(cameraZ, rig.Camera.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_camera_easing_in_behind_a_wall_is_pulled_in_at_once_rather_than_be_carried_into_a_hollow_shape()
    {
        using var rig = new CameraRig();
        rig.Follow("Follow", body: Body(dampingInto: 5f));
        rig.Target.Position = new Vector3(0, 0.1f, 0);
        rig.Game.RunFrames(5);
        rig.Scene.Box("Wall", new Vector3(0, 0.5f, -1.5f), new Vector3(8, 3, 0.1f));
        // The crate is centred at the lens's height of 0.6 and near its depth, but 2 m to the
        // side, clear of the camera until the target moves.
        rig.Scene.Place("Crate", new Vector3(2, 0.6f, -2.9f), Quaternion.Identity, Vector3.One, new MeshCollider { Mesh = PhysicsRig.Cube() });
        rig.Game.RunFrames(3);
        Assert.True(rig.Camera.Transform.Position.Z < -2.5f, "still easing in behind the wall");

        // With no ordinary damping the camera follows this sidestep at once, which would put it in
        // the crate if it kept its eased depth. It must drop the easing and go straight to the
        // wall.
        rig.Target.Position = new Vector3(2, 0.1f, 0);
        rig.Game.RunFrames(1);

        Assert.Equal(-1.45f + Radius, rig.Camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void Over_rolling_ground_the_camera_never_goes_beneath_it_or_into_it()
    {
        using var rig = new CameraRig();
        rig.Ground((x, z) => 1.5f * MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.4f));
        rig.Follow("Follow", body: new ThirdPersonFollow
        {
            CameraDistance = 3f,
            VerticalArmLength = 0.3f,
            CameraRadius = Radius,
            Damping = new Vector3(0.2f, 0.4f, 0.3f),
            DampingIntoCollision = 1f,
            DampingFromCollision = 1f,
        });

        // The thousand frames cover 12 radians, nearly two laps of a circle of radius 6, at about
        // 0.07 m a frame.
        for (var frame = 0; frame < 1000; frame++)
        {
            var angle = frame * 0.012f;
            var x = 6f * MathF.Sin(angle);
            var z = 6f * MathF.Cos(angle);
            rig.Target.Position = new Vector3(x, GroundUnder(rig, new Vector3(x, 0, z)).Y + 0.05f, z);
            // The extra quarter turn makes the target face along the circle, so the boom trails
            // over ground it has just crossed.
            rig.Target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + (MathF.PI / 2f));
            rig.Game.RunFrames(1);

            var camera = rig.Camera.Transform.Position;
            var ground = GroundUnder(rig, camera);
            // Looks straight down from the lens, which also catches a camera wholly beneath the
            // surface, where an overlap probe alone might touch nothing.
            Assert.True(camera.Y >= ground.Y + Radius - 2e-3f, $"frame {frame}: the camera at {camera} is below the ground at {ground.Y}");
            Assert.False(rig.CameraTouchesSomething(Radius * 0.9f), $"frame {frame}: the camera at {camera} is in the ground");
        }
    }

    /// <summary>
    /// Drops a ray from Y = 50 to -50 and returns the first hit, ignoring the point's own height,
    /// so it works for a point under the ground too. A miss fails the test.
    /// </summary>
    private static Vector3 GroundUnder(CameraRig rig, Vector3 point)
    {
        Assert.True(rig.Physics.Raycast(point with { Y = 50f }, -Vector3.UnitY, 100f, out var ground), $"no ground under {point}");
        return ground.Point;
    }

    /// <summary>
    /// The wide wall's near face is at Z = -1, so a 3 m boom with a 0.2 m radius fits only after
    /// about 75 degrees of swing, within the 90 allowed. The narrow post needs far less, so 30 is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("a wall close behind", 1f, 8f, 90f)]
    [InlineData("a post between the camera and the target", 1.5f, 0.3f, 30f)]
    public void A_boom_blocked_behind_swings_round_to_where_it_has_its_length_and_sees_the_target(string what, float behind, float across, float mostSwing)
    {
        using var rig = new CameraRig();
        var body = Body(dampingInto: 0f);
        body.SwingRange = 150f;
        body.SightHeight = 0.1f;
        rig.Follow("Follow", body: body);
        rig.Target.Position = new Vector3(0, 0.1f, 0);
        var block = rig.Scene.Box("Block", new Vector3(0, 0.5f, -behind - 0.15f), new Vector3(across, 3, 0.3f)).SceneObject;
        rig.Game.RunFrames(120);

        var lens = rig.Camera.Transform.Position;
        var sight = rig.Target.Position + (Vector3.UnitY * 0.1f);
        // Either way round is accepted, so only the size of the swing is checked.
        var swung = MathF.Abs(body.CurrentSwing);
        Assert.True(swung > 0f && swung <= mostSwing, $"{what}: swung {body.CurrentSwing} degrees");
        Assert.Equal(3f, body.CurrentDistance, 2);
        Assert.False(rig.CameraTouchesSomething(Radius * 0.9f), $"{what}: the camera is in the block at {lens}");
        Assert.False(rig.Physics.Raycast(lens, Vector3.Normalize(sight - lens), Vector3.Distance(lens, sight), out _), $"{what}: the block hides the target from {lens}");

        // With the way behind free again the swing must unwind, not stay where it ended.
        block.Destroy();
        rig.Game.RunFrames(120);
        Assert.Equal(0f, body.CurrentSwing, 2);
    }

    /// <summary>
    /// Zero Damping makes the camera take its place at once, so positions can be compared exactly;
    /// the tests choose only how slowly it is pulled in by a collision.
    /// </summary>
    private static ThirdPersonFollow Body(float dampingInto) => new()
    {
        CameraDistance = 3f,
        VerticalArmLength = 0.5f,
        CameraRadius = Radius,
        Damping = Vector3.Zero,
        DampingIntoCollision = dampingInto,
        DampingFromCollision = 1f,
    };

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
