/*
 * Drives the character controller through small worlds of boxes, slopes and meshes, and checks
 * where it ends and what it reports about contacts. Each test builds its own rig, places a mouse
 * and moves it in one of two ways: Walk takes a velocity and a time and lets it fall as well,
 * while Move makes one bare displacement. Many tests first walk at zero velocity to settle it on
 * the ground. The expected places come from the boxes' faces and the body's radius of 0.12.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;

namespace Tallowmere.Tests.Physics;

public sealed class CharacterControllerTests
{
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.5f, false)]
    public void Walking_climbs_a_ledge_no_higher_than_the_step_and_is_stopped_by_a_wall(float ledge, bool climbs)
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // Centred at z = 7 and 10 deep, so its near face is at z = 2; half its height as the
        // centre puts its base on the ground.
        rig.Box("Ledge", new Vector3(0, ledge / 2f, 7), new Vector3(4, ledge, 10));
        var mouse = rig.Mouse(Vector3.Zero);
        rig.Walk(mouse, Vector3.Zero, 0.2f);
        Assert.True(mouse.IsGrounded);

        // Freely this would cover 4.2 m, enough to get well onto the ledge.
        rig.Walk(mouse, new Vector3(0, 0, 3.5f), 1.2f);

        var place = mouse.Transform.Position;
        Assert.True(mouse.IsGrounded);
        if (climbs)
        {
            Assert.True(place.Z > 2.5f, $"at {place}");
            Assert.True(MathF.Abs(place.Y - ledge) < 0.01f, $"at {place}");
        }
        else
        {
            // Stopped with the body's front at the face: the centre is short of 2 - 0.12 = 1.88,
            // but by no more than 0.08.
            Assert.True(place.Z > 1.8f && place.Z < 2f - 0.12f && MathF.Abs(place.Y) < 0.01f, $"at {place}");
            // The flags are a set of bits, and walking on the ground may set others beside this
            // one.
            Assert.True((mouse.CollisionFlags & CollisionFlags.Sides) != 0);
        }
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        rig.Box("Wall", new Vector3(0, 1, 1), new Vector3(20, 2, 0.2f));
        var mouse = rig.Mouse(Vector3.Zero);

        rig.Walk(mouse, new Vector3(2, 0, 2), 1f);

        var place = mouse.Transform.Position;
        // The wall's near face is at 0.9, so the centre rests just short of 0.78, with a gap of
        // less than 2 cm.
        Assert.True(place.Z > 0.9f - 0.12f - 0.02f && place.Z < 0.9f - 0.12f, $"at {place}");
        // Of the 2 m asked along the wall nearly all must remain, so the wall takes away only the
        // motion into it.
        Assert.True(place.X > 1.8f, $"slid only to {place}");
        Assert.Equal(0f, place.Y, 2);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("turned box")]
    [InlineData("mesh")]
    public void A_fast_character_does_not_pass_through_a_centimetre_thin_wall(string kind)
    {
        using var rig = new PhysicsRig();
        var turn = kind == "turned box" ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f) : Quaternion.Identity;
        if (kind == "mesh")
        {
            // The quad lies flat as built; a quarter turn about X stands it up and points its own
            // Y axis along the world's Z.
            rig.Place("Pane", new Vector3(0, 1, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One, new MeshCollider { Mesh = PhysicsRig.Quad(4f) });
        }
        else
        {
            // Wide enough that it can't be rounded: turned by 0.3 radians, it lets the character
            // slide at most about 12 m to the side, and its half width is 20 m.
            rig.Box("Pane", new Vector3(0, 1, 2), new Vector3(40, 2, 0.01f), turn);
        }

        var mouse = rig.Mouse(new Vector3(0, 0.5f, 0));
        var pane = rig.Game.Find("Pane").Transform;

        for (var i = 0; i < 10; i++)
        {
            // 200 m/s for a fiftieth of a second is 4 m in one move, 400 times the pane's
            // thickness, so checking only the end of each move would miss it.
            mouse.Move(new Vector3(0, 0, 200f * 0.02f));
        }

        // In the pane's own space its face is across Z (or Y, for the mesh laid upright).
        var local = pane.InverseTransformPoint(mouse.Transform.Position + new Vector3(0, 0.15f, 0));
        var ahead = kind == "mesh" ? local.Y : local.Z;
        // Negative values are on the side it came from. Beyond -0.12 the body would reach into the
        // pane's middle; the next check limits the gap on the near side.
        Assert.True(ahead < -0.12f, $"went through to {mouse.Transform.Position}");
        Assert.True(ahead > -0.2f, $"stopped short at {mouse.Transform.Position}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(70f, false)]
    public void A_character_stands_on_a_walkable_slope_and_slides_off_a_steep_one(float degrees, bool stands)
    {
        using var rig = new PhysicsRig();
        // The negative angle makes the slope rise towards positive z.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        var slope = rig.Box("Slope", Vector3.Zero, new Vector3(6, 0.2f, 20), tilt);
        var start = new Vector3(0, 0.6f, 0);
        // Makes sure that the slope is really what lies below the start, so the result can't come
        // from a fall past it.
        Assert.True(rig.Physics.SphereCast(start + new Vector3(0, 0.12f, 0), 0.12f, -Vector3.UnitY, 10f, out var below));
        Assert.Same(slope, below.Collider);
        var mouse = rig.Mouse(start);

        rig.Walk(mouse, Vector3.Zero, 0.5f);
        var settled = mouse.Transform.Position;
        // A second stretch after settling separates standing still from sliding slowly.
        rig.Walk(mouse, Vector3.Zero, 1f);
        var later = mouse.Transform.Position;

        Assert.Equal(stands, mouse.IsGrounded);
        if (stands)
        {
            Assert.True(Vector3.Distance(settled, later) < 0.01f, $"crept from {settled} to {later}");
            // The upward part of the normal is the cosine of the slope: cos 30° is about 0.866.
            Assert.InRange(mouse.GroundNormal.Y, 0.86f, 0.87f);
        }
        else
        {
            Assert.True(settled.Y - later.Y > 1f, $"did not slide: {settled} then {later}");
        }
    }

    [Fact]
    public void Grounded_is_what_the_last_move_left_a_zero_move_leaves_it_and_a_written_place_holds()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var mouse = rig.Mouse(new Vector3(0, 1.4f, 0));

        // A move through free air touches nothing, so it leaves the character ungrounded and
        // returns no flags.
        var flags = mouse.Move(new Vector3(0, 0.1f, 0));
        Assert.False(mouse.IsGrounded);
        Assert.Equal(CollisionFlags.None, flags);

        rig.Walk(mouse, Vector3.Zero, 1f);
        Assert.True(mouse.IsGrounded);
        Assert.Equal(0f, mouse.Transform.Position.Y, 2);
        Assert.Equal(CollisionFlags.Below, mouse.CollisionFlags);

        // The returned flags describe this empty move, while the grounded state is kept from the
        // last real one.
        Assert.Equal(CollisionFlags.None, mouse.Move(Vector3.Zero));
        Assert.True(mouse.IsGrounded);

        mouse.Enabled = false;
        // While disabled, a move does nothing: a 5 m push down leaves the height as it was.
        Assert.Equal(CollisionFlags.None, mouse.Move(new Vector3(0, -5f, 0)));
        Assert.Equal(0f, mouse.Transform.Position.Y, 2);
        mouse.Enabled = true;

        mouse.Transform.Position = new Vector3(5, 2, 5);
        // Frames alone must not pull the character back to its former place; it moves only through
        // Move or a written position.
        rig.Game.RunFrames(3);
        Assert.Equal(new Vector3(5, 2, 5), mouse.Transform.Position);
        mouse.Move(new Vector3(0.01f, 0, 0));
        Assert.Equal(5.01f, mouse.Transform.Position.X, 4);
        Assert.True(mouse.Transform.Position.Y > 1.7f, "a small step down, not a snap back to the old ground");
    }

    [Fact]
    public void A_character_stops_under_a_ceiling_and_is_found_by_rays_unless_ignored()
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // Its underside is at a height of 1.
        rig.Box("Ceiling", new Vector3(0, 1.5f, 0), new Vector3(20, 1, 20));
        var mouse = rig.Mouse(Vector3.Zero);

        var flags = mouse.Move(new Vector3(0, 3f, 0));

        Assert.True((flags & CollisionFlags.Above) != 0);
        // The feet stop just under 0.7, which leaves 0.3 for the body below the ceiling and a gap
        // of less than 1 cm.
        Assert.True(mouse.Transform.Position.Y is > 0.69f and < 0.7f, $"at {mouse.Transform.Position}");
        // At 0.85 the ray passes through the middle of the body, between the ground and the
        // ceiling, so nothing else is in its way.
        Assert.True(rig.Physics.Raycast(new Vector3(3, 0.85f, 0), -Vector3.UnitX, 5f, out var hit));
        Assert.Same(mouse, hit.Collider);
        Assert.False(rig.Physics.Raycast(new Vector3(3, 0.85f, 0), -Vector3.UnitX, 5f, out _, ignore: mouse.SceneObject));
    }

    [Fact]
    public void A_character_placed_inside_a_box_can_walk_out_by_the_nearest_face_but_not_deeper()
    {
        using var rig = new PhysicsRig();
        rig.Box("Crate", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        // Inside the crate, 0.2 from the face at x = 1, which is the nearest one.
        var mouse = rig.Mouse(new Vector3(0.8f, 0.3f, 0));

        mouse.Move(new Vector3(-0.5f, 0, 0));
        // A move away from that face would go deeper, so it is refused whole.
        Assert.Equal(0.8f, mouse.Transform.Position.X, 4);

        mouse.Move(new Vector3(1f, 0, 0));
        // The way out isn't blocked or shortened: 0.8 plus the full 1 m.
        Assert.Equal(1.8f, mouse.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(70f, false)]
    public void Walking_goes_up_a_walkable_ramp_and_is_refused_by_a_steep_one(float degrees, bool climbs)
    {
        using var rig = new PhysicsRig();
        rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var angle = degrees * MathF.PI / 180f;
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        // The centre is set back along the normal by half the thickness, so the upper face passes
        // through the ground line at z = 1 whatever the angle.
        rig.Box("Ramp", new Vector3(0, 0, 1) - (normal * 0.1f), new Vector3(4, 0.2f, 20), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
        var mouse = rig.Mouse(Vector3.Zero);
        rig.Walk(mouse, Vector3.Zero, 0.1f);

        // On level ground this would cover 5.25 m, so the ramp is reached at either angle.
        rig.Walk(mouse, new Vector3(0, 0, 3.5f), 1.5f);

        var place = mouse.Transform.Position;
        if (climbs)
        {
            Assert.True(place.Y > 1f && mouse.IsGrounded, $"at {place}");
        }
        else
        {
            // A little height is allowed for the step at the ramp's foot, but the character must
            // not pass the line where the ramp begins.
            Assert.True(place.Y < 0.25f && place.Z < 1f, $"climbed to {place}");
        }
    }

    [Fact]
    public void Running_over_rolling_ground_keeps_the_feet_on_it_uphill_and_down()
    {
        using var rig = new PhysicsRig(frameRate: 60f);
        Meadow.Build(rig, shapes: 0, seed: 1);
        var mouse = rig.Mouse(new Vector3(-20, Meadow.Height(-20, 3) + 0.05f, 3));
        rig.Walk(mouse, Vector3.Zero, 0.2f);
        var airborne = 0;

        for (var second = 0; second < 10; second++)
        {
            rig.Walk(mouse, new Vector3(3.5f, 0, 0), 1f);
            var place = mouse.Transform.Position;
            // Checked after each second against the height formula. Floating on the way down would
            // exceed the upper limit, and sinking in on the way up the lower one.
            Assert.InRange(place.Y - Meadow.Height(place.X, place.Z), -0.01f, 0.03f);
            airborne += mouse.IsGrounded ? 0 : 1;
        }

        // Ten seconds at 3.5 m/s lead from x = -20 to 15 at best; the hills may cost up to 2 m of
        // that.
        Assert.True(mouse.Transform.Position.X > 13f, $"only reached {mouse.Transform.Position}");
        Assert.Equal(0, airborne);
    }
}
