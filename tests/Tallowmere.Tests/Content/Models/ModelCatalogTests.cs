using Tallowmere.Content.Models;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Tests.Content.Models;

public sealed class ModelCatalogTests
{
    /// <summary>Each model's name, the range its largest side must fall in (metres), and the most triangles it may have.</summary>
    public static TheoryData<string, float, float, int> Models => new()
    {
        { "Seed", 0.03f, 0.08f, 400 },
        { "Berry", 0.06f, 0.14f, 500 },
        { "Mushroom", 0.08f, 0.16f, 500 },
        { "Nut", 0.07f, 0.14f, 500 },
        { "Apple", 0.12f, 0.2f, 500 },
        { "Toadstool", 0.1f, 0.18f, 500 },
        { "Twig", 0.2f, 0.4f, 400 },
        { "Leaf", 0.12f, 0.25f, 200 },
        { "Pebble", 0.04f, 0.1f, 400 },
        { "Stump", 2.8f, 4f, 3000 },
        { "Tree", 10f, 14f, 4000 },
        { "TreeFar", 10f, 14f, 1500 },
        { "Bush", 0.8f, 2.2f, 1500 },
        { "BushFar", 0.8f, 2.2f, 600 },
        { "GiantToadstool", 0.9f, 1.2f, 800 },
        { "GrassTuft", 0.1f, 0.35f, 100 },
        { "GrassTuftFar", 0.1f, 0.35f, 40 },
        { "DaisyWhite", 0.4f, 0.8f, 500 },
        { "DaisyYellow", 0.4f, 0.8f, 500 },
        { "DaisyViolet", 0.4f, 0.8f, 500 },
        { "Boulder", 1.5f, 4f, 1500 },
        { "SteppingStone", 0.8f, 1.8f, 600 },
        { "Reeds", 0.9f, 1.6f, 600 },
        { "LilyPad", 0.6f, 1.2f, 300 },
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
        { "NestRoom", 5f, 6f, 10000 },
        { "NestBed", 0.6f, 0.8f, 2000 },
        { "NestLamp", 0.25f, 0.5f, 1000 },
        { "PileBasket", 0.5f, 0.7f, 1200 },
        { "NestExit", 0.95f, 1.25f, 1600 },
        { "StumpDoor", 0.95f, 1.05f, 1300 },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_is_sound_stands_on_its_pivot_has_its_size_and_is_painted_with_more_than_one_colour(string name, float smallestSide, float largestSide, int triangleBudget)
    {
        var mesh = ModelCatalog.Get(name);
        var size = mesh.Bounds.Size;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));

        Assert.Empty(mesh.FindFaults());
        Assert.Equal(name, mesh.Name);
        Assert.InRange(mesh.Bounds.Min.Y, -0.003f, 0.003f);
        Assert.InRange(longest, smallestSide, largestSide);
        Assert.InRange(mesh.TriangleCount, 12, triangleBudget);
        Assert.True(ColourSpread(mesh) > 0.08f, $"{name} is painted nearly flat.");
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Fact]
    public void The_table_covers_the_whole_catalogue_and_every_name_gives_one_shared_mesh_whoever_asks_first()
    {
        Assert.Equal(Models.Select(row => (string)row[0]).Order(), ModelCatalog.Names.Order());

        var fromManyThreads = new Mesh[8];
        Parallel.For(0, fromManyThreads.Length, i => fromManyThreads[i] = ModelCatalog.Get("Tree"));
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
            Assert.NotSame(shared, again);
            Assert.Equal(shared.Positions, again.Positions);
            Assert.Equal(shared.Colors, again.Colors);
            Assert.Equal(shared.Indices, again.Indices);
        });
    }

    private static float ColourSpread(Mesh mesh)
    {
        var lightness = mesh.Colors.Select(c => (c.R + c.G + c.B) / 3f).ToArray();
        var hue = mesh.Colors.Select(c => c.R - c.G).ToArray();
        return MathF.Max(lightness.Max() - lightness.Min(), hue.Max() - hue.Min());
    }
}
