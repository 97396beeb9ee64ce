/*
 * Pins down what rays, sphere casts and sphere overlaps report: the exact shape surface, the
 * filters, and the state of colliders at the moment of asking. Most scenes are small enough to
 * work out the expected distances by hand. One helper builds each kind of shape with its top at
 * height 1, so that a single set of numbers serves them all. Several tests change the scene and
 * query again without running a frame, which makes immediate updates part of what is required.
 */
using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Each name picks a case in PlaceShapeWithTopAtOne. A name without a case of its own falls
    /// through to the terrain, as "terrain" does, so a misspelling would test the ground twice.
    /// </summary>
    public static TheoryData<string> ShapeKinds => ["box", "turned box", "sphere", "scaled sphere", "capsule", "mesh", "turned mesh", "terrain"];

    [Theory]
    [MemberData(nameof(ShapeKinds))]
    public void Rays_and_spheres_meet_the_real_top_of_every_shape_kind_and_miss_beside_it(string kind)
    {
        using var rig = new PhysicsRig();
        var shape = PlaceShapeWithTopAtOne(rig, kind);

        Assert.True(rig.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var ray));
        Assert.Same(shape, ray.Collider);
        // From height 5 down to the top at 1.
        Assert.Equal(4f, ray.Distance, 3);
        Assert.Equal(1f, ray.Point.Y, 3);
        Assert.True(ray.Normal.Y > 0.999f, $"normal {ray.Normal}");

        Assert.True(rig.Physics.SphereCast(new Vector3(0, 5, 0), 0.25f, -Vector3.UnitY, 10f, out var sphere));
        Assert.Same(shape, sphere.Collider);
        // A sphere cast measures the travel of the centre, which stops one radius short: 5 - 1 -
        // 0.25 = 3.75. The point is still on the surface.
        Assert.Equal(3.75f, sphere.Distance, 3);
        Assert.Equal(1f, sphere.Point.Y, 3);
        Assert.True(sphere.Normal.Y > 0.99f, $"normal {sphere.Normal}");

        Assert.False(rig.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 3.9f, out _), "a ray stops at its length");
        // The widest shapes reach 2 m from the middle along X, so 3.5 is clear of them, even with
        // the sphere's 0.25 added.
        Assert.False(rig.Physics.Raycast(new Vector3(3.5f, 5, 0.2f), -Vector3.UnitY, 10f, out _), "a ray beside the shape");
        Assert.False(rig.Physics.SphereCast(new Vector3(3.5f, 5, 0.2f), 0.25f, -Vector3.UnitY, 10f, out _), "a sphere beside the shape");

        Span<Collider> found = new Collider[4];
        // At 1.2 the sphere reaches down to 0.95 and dips into the shape; at 1.3 it ends at 1.05
        // and must find nothing.
        Assert.Equal(1, rig.Physics.OverlapSphere(new Vector3(0, 1.2f, 0), 0.25f, found));
        Assert.Same(shape, found[0]);
        Assert.Equal(0, rig.Physics.OverlapSphere(new Vector3(0, 1.3f, 0), 0.25f, found));
    }

    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0f, 1.01f, true)]
    [InlineData(0f, 2f, true)]
    [InlineData(1.4f, 0.5f, true)]
    [InlineData(1.6f, 0.5f, false)]
    [InlineData(3f, 0.5f, false)]
    public void A_sphere_meets_a_mesh_only_where_it_reaches_its_triangles_inside_it_or_out(float offset, float radius, bool meets)
    {
        // A hollow cube two metres across: a sphere in its middle that falls short of the walls meets nothing.
        using var rig = new PhysicsRig();
        // The walls stand at 1 and -1. From outside, offset 1.4 with radius 0.5 reaches 0.9 and
        // meets one, while 1.6 stops at 1.1. Radius 2 holds the whole cube, whose corners are
        // about 1.73 away, and still counts.
        rig.Place("Hollow", Vector3.Zero, new MeshCollider { Mesh = PhysicsRig.Cube(2f) });
        rig.Game.RunFrames(1);

        Span<Collider> found = new Collider[2];
        Assert.Equal(meets ? 1 : 0, rig.Physics.OverlapSphere(new Vector3(0f, 0f, offset), radius, found));
    }

    [Fact]
    public void A_sphere_cast_meets_a_box_edge_on_its_rounded_reach_not_its_bounds()
    {
        using var rig = new PhysicsRig();
        rig.Box("Block", Vector3.Zero, Vector3.One);

        // Passing over a top edge diagonally: the sphere clips the edge, not the face.
        Assert.True(rig.Physics.SphereCast(new Vector3(-3, 0.7f, 0), 0.25f, Vector3.UnitX, 10f, out var hit));
        // The centre passes 0.2 above the edge, so contact comes when it is sqrt(0.0625 - 0.04) =
        // 0.15 before it: 3 - 0.5 - 0.15 = 2.35. A test against bounds grown by the radius would
        // stop too early, at 2.25.
        var expected = 3f - 0.5f - MathF.Sqrt((0.25f * 0.25f) - (0.2f * 0.2f));
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0), hit.Point);
        // The underside passes at 0.51, just over the top at 0.5.
        Assert.False(rig.Physics.SphereCast(new Vector3(-3, 0.76f, 0), 0.25f, Vector3.UnitX, 10f, out _));
    }

    [Fact]
    public void Layers_triggers_and_an_ignored_tree_are_filtered_out()
    {
        using var rig = new PhysicsRig();
        var groundLayer = LayerNames.Of("QueryGround");
        var ground = rig.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        ground.SceneObject.Layer = groundLayer;
        var zone = new SphereCollider { Radius = 0.5f, IsTrigger = true };
        rig.Place("Zone", new Vector3(0, 4, 0), zone);
        var hero = rig.Place("Hero", new Vector3(0, 1, 0), new CapsuleCollider { Radius = 0.2f, Height = 1f });
        // The position is relative to the hero, so the child ends up at height 2 in the world.
        // From above, the ray's order is zone, carried sphere, hero, ground, and the queries below
        // peel these off.
        var carried = new SceneObject("Carried") { Position = new Vector3(0, 1, 0), Components = { new SphereCollider { Radius = 0.1f } } };
        hero.Children.Add(carried);
        var from = new Vector3(0, 10, 0);

        // Without a trigger argument a ray passes through the zone.
        Assert.True(rig.Physics.Raycast(from, -Vector3.UnitY, 20f, out var hit));
        Assert.Equal("Carried", hit.Collider.Name);
        Assert.True(rig.Physics.Raycast(from, -Vector3.UnitY, 20f, out hit, triggers: QueryTriggers.Collide));
        Assert.Same(zone, hit.Collider);
        // Ignoring the hero covers its child too; otherwise the carried sphere would be hit first.
        Assert.True(rig.Physics.Raycast(from, -Vector3.UnitY, 20f, out hit, ignore: hero));
        Assert.Same(ground, hit.Collider);
        Assert.True(rig.Physics.SphereCast(from, 0.1f, -Vector3.UnitY, 20f, out hit, LayerNames.Mask("QueryGround")));
        Assert.Same(ground, hit.Collider);
        // The mask leaves out the ground, the hero's tree is ignored and the zone is a trigger, so
        // nothing is left to hit.
        Assert.False(rig.Physics.Raycast(from, -Vector3.UnitY, 20f, out _, ~LayerNames.Mask("QueryGround"), ignore: hero));

        Span<Collider> found = new Collider[4];
        // Overlaps differ from rays here: they include triggers unless told to ignore them.
        Assert.Equal(1, rig.Physics.OverlapSphere(new Vector3(0, 4, 0), 0.1f, found));
        Assert.Same(zone, found[0]);
        Assert.Equal(0, rig.Physics.OverlapSphere(new Vector3(0, 4, 0), 0.1f, found, triggers: QueryTriggers.Ignore));
    }

    [Fact]
    public void Disabled_switched_off_moved_and_destroyed_colliders_are_seen_as_they_are_at_once()
    {
        using var rig = new PhysicsRig();
        var box = rig.Box("Crate", Vector3.Zero, Vector3.One);
        rig.Game.RunFrames(1);
        // A ray straight down at the given x. No frame runs between the changes and the queries
        // that follow, so a collider index refreshed only once per frame would fail.
        bool Hits(float x) => rig.Physics.Raycast(new Vector3(x, 5, 0), -Vector3.UnitY, 10f, out _);

        box.Enabled = false;
        Assert.False(Hits(0));
        box.Enabled = true;
        Assert.True(Hits(0));

        box.SceneObject.SetActive(false);
        Assert.False(Hits(0));
        box.SceneObject.SetActive(true);
        Assert.True(Hits(0));

        box.SceneObject.Position = new Vector3(20, 0, 0);
        Assert.False(Hits(0));
        Assert.True(Hits(20));

        var holder = rig.Place("Holder", Vector3.Zero);
        var held = new SceneObject("Held") { Position = new Vector3(0, 0, 40), Components = { new SphereCollider { Radius = 0.5f } } };
        holder.Children.Add(held);
        Assert.True(rig.Physics.Raycast(new Vector3(0, 5, 40), -Vector3.UnitY, 10f, out _));
        // The child itself is untouched, yet its world position goes from z 40 to 30.
        holder.Transform.Position = new Vector3(0, 0, -10);
        Assert.False(rig.Physics.Raycast(new Vector3(0, 5, 40), -Vector3.UnitY, 10f, out _), "a child moves with its parent");
        Assert.True(rig.Physics.Raycast(new Vector3(0, 5, 30), -Vector3.UnitY, 10f, out _));

        // Fifty metres along Z reaches 25 each way, so the ray at z 20, which missed the small
        // box, now hits.
        box.Size = new Vector3(1, 1, 50);
        Assert.True(rig.Physics.Raycast(new Vector3(20, 5, 20), -Vector3.UnitY, 10f, out _));

        // Gone from queries at once, and still gone after a frame has run.
        box.SceneObject.Destroy();
        Assert.False(Hits(20));
        rig.Game.RunFrames(1);
        Assert.False(Hits(20));
    }

    [Fact]
    public void Endless_and_far_flung_casts_end_and_find_what_lies_on_their_way()
    {
        using var rig = new PhysicsRig();
        var ground = (TerrainCollider)PlaceShapeWithTopAtOne(rig, "terrain");
        rig.Box("Far", new Vector3(0, 0, 5000), Vector3.One);

        Assert.False(rig.Physics.Raycast(new Vector3(0, 2, 0), Vector3.UnitY, float.PositiveInfinity, out _));
        Assert.False(rig.Physics.SphereCast(new Vector3(0, 2, 0), 0.1f, new Vector3(1, 0.01f, 0), float.PositiveInfinity, out _));
        // Flies at height 0, under the terrain's surface at 1, from ten thousand kilometres away
        // to the box at z 5000.
        Assert.True(rig.Physics.Raycast(new Vector3(0, 0, -1e7f), Vector3.UnitZ, float.PositiveInfinity, out var far));
        Assert.Equal("Far", far.Collider.Name);
        // Drops 1 m in 1000: from height 2 it comes down to the ground's height of 1 right at x 0.
        Assert.True(rig.Physics.Raycast(new Vector3(1000, 2, 0.5f), Vector3.Normalize(new Vector3(-1000, -1, 0)), float.PositiveInfinity, out var slanted));
        Assert.Same(ground, slanted.Collider);
        Assert.Equal(0f, slanted.Point.X, 1);
        // A direction of no length and an origin that is not a number count as a miss, not as an
        // exception.
        Assert.False(rig.Physics.Raycast(new Vector3(0, 5, 0), Vector3.Zero, 10f, out _));
        Assert.False(rig.Physics.Raycast(new Vector3(float.NaN, 5, 0), -Vector3.UnitY, 10f, out _));
    }

    /// <summary>
    /// Builds the named shape so that its highest surface over the origin is at height 1, and
    /// returns its collider for comparison with the hits.
    /// </summary>
    private static Collider PlaceShapeWithTopAtOne(PhysicsRig rig, string kind)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        switch (kind)
        {
            case "box":
                return rig.Box("Shape", new Vector3(0, 0.5f, 0), Vector3.One);
            case "turned box":
                // Two metres tall about the origin, so the top is at 1; the turn about Y leaves it
                // there.
                return rig.Box("Shape", Vector3.Zero, new Vector3(1, 2, 1), yaw);
            case "sphere":
                var sphere = new SphereCollider { Radius = 1f };
                rig.Place("Shape", Vector3.Zero, sphere);
                return sphere;
            case "scaled sphere":
                var scaled = new SphereCollider { Radius = 0.5f };
                // The scale doubles the radius of 0.5 to 1.
                rig.Place("Shape", Vector3.Zero, Quaternion.Identity, new Vector3(2), scaled);
                return scaled;
            case "capsule":
                // The height counts from tip to tip, rounded ends included, so half of it is above
                // the origin.
                var capsule = new CapsuleCollider { Radius = 0.5f, Height = 2f };
                rig.Place("Shape", Vector3.Zero, capsule);
                return capsule;
            case "mesh":
                var mesh = new MeshCollider { Mesh = PhysicsRig.Cube() };
                rig.Place("Shape", new Vector3(0, 0.5f, 0), mesh);
                return mesh;
            case "turned mesh":
                var turned = new MeshCollider { Mesh = PhysicsRig.Cube() };
                // Stretched only sideways; scaling Y as well would lift the top above 1.
                rig.Place("Shape", new Vector3(0, 0.5f, 0), yaw, new Vector3(2, 1, 2), turned);
                return turned;
            default:
                var terrain = new TerrainCollider();
                // Five by five samples a metre apart span 4 m, starting at the object's position,
                // hence the shift by -2 to centre them.
                terrain.SetHeights(Enumerable.Repeat(1f, 25).ToArray(), 5, 5, 1f);
                rig.Place("Shape", new Vector3(-2, 0, -2), terrain);
                return terrain;
        }
    }
}
