/*
 * Tests the modelling kit on shapes whose right answers follow from plain geometry. Mesh builders
 * are turned into meshes and checked for faults, for open edges and for faces turned inward, the
 * last two by helpers shared between the tests. Distance fields are called directly as functions
 * of a point, negative inside and positive outside. The inward count judges every face from one
 * inside point, so it suits only shapes whose whole surface can be seen from that point.
 */
using System.Numerics;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Models;

public sealed class ModelKitTests
{
    private const float SphereRadius = 0.1f;
    private const float Cell = 0.01f;

    [Fact]
    public void The_mesher_makes_a_closed_sphere_whose_vertices_lie_on_it_with_normals_pointing_out()
    {
        var sphere = SurfaceMesher.Mesh(Sdf.Sphere(Vector3.Zero, SphereRadius), new BoundingBox(new Vector3(-SphereRadius), new Vector3(SphereRadius)), Cell).ToMesh("Sphere");

        Assert.Empty(sphere.FindFaults());
        Assert.True(IsClosed(sphere), "Some edge of the sphere is not shared by exactly two triangles.");
        // The tolerance is a twentieth of a cell, 0.5 mm on a sphere of 0.1, so vertices left at
        // the corners or middles of grid cells would fail.
        Assert.All(sphere.Positions, p => Assert.InRange(p.Length(), SphereRadius - (Cell * 0.05f), SphereRadius + (Cell * 0.05f)));
        // The sphere is centred on the origin, so a vertex's own direction is its true normal;
        // 0.99 allows about 8 degrees between them.
        Assert.All(Enumerable.Range(0, sphere.VertexCount), i => Assert.True(Vector3.Dot(sphere.Normals[i], Vector3.Normalize(sphere.Positions[i])) > 0.99f));
        Assert.Equal(0, CountInwardFaces(sphere, Vector3.Zero));
    }

