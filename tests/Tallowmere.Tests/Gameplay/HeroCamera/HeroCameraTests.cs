/*
 * Tests the components that choose, shake and place the hero's cameras, each in a fresh
 * HeroCameraRig. A test places the component under test, changes input, pointer or positions, runs
 * a few frames and then reads the cameras. Frames have to run between a change and its check
 * wherever the component reacts in its update or through physics, while methods such as
 * IsCameraObstructed are asked directly. The last test needs no rig and only loads the shake
 * settings from the content.
 */
using System.Numerics;
using Tallowmere.Content;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.AssetManagement;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

public sealed class HeroCameraTests
{
    [Fact]
    public void The_orbit_goes_live_when_the_hero_stands_still_and_the_view_turns_past_the_threshold_and_stays_until_the_hero_moves()
    {
        using var rig = new HeroCameraRig();
        // These priorities differ from those the manager uses and favour the orbit, so 11 and 10
        // below can only come from the manager.
        rig.Follow.Priority = 3;
        rig.Orbit.Priority = 50;
        var manager = new HeroCameraStateManager { mainCamera = rig.Follow, orbitCamera = rig.Orbit, heroTransform = rig.Hero };
        rig.Place("Hero Cameras", Vector3.Zero, manager);
        rig.Game.RunFrames(1);
        Assert.Equal((11, 10), (rig.Follow.Priority, rig.Orbit.Priority));

        // Each step: the hero's input on both axes, the pointer's travel in pixels (a pixel is 0.1 on "Mouse X"), and whether the orbit is live after it.
        (float Input, float Pointer, bool Orbit)[] steps =
        [
            (0.01f, 1f, false),
            (0.01f, 2f, true),
            (0f, 0f, true),
            (0.01f, 0f, true),
            (0.02f, 0f, false),
            (0.02f, 5f, false),
            (0f, 0f, false),
            (0f, 3f, true),
        ];
        // MovePointer takes a position, so the travel of each step is added up here. Two pixels
        // give 0.2 and start the orbit while one pixel, 0.1, does not; an input of 0.01 still
        // counts as standing, and 0.02 as moving.
        var pointer = 0f;
        foreach (var (input, travel, orbit) in steps)
        {
            rig.Input.Horizontal = input;
            // The axes get opposite signs, so a check that merely added them would see 0 and take
            // a moving hero for a standing one.
            rig.Input.Vertical = -input;
            pointer += travel;
            rig.Game.MovePointer(new Vector2(pointer, 0));
            rig.Game.RunFrames(1);

            Assert.Equal(orbit, manager.IsOrbitActive);
            Assert.Equal(orbit ? (10, 11) : (11, 10), (rig.Follow.Priority, rig.Orbit.Priority));
            Assert.Same(orbit ? rig.Orbit : rig.Follow, rig.Brain.LiveCamera);
        }
    }

    [Fact]
    public void Ground_between_the_orbit_and_the_hero_blocks_its_view_and_keeps_the_follow_camera_live()
    {
        using var rig = new HeroCameraRig();
        var spot = new VirtualCamera();
        rig.Place("Orbit Spot", new Vector3(0, 1, -3), spot);
        var ground = LayerNames.Of(Tallowmere.Layers.Ground);
        // The manager takes a layer mask, not a layer number, hence the shift.
        var manager = new HeroCameraStateManager { mainCamera = rig.Follow, orbitCamera = spot, heroTransform = rig.Hero, groundLayer = 1 << ground };
        rig.Place("Hero Cameras", Vector3.Zero, manager);
        // The line from the spot at (0, 1, -3) to the hero at the origin passes (0, 0.5, -1.5),
        // the very middle of this rock.
        var rock = new SceneObject("Rock") { Position = new Vector3(0, 0.5f, -1.5f), Layer = ground, Components = { new BoxCollider { Size = new Vector3(2, 2, 0.5f) } } };
        rig.Game.Host.Spawn(rock);
        rig.Game.RunFrames(1);
        Assert.True(manager.IsCameraObstructed());

        // This is far more travel than the orbit needs to start, so only the rock can be holding
        // it back.
        rig.Game.MovePointer(new Vector2(50, 0));
        rig.Game.RunFrames(1);
        Assert.False(manager.IsOrbitActive);

        rock.Layer = 0;
        Assert.False(manager.IsCameraObstructed(), "only the ground layer blocks the view");
        rock.Layer = ground;
        // With the hero on the camera's own spot the distance is zero and there is no direction to
        // cast along; the answer must then be unobstructed.
        rig.Hero.Position = spot.Transform.Position;
        Assert.False(manager.IsCameraObstructed(), "from the hero's own place there is no way to look");
    }

