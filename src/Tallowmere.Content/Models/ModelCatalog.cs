using Tallowmere.Content.Models.Foods;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Content.Models.Resources;
using Tallowmere.Content.Models.Scenery;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Content.Models;

/// <summary>
/// Every model by name. Each mesh is built on first need, once per process, whichever thread asks
/// first; later callers share that mesh, so nobody may change its geometry.
/// </summary>
public static class ModelCatalog
{
    private static readonly (string Name, Func<Mesh> Build)[] Builders =
    [
        ("Seed", Seed.Build),
        ("Berry", Berry.Build),
        ("Mushroom", Mushroom.Build),
        ("Nut", Nut.Build),
        ("Apple", Apple.Build),
        ("Toadstool", Toadstool.Build),
        ("Twig", Twig.Build),
        ("Leaf", Leaf.Build),
        ("Pebble", Pebble.Build),
        ("Stump", Stump.Build),
        ("StumpFlag", StumpFlag.Build),
        ("Tree", Tree.Build),
        ("TreeFar", Tree.BuildFar),
        ("TreeSketch", Tree.BuildSketch),
        ("TreeWood", Tree.BuildWood),
        ("Bush", Bush.Build),
        ("BushFar", Bush.BuildFar),
        ("BushHull", Bush.BuildHull),
        ("GiantToadstool", GiantToadstool.Build),
        ("GiantToadstoolFar", GiantToadstool.BuildFar),
        ("ToadstoolOrange", GiantToadstool.BuildOrange),
        ("ToadstoolOrangeFar", GiantToadstool.BuildOrangeFar),
        ("GrassTuft", GrassTuft.Build),
        ("GrassTuftFar", GrassTuft.BuildFar),
        ("VergeClump", VergeClump.Build),
        ("DaisyWhite", Daisy.White),
        ("DaisyYellow", Daisy.Yellow),
        ("DaisyViolet", Daisy.Violet),
        ("DaisyWhiteFar", Daisy.WhiteFar),
        ("DaisyYellowFar", Daisy.YellowFar),
        ("DaisyVioletFar", Daisy.VioletFar),
        ("Boulder", Rock.Boulder),
        ("BoulderFar", Rock.BoulderFar),
        ("SteppingStone", Rock.SteppingStone),
        ("Reeds", Reeds.Build),
        ("LilyPad", LilyPad.Build),
        ("Oak", Oak.Build),
        ("OakCrown", OakCrown.Build),
        ("OakWhole", () => MeshJoin.Of("OakWhole", Get("OakCrown"), Get("Oak"))),
        ("OakFar", Oak.BuildFar),
        ("FallenLog", FallenLog.Build),
        ("Crystal", Crystal.Build),
        ("BerryBush", BerryBush.Build),
        ("BerryBushFar", BerryBush.BuildFar),
        ("BerryBushHull", BerryBush.BuildHull),
        ("SeedGrass", SeedGrass.Build),
        ("Cloud", Cloud.Build),
        ("PathPebbles", PathPebbles.Build),
        ("FallenLeaves", FallenLeaves.Build),
        ("RimRock", RimRock.Build),
        ("RimRockFar", RimRock.BuildFar),
        ("WellGhost", Buildings.Well.BuildGhost),
        ("Well", Buildings.Well.Build),
        ("WellGrand", Buildings.Well.BuildGrand),
        ("GranaryGhost", Buildings.Granary.BuildGhost),
        ("Granary", Buildings.Granary.Build),
        ("GranaryGrand", Buildings.Granary.BuildGrand),
        ("LookoutGhost", Buildings.Lookout.BuildGhost),
        ("Lookout", Buildings.Lookout.Build),
        ("LookoutGrand", Buildings.Lookout.BuildGrand),
        ("BuildingPlot", Buildings.BuildingPlot.Build),
        ("PlotStakes", Buildings.BuildingPlot.BuildStakes),
        ("BuildMarker", Buildings.BuildMarker.Build),
        ("NestRoom", Nest.NestRoom.Build),
        ("NestRoomCollider", Nest.NestRoom.BuildCollider),
        ("NestToadstools", Nest.NestRoom.BuildToadstools),
        ("NestBed", Nest.NestBed.Build),
        ("NestLamp", Nest.NestLamp.Build),
        ("PileBasket", Nest.PileBasket.Build),
        ("NestExit", Nest.NestExit.Build),
        ("StumpDoor", Nest.StumpDoor.Build),
    ];

    private static readonly Dictionary<string, Lazy<Mesh>> Meshes = Builders.ToDictionary(
        entry => entry.Name,
        entry => new Lazy<Mesh>(entry.Build, LazyThreadSafetyMode.ExecutionAndPublication));

    public static IReadOnlyList<string> Names { get; } = [.. Builders.Select(entry => entry.Name)];

    /// <summary>Builds every model not built yet, side by side on the thread pool, so that a scene that needs many waits only for the slowest.</summary>
    public static void PrepareAll() => Parallel.ForEach(Meshes.Values, mesh => _ = mesh.Value);

    /// <summary>A new mesh for <paramref name="name"/>, built afresh and shared with nobody.</summary>
    internal static Mesh BuildNew(string name) => Builders.First(entry => entry.Name == name).Build();

    /// <summary>The mesh called <paramref name="name"/>, built now if this is the first time it is asked for.</summary>
    public static Mesh Get(string name) =>
        Meshes.TryGetValue(name, out var mesh) ? mesh.Value : throw new KeyNotFoundException($"There is no model called \"{name}\".");
}
