/*
 * Holds the catalogue's models to a table of sizes and triangle budgets, and checks that each name
 * gives one shared mesh that can be built again exactly. The table feeds the theory row by row and
 * is also compared with the catalogue's own list of names, so a model added without a row fails.
 * Two further tests hold the oak's shelf and the log's back to the constants their scenery types
 * declare, by dropping vertical rays through the mesh.
 */
using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Scenery;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Models;

public sealed class ModelCatalogTests
{
    /// <summary>Each model's name, the range its largest side must fall in (metres), and the most triangles it may have.</summary>
    public static TheoryData<string, float, float, int> Models => new()
    {
        { "Seed", 0.03f, 0.12f, 400 },
        { "Berry", 0.06f, 0.14f, 500 },
        { "Mushroom", 0.08f, 0.16f, 500 },
        { "Nut", 0.07f, 0.14f, 500 },
        { "Apple", 0.12f, 0.2f, 500 },
        { "Toadstool", 0.1f, 0.18f, 500 },
        { "Twig", 0.2f, 0.4f, 400 },
        { "Leaf", 0.12f, 0.25f, 200 },
        { "Pebble", 0.04f, 0.1f, 400 },
        { "Stump", 2.8f, 4f, 3000 },
        { "StumpFlag", 2f, 2.4f, 400 },
        { "Tree", 10f, 14f, 4000 },
        { "TreeFar", 10f, 14f, 1500 },
        { "TreeSketch", 10f, 14f, 700 },
        { "TreeWood", 7f, 12f, 1000 },
        { "Bush", 0.8f, 2.2f, 1500 },
        { "BushFar", 0.8f, 2.2f, 600 },
        { "BushHull", 0.8f, 2.2f, 600 },
        { "GiantToadstool", 0.9f, 1.2f, 800 },
        { "GiantToadstoolFar", 0.9f, 1.2f, 450 },
        { "ToadstoolOrange", 0.8f, 1.2f, 800 },
        { "ToadstoolOrangeFar", 0.8f, 1.2f, 450 },
        { "GrassTuft", 0.1f, 0.35f, 100 },
        { "GrassTuftFar", 0.1f, 0.35f, 40 },
        { "VergeClump", 0.15f, 0.45f, 240 },
        { "DaisyWhite", 0.4f, 0.8f, 500 },
        { "DaisyYellow", 0.4f, 0.8f, 500 },
        { "DaisyViolet", 0.4f, 0.8f, 500 },
        { "DaisyWhiteFar", 0.4f, 0.8f, 120 },
        { "DaisyYellowFar", 0.4f, 0.8f, 120 },
        { "DaisyVioletFar", 0.4f, 0.8f, 120 },
        { "Boulder", 1.5f, 4f, 1500 },
        { "BoulderFar", 1.5f, 4f, 400 },
        { "SteppingStone", 0.8f, 1.8f, 600 },
        { "Reeds", 0.9f, 1.6f, 600 },
        { "LilyPad", 0.6f, 1.2f, 300 },
        { "Oak", 8f, 11f, 5000 },
        { "OakCrown", 12f, 16f, 5000 },
        { "OakWhole", 12f, 16f, 10000 },
        { "OakFar", 12f, 16f, 2000 },
        { "FallenLog", 5f, 6.2f, 2000 },
        { "Crystal", 0.35f, 0.6f, 400 },
        { "BerryBush", 0.6f, 1.5f, 1500 },
        { "BerryBushFar", 0.6f, 1.5f, 1100 },
        { "BerryBushHull", 0.5f, 1.5f, 400 },
        { "SeedGrass", 0.5f, 0.8f, 300 },
        { "Cloud", 25f, 40f, 800 },
        { "PathPebbles", 0.6f, 1f, 200 },
        { "FallenLeaves", 0.6f, 1f, 200 },
        { "RimRock", 6f, 10f, 1500 },
        { "RimRockFar", 6f, 10f, 700 },
        { "WellGhost", 0.8f, 1.2f, 600 },
        { "Well", 0.8f, 1.2f, 2500 },
        { "WellGrand", 1.2f, 1.7f, 3500 },
        { "GranaryGhost", 1f, 1.6f, 600 },
        { "Granary", 1f, 1.6f, 2500 },
        { "GranaryGrand", 1.4f, 2f, 3500 },
        { "LookoutGhost", 2f, 3f, 600 },
        { "Lookout", 2f, 3f, 2500 },
        { "LookoutGrand", 2.6f, 3.6f, 3500 },
        { "BuildingPlot", 1.3f, 1.5f, 1500 },
        { "PlotStakes", 1f, 1.3f, 800 },
        { "BuildMarker", 0.2f, 0.4f, 500 },
        { "NestRoom", 5f, 6f, 10000 },
        { "NestRoomCollider", 5f, 6f, 6000 },
        { "NestToadstools", 3f, 3.6f, 600 },
        { "NestBed", 0.6f, 0.8f, 2000 },
        { "NestLamp", 0.25f, 0.5f, 1000 },
        { "PileBasket", 0.5f, 0.7f, 1200 },
        { "NestExit", 0.95f, 1.25f, 1600 },
        { "StumpDoor", 0.95f, 1.05f, 1300 },
    };