    [Fact]
    public void Shakes_carry_the_configured_velocities_whether_enabled_or_not_and_none_leave_while_locked()
    {
        using var rig = new HeroCameraRig();
        var source = new CameraImpulseSource();
        var shake = new CameraShake { cameraShakeConfig = new CameraShakeConfig(), impulseSource = source, IsLockCameraShake = true };
        rig.Place("Hero Shake", Vector3.Zero, source, shake);
        rig.Game.RunFrames(1);

        shake.TriggerJumpShake();
        shake.TriggerFallShake();
        // The lock drops a shake outright, so neither trigger leaves an impulse behind.
        Assert.Equal(0, rig.Game.Host.Cameras.ImpulseCount);

        shake.IsLockCameraShake = false;
        // Disabling the component must not silence it: the trigger below still has to send its
        // impulse.
        shake.Enabled = false;
        shake.TriggerJumpShake();
        rig.Game.RunFrames(1);
        Assert.Equal(1, rig.Game.Host.Cameras.ImpulseCount);
        // Dividing X by Y cancels the shake's strength at this moment and leaves its direction:
        // -0.05 / -0.2 = 0.25.
        Assert.Equal(0.25f, rig.Listener.Offset.X / rig.Listener.Offset.Y, 4);

        // A second passes so that the jump shake has died away; any rest of it would show up in X,
        // which the fall shake leaves at 0.
        rig.Game.Run(1f);
        shake.TriggerFallShake();
        rig.Game.RunFrames(1);
        Assert.Equal(0f, rig.Listener.Offset.X);
        Assert.True(rig.Listener.Offset.Y < 0f);

        // With neither settings nor source, a trigger must do nothing and not throw.
        new CameraShake().TriggerJumpShake();
    }

    [Fact]
    public void The_camera_volume_waits_for_the_hero_then_thins_its_follow_camera_from_the_hero_entering_to_leaving()
    {
        using var rig = new HeroCameraRig();
        var body = (ThirdPersonFollow)rig.Follow.Body!;
        // The three values differ from those the volume sets, so both the override and the return
        // to these values can be seen.
        body.CameraRadius = 0.2f;
        body.DampingIntoCollision = 0f;
        body.DampingFromCollision = 2f;
        var volume = new CameraCollisionTrigger();
        var room = new SceneObject("Nest Camera Volume") { Position = new Vector3(5, 0, 0), Components = { new BoxCollider { Size = new Vector3(2, 2, 2) }, volume } };
        volume.Validate();
        Assert.True(room.GetComponent<BoxCollider>()!.IsTrigger);
        rig.Game.Host.Spawn(room);
        var heroBody = new SphereCollider { Radius = 0.1f };
        rig.Hero.SceneObject.Tag = Tallowmere.Tags.Player;
        rig.Hero.SceneObject.Components.Add(heroBody);
        // The guest carries the player's tag but is not the factory's hero, which makes it a test
        // of how the volume tells them apart.
        var guest = rig.Place("Guest", new Vector3(-5, 0, 0), new SphereCollider { Radius = 0.1f });
        guest.Tag = Tallowmere.Tags.Player;
        var stone = rig.Place("Stone", new Vector3(0, 0, -5), new SphereCollider { Radius = 0.1f });

        // The factory has no hero yet, so ten frames must pass with the volume still holding no
        // camera.
        rig.Game.RunFrames(10);
        Assert.Null(volume.followComponent);

        var hero = new Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero();
        rig.Hero.SceneObject.Components.Add(hero);
        rig.Heroes.HeroInstance = hero;
        rig.Game.RunFrames(1);
        Assert.Same(rig.Follow, volume.virtualCamera);
        Assert.Same(body, volume.followComponent);
        // The volume spans 4 to 6 on X and -1 to 1 on Z, so the stone now lies inside it.
        stone.Transform.Position = new Vector3(5, 0, 0.5f);
        rig.Game.RunFrames(3);
        Assert.False(volume.IsOverriden, "a stone in the volume is no hero");

        rig.Hero.Position = new Vector3(5, 0, 0);
        rig.Game.RunFrames(3);
        // Inside, the camera's radius shrinks to almost nothing and both dampings are replaced.
        Assert.Equal((0.001f, 2f, 1f), (body.CameraRadius, body.DampingIntoCollision, body.DampingFromCollision));

        // The guest is inside when the hero leaves, and the old values must come back all the
        // same.
        guest.Transform.Position = new Vector3(5.5f, 0, 0);
        rig.Game.RunFrames(3);
        rig.Hero.Position = Vector3.Zero;
        rig.Game.RunFrames(3);
        Assert.False(volume.IsOverriden);
        Assert.Equal((0.2f, 0f, 2f), (body.CameraRadius, body.DampingIntoCollision, body.DampingFromCollision));

        // The guest's own leaving comes after the values were restored and must not change them
        // again.
        guest.Transform.Position = new Vector3(-5, 0, 0);
        rig.Game.RunFrames(3);
        Assert.Equal((0.2f, 0f, 2f), (body.CameraRadius, body.DampingIntoCollision, body.DampingFromCollision));
    }