    /// <summary>
    /// Each row brings a point inside its shape for the inward count. The mirrored tube is scaled
    /// by -1 along x, which reverses the winding, so it passes only if adding a mirrored part turns
    /// its triangles back.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder>, Vector3> ConvexShapes => new()
    {
        { "lathe sphere", () => Lathe.Sphere(8, 12), Vector3.Zero },
        { "icosphere", () => Icosphere.Make(2), Vector3.Zero },
        { "tube", () => Sweep.Tapered(Curve.Line(Vector3.Zero, Vector3.UnitY, 4), 0.3f, 0.2f, 8), new Vector3(0f, 0.5f, 0f) },
        { "mirrored tube", () => new MeshBuilder().Add(Sweep.Tapered(Curve.Line(Vector3.Zero, Vector3.UnitZ, 3), 0.2f, 0.2f, 6), Matrix4x4.CreateScale(-1f, 1f, 1f)), new Vector3(0f, 0f, 0.5f) },
        { "blended ellipsoids", () => SurfaceMesher.Mesh(Sdf.Ellipsoid(Vector3.Zero, new Vector3(0.2f, 0.1f, 0.1f)).SmoothUnion(Sdf.Ellipsoid(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.2f)), 0.05f), new BoundingBox(new Vector3(-0.2f), new Vector3(0.2f)), 0.01f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Kit_shapes_are_closed_and_wound_to_face_outward(string shape, Func<MeshBuilder> make, Vector3 inside)
    {
        var mesh = make().ToMesh(shape);

        Assert.Empty(mesh.FindFaults());
        Assert.True(IsClosed(mesh), $"The {shape} has an open edge.");
        Assert.Equal(0, CountInwardFaces(mesh, inside));
    }

    [Fact]
    public void A_tube_takes_a_radius_and_a_colour_at_each_point_of_its_path_and_refuses_too_few_radii()
    {
        var path = Curve.Line(Vector3.Zero, Vector3.UnitZ, 2);
        // Two steps make three path points, one for each radius. The middle radius is the
        // smallest, so a tube that merely tapered from first to last would fail.
        var radii = new[] { 0.3f, 0.1f, 0.2f };
        var tube = Sweep.Tube(path, radii, 6, (along, _) => new Color(along, 0f, 0f)).ToMesh("Limb");

        Assert.Equal(0, CountInwardFaces(tube, new Vector3(0f, 0f, 0.5f)));
        for (var i = 0; i < path.Length; i++)
        {
            // Picks the vertices level with this path point but leaves out one lying on the path
            // itself, since the middle of an end cap would otherwise make a seventh.
            var ring = Enumerable.Range(0, tube.VertexCount).Where(v => MathF.Abs(tube.Positions[v].Z - path[i].Z) < 1e-5f && tube.Positions[v] != path[i]).ToList();
            Assert.Equal(6, ring.Count);
            Assert.All(ring, v => Assert.Equal(radii[i], new Vector2(tube.Positions[v].X, tube.Positions[v].Y).Length(), 4));
            Assert.All(ring, v => Assert.Equal(i / 2f, tube.Colors[v].R, 4));
        }

        Assert.Throws<ArgumentException>(() => Sweep.Tube(path, [0.3f, 0.1f], 6));
    }

    [Fact]
    public void Carving_one_field_out_of_another_leaves_the_hollow_outside()
    {
        var bowl = Sdf.Sphere(Vector3.Zero, 1f).SmoothSubtract(Sdf.Sphere(Vector3.UnitY, 0.8f), 0.05f);

        // This point is 0.9 from the ball's centre and 1.9 from the carving's, so it stays solid.
        // Its mirror image above is also inside the ball but only 0.1 from the carving's centre,
        // so it must read as outside.
        Assert.True(bowl(new Vector3(0f, -0.9f, 0f)) < 0f);
        Assert.True(bowl(new Vector3(0f, 0.9f, 0f)) > 0f);
        Assert.True(Sdf.RoundedBox(Vector3.Zero, Vector3.One, 0.1f)(new Vector3(0.9f, 0f, 0f)) < 0f);
        // A point on the ring's own centre line lies the full tube radius deep, hence -0.2. The
        // capsule below gives 2 - 0.5 = 1.5.
        Assert.InRange(Sdf.Torus(Vector3.Zero, 1f, 0.2f)(new Vector3(1f, 0f, 0f)), -0.2001f, -0.1999f);
        Assert.InRange(Sdf.Capsule(Vector3.Zero, Vector3.UnitY, 0.5f)(new Vector3(2f, 0.5f, 0f)), 1.499f, 1.501f);
        // The two limb samples stand 1 from the axis at either end: 1 - 0.5 = 0.5 at the foot and
        // 1 - 0.1 = 0.9 at the tip, which shows that the radius changes along the limb.
        Assert.InRange(Sdf.Limb(Vector3.Zero, Vector3.UnitY, 0.5f, 0.1f)(new Vector3(1f, 0f, 0f)), 0.499f, 0.501f);
        Assert.InRange(Sdf.Limb(Vector3.Zero, Vector3.UnitY, 0.5f, 0.1f)(new Vector3(1f, 1f, 0f)), 0.899f, 0.901f);
    }

    [Fact]
    public void Dropping_triangles_keeps_the_rest_and_only_the_vertices_they_use()
    {
        // A triangle goes only when all three corners are below zero, so those astride the equator
        // stay. That is why the check further down asks for just one corner at or above it.
        var dome = Icosphere.Make(2).DropTriangles((a, b, c) => a.Y < 0f && b.Y < 0f && c.Y < 0f).ToMesh("Dome");
        var sphere = Icosphere.Make(2).ToMesh("Sphere");

        Assert.Empty(dome.FindFaults());
        Assert.InRange(dome.TriangleCount, sphere.TriangleCount / 3, sphere.TriangleCount * 2 / 3);
        // Equal counts mean that no vertex is left behind without a triangle that uses it.
        Assert.Equal(dome.VertexCount, dome.Indices.Distinct().Count());
        Assert.All(Enumerable.Range(0, dome.TriangleCount), t => Assert.Contains(Enumerable.Range(0, 3), e => dome.Positions[dome.Indices[(3 * t) + e]].Y >= 0f));
        Assert.Equal(0, CountInwardFaces(dome, Vector3.Zero));

        var cut = Icosphere.Make(2).Transform(Matrix4x4.CreateTranslation(0f, 0.5f, 0f)).CutAtGround().ToMesh("Cut");
        // The raised sphere spans -0.5 to 1.5. The cut edge is compared without tolerance, so it
        // must lie exactly at height zero.
        Assert.Equal(0f, cut.Bounds.Min.Y);
        Assert.Equal(1.5f, cut.Bounds.Max.Y, 4);
    }

    [Fact]
    public void A_turned_ellipsoid_lies_along_its_turned_axis_about_its_own_centre()
    {
        // A tall ellipsoid beside the origin, tipped a quarter turn about X, lies along Z.
        var tipped = Sdf.Ellipsoid(Vector3.UnitX, new Vector3(0.1f, 0.5f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

        Assert.True(tipped(new Vector3(1f, 0f, 0.4f)) < 0f);
        // Before the turn this point would be inside, 0.4 along a half-length of 0.5; after it the
        // half-length upward is only 0.1.
        Assert.True(tipped(new Vector3(1f, 0.4f, 0f)) > 0f);
        Assert.InRange(tipped(new Vector3(1.2f, 0f, 0f)), 0.099f, 0.101f);
    }

    [Fact]
    public void Noise_is_smooth_bounded_and_fixed_by_its_seed()
    {
        var points = Enumerable.Range(0, 500).Select(i => new Vector3(i * 0.37f, i * 0.11f, -i * 0.23f)).ToArray();
        var a = points.Select(new Noise(7).At).ToArray();

        // A second generator is made from the same seed, so equal values show that the seed alone
        // decides them.
        Assert.Equal(a, points.Select(new Noise(7).At));
        Assert.NotEqual(a, points.Select(new Noise(8).At));
        Assert.All(a, value => Assert.InRange(value, -1.5f, 1.5f));
        Assert.True(a.Max() - a.Min() > 0.8f, "The noise hardly varies.");
        // The step moves a point about 0.0017 in all, so a jump between neighbouring cells of the
        // noise would show up as more than 0.02.
        Assert.All(points, p => Assert.InRange(MathF.Abs(new Noise(7).At(p) - new Noise(7).At(p + new Vector3(0.001f))), 0f, 0.02f));
    }

    [Fact]
    public void Displacing_along_normals_and_painting_keep_a_mesh_finite_and_smooth()
    {
        var noise = new Noise(3);
        var mesh = Icosphere.Make(2)
            .Displace((p, _) => noise.At(p * 3f) * 0.2f)
            .Paint((p, n) => Tint.AlongY(p, -1f, 1f, Color.Black, Color.White))
            .ToMesh("Lump");

        Assert.Empty(mesh.FindFaults());
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.Equal(0, CountInwardFaces(mesh, Vector3.Zero));
        Assert.True(mesh.Colors.Max(c => c.R) - mesh.Colors.Min(c => c.R) > 0.9f);
    }

    /// <summary>
    /// Edges are matched by vertex index, not by position: two vertices at the same place with
    /// different indices leave the seam between them open.
    /// </summary>
    private static bool IsClosed(Mesh mesh)
    {
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var (a, b) = (mesh.Indices[i + e], mesh.Indices[i + ((e + 1) % 3)]);
                // Neighbouring triangles run along a shared edge in opposite directions, so the
                // smaller index goes first to give both the same key.
                var edge = a < b ? (a, b) : (b, a);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        // One use means a hole, and three or more mean that surfaces are joined along a single
        // edge; both fail.
        return edges.Values.All(count => count == 2);
    }

    private static int CountInwardFaces(Mesh mesh, Vector3 inside)
    {
        var inward = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Slivers are skipped because their cross product is too short for its direction to
            // mean anything. For the rest, a negative product means the face looks back towards
            // the inside point.
            if (face.LengthSquared() > 1e-14f && Vector3.Dot(face, ((a + b + c) / 3f) - inside) < 0f)
            {
                inward++;
            }
        }

        return inward;
    }
}