    /// <summary>
    /// Models whose lowest point is not on their pivot, and where it lies instead: the crown hangs on its
    /// trunk's pivot, the log sinks into the ground so that it never floats on a slope, and the mallet over a
    /// plot spins about its own middle.
    /// </summary>
    private static readonly Dictionary<string, (float Low, float High)> LowestPointOffThePivot = new()
    {
        ["BuildMarker"] = (-0.2f, -0.05f),
        ["OakCrown"] = (4f, 7f),
        ["FallenLog"] = (-FallenLog.Sink - 0.01f, -FallenLog.Sink + 0.03f),
    };

    /// <summary>The shapes that only stop the mouse and the camera, and so wear no paint.</summary>
    private static readonly string[] NeverDrawn = ["BushHull", "BerryBushHull"];

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_is_sound_stands_on_its_pivot_has_its_size_and_is_painted_with_more_than_one_colour(string name, float smallestSide, float largestSide, int triangleBudget)
    {
        var mesh = ModelCatalog.Get(name);
        var size = mesh.Bounds.Size;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));

        Assert.Empty(mesh.FindFaults());
        Assert.Equal(name, mesh.Name);
        // A model with no entry of its own must have its lowest vertex within 3 mm of height zero.
        // An entry replaces that range rather than widening it, so a crown resting on the ground
        // would fail.
        var (lowest, highest) = LowestPointOffThePivot.GetValueOrDefault(name, (-0.003f, 0.003f));
        Assert.InRange(mesh.Bounds.Min.Y, lowest, highest);
        Assert.InRange(longest, smallestSide, largestSide);
        // Both ends are included: a model may spend its whole budget, and one with fewer than 12
        // triangles fails too.
        Assert.InRange(mesh.TriangleCount, 12, triangleBudget);
        // The shapes that are not drawn are let off this check alone; their faults, pivot, size,
        // budget and normals are still tested.
        Assert.True(ColourSpread(mesh) > 0.08f || NeverDrawn.Contains(name), $"{name} is painted nearly flat.");
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Fact]
    public void The_table_covers_the_whole_catalogue_and_every_name_gives_one_shared_mesh_whoever_asks_first()
    {
        // Both sides are sorted because only the set of names matters, not their order. A name
        // listed twice in the table still fails, since the sequences then differ in length.
        Assert.Equal(Models.Select(row => (string)row[0]).Order(), ModelCatalog.Names.Order());

        var fromManyThreads = new Mesh[8];
        // Each worker writes only its own slot, so the array needs no lock, and the call returns
        // only once all eight are filled.
        Parallel.For(0, fromManyThreads.Length, i => fromManyThreads[i] = ModelCatalog.Get("Tree"));
        // The comparison is by reference: an equal but separate copy of the tree would fail.
        Assert.All(fromManyThreads, mesh => Assert.Same(fromManyThreads[0], mesh));
        Assert.Throws<KeyNotFoundException>(() => ModelCatalog.Get("Teapot"));
    }

    [Fact]
    public void Every_model_is_built_the_same_every_time()
    {
        Assert.All(ModelCatalog.Names, name =>
        {
            var again = ModelCatalog.BuildNew(name);
            var shared = ModelCatalog.Get(name);
            // Without this the comparisons below could be a mesh against itself, which would pass
            // whatever the builder did.
            Assert.NotSame(shared, again);
            // Values are compared one by one with no tolerance, so a builder that drew on unseeded
            // randomness would fail here.
            Assert.Equal(shared.Positions, again.Positions);
            Assert.Equal(shared.Colors, again.Colors);
            Assert.Equal(shared.Indices, again.Indices);
        });
    }

    [Fact]
    public void The_oak_opens_into_a_level_shelf_as_wide_and_as_high_as_it_says_with_nothing_over_it()
    {
        var oak = ModelCatalog.Get("Oak");
        for (var ring = 0; ring <= 4; ring++)
        {
            for (var step = 0; step < 12; step++)
            {
                var angle = step * MathF.Tau / 12f;
                // Ring 0 puts all twelve samples on the centre and ring 4 puts them on the rim.
                // Ring 2 at step 3 has an angle of a quarter turn, so it lands half a radius from
                // the centre along x.
                var at = Oak.ShelfCentre + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * Oak.ShelfRadius * ring / 4f);
                // The highest hit is what counts, so a bough over the shelf pushes the result
                // above the range, and a hole gives negative infinity and falls below it.
                Assert.InRange(HighestPointUnder(oak, at.X, at.Z), Oak.ShelfHeight - 0.06f, Oak.ShelfHeight + 0.1f);
            }
        }
    }

    [Fact]
    public void The_fallen_log_lies_along_x_with_its_back_at_the_height_it_says()
    {
        var log = ModelCatalog.Get("FallenLog");

        // Splinters stand out past both ends, and a branch's stub out of one flank.
        Assert.InRange(log.Bounds.Size.X, FallenLog.Length, FallenLog.Length + 1f);
        Assert.InRange(log.Bounds.Size.Z, 2f * FallenLog.Radius, (2f * FallenLog.Radius) + 0.7f);
        // The samples run along the log at one z, so a back that rose or fell by more than 16 cm
        // between any two of them would put at least one out of range.
        Assert.All(new[] { -1.5f, 0f, 1.5f }, x => Assert.InRange(HighestPointUnder(log, x, 0.12f), FallenLog.TopHeight - 0.08f, FallenLog.TopHeight + 0.08f));
    }

    /// <summary>The height where a ray straight down first meets the mesh, or negative infinity where it misses.</summary>
    private static float HighestPointUnder(Mesh mesh, float x, float z)
    {
        var highest = float.NegativeInfinity;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // Twice the signed area of the triangle seen from above. Near zero the triangle stands
            // upright or has collapsed, and the divisions below would blow up, so it is passed
            // over.
            var area = ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }

            // The weights of a and b at the point, with c taking the rest. For a (0, 0), b (1, 0)
            // and c (0, 1) in x and z, the point (0.25, 0.25) gives u = 0.5 and v = 0.25, leaving
            // 0.25. Dividing by the signed area cancels its sign, so triangles wound either way
            // are hit.
            var u = (((b.X - x) * (c.Z - z)) - ((c.X - x) * (b.Z - z))) / area;
            var v = (((c.X - x) * (a.Z - z)) - ((a.X - x) * (c.Z - z))) / area;
            // Points on an edge count as inside, so a ray down a seam is met by the triangles on
            // both sides; taking the maximum makes the double hit harmless.
            if (u >= 0f && v >= 0f && u + v <= 1f)
            {
                highest = MathF.Max(highest, (a.Y * u) + (b.Y * v) + (c.Y * (1f - u - v)));
            }
        }

        return highest;
    }

    /// <summary>
    /// Takes the larger of two ranges, because brightness alone misses a change of hue: (0.5, 0.3,
    /// 0.1) and (0.3, 0.5, 0.1) both average 0.3, yet their red less green differs by 0.4. A change
    /// in blue counts only through the brightness.
    /// </summary>
    private static float ColourSpread(Mesh mesh)
    {
        var lightness = mesh.Colors.Select(c => (c.R + c.G + c.B) / 3f).ToArray();
        var hue = mesh.Colors.Select(c => c.R - c.G).ToArray();
        return MathF.Max(lightness.Max() - lightness.Min(), hue.Max() - hue.Min());
    }
}