    [Theory]
    [InlineData("nothing behind", 10f, 2f)]
    [InlineData("a wall 1.3 m behind", 1.3f, 0.7f)]
    [InlineData("a wall closer than the camera's radius", 0.2f, 0f)]
    public void The_boom_stands_the_camera_behind_the_hero_as_far_as_there_is_room_or_looks_out_from_its_head(string what, float wallBehind, float expected)
    {
        using var rig = new HeroCameraRig();
        var pivot = rig.Place("Pivot", Vector3.Zero).Transform;
        var camera = rig.Place("Boom Camera", Vector3.Zero).Transform;
        rig.Place("Boom", Vector3.Zero, new HeroCameraPivot { Hero = rig.Hero, Pivot = pivot, CameraTransform = camera, CollisionLayers = PhysicsWorld.AllLayers });
        rig.Hero.Position = new Vector3(1, 0, 1);
        // Only the turn of 90 degrees, which faces the hero along positive X, may reach the pivot;
        // the pitch of 20 and the roll of 10 are there to be dropped.
        rig.Hero.EulerAngles = new Vector3(20, 90, 10);
        // The wall is 1 m thick, so setting its centre another 0.5 m back puts its near face
        // exactly wallBehind metres behind the hero. For 1.3 the face is at X = -0.3 and the
        // camera is expected at 0.3.
        rig.Place("Wall", new Vector3(1 - wallBehind - 0.5f, 0, 1), new BoxCollider { Size = new Vector3(1, 3, 3) });
        rig.Game.RunFrames(1);

        Assert.Equal(rig.Hero.Position, pivot.Position);
        AssertNear(new Vector3(0, 90, 0), pivot.EulerAngles, what);
        if (expected > 0f)
        {
            AssertNear(new Vector3(1 - expected, 0, 1), camera.Position, what);
            AssertNear(Vector3.UnitX, camera.Forward, what);
        }
        else
        {
            // With no room behind, the camera sits 0.2 m above the pivot and takes over its
            // rotation.
            AssertNear(new Vector3(1, 0.2f, 1), camera.Position, what);
            Assert.Equal(pivot.Rotation, camera.Rotation);
        }
    }

    [Fact]
    public void The_shake_numbers_load_from_the_static_data()
    {
        var config = new TallowmereContent().Resources.Load<CameraShakeConfig>(AssetPath.CAMERA_SHAKE_CONFIG)!;

        Assert.Equal((new Vector3(-0.05f, -0.2f, 0f), new Vector3(0f, -0.4f, 0f)), (config.JumpShakeDuration, config.FallShakeDuration));
    }

    /// <summary>
    /// The tolerance is 0.001 in the unit compared, metres for places and degrees for angles, and
    /// the message names the case that failed.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");
}
