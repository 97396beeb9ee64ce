using System.Numerics;
using Tallowmere.Content.Models;
using Tallowmere.Content.Models.Kit;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;

namespace Tallowmere.Content.Places;

/// <summary>
/// The places a player learns the meadow by, each at the end of a worn path and each recognisable from afar:
/// the old oak with its fallen log, the rocks with their floating crystals, the berry patch, the seed grass
/// and the mushroom ring; litter on the paths, a rock wall closing the edge between the trees, and clouds.
/// </summary>
public static class MeadowPlaces
{
    public static readonly Vector2 Stump = Vector2.Zero;
    public static readonly Vector2 Oak = new(-27f, -19f);
    public static readonly Vector2 FallenLog = new(-19.5f, -24.5f);
    public static readonly Vector2 Rocks = new(25f, -29f);
    public static readonly Vector2 BerryPatch = new(1f, 41f);
    public static readonly Vector2 SeedGrass = new(31f, -3f);
    public static readonly Vector2 MushroomRing = new(-32f, 18f);

    /// <summary>Where the three buildings go, near the stump and between its paths; the well's by the path out of the door, in view as the mouse comes out.</summary>
    public static readonly Vector2[] BuildingPlots = [new(2.9f, 6.6f), new(7.5f, -0.8f), new(-1.4f, -7.4f)];

    /// <summary>Where the rats keep, each round one of the best foods and away from the stump.</summary>
    public static readonly Vector2[] RatGrounds = [BerryPatch + new Vector2(5.5f, 5.5f), MushroomRing + new Vector2(-3f, 4f), Rocks + new Vector2(3f, -4f), Oak + new Vector2(-4f, -3f)];

    private const float LitterDrawDistance = 26f;
    private const float PlotDrawDistance = 32f;
    private static readonly Noise Scatter = new(606);
    private static readonly Material Sky = new("Cloud") { IsUnlit = true, CastsShadows = false, ReceivesShadows = false };
    private static readonly Material Ghost = new("Ghost") { IsTransparent = true, Tint = Color.White.WithAlpha(0.45f), CastsShadows = false };
    /// <summary>Which building each plot holds: the well first, in sight of the start, as the first thing a new player builds.</summary>
    private static readonly string[] Buildings = ["Well", "Granary", "Lookout"];

    /// <summary>
    /// How far the scatter keeps from a plot: wide enough that no daisy stands between a mouse at the stump's door and
    /// the mallet turning over the well's plot, which the door faces.
    /// </summary>
    private const float PlotClearing = 2.6f;

    /// <summary>How far from each place the meadow's loose scatter keeps away, so that places stay clear to read.</summary>
    private static readonly (Vector2 Centre, float Radius)[] Clearings =
    [
        (Oak, 7f), (FallenLog, 5f), (BuildingPlots[0], PlotClearing), (BuildingPlots[1], PlotClearing), (BuildingPlots[2], PlotClearing), (Rocks, 8f), (BerryPatch, 6f), (SeedGrass, 7f), (MushroomRing, 6f),
    ];

    /// <summary>Whether a place is clear of every landmark by at least <paramref name="margin"/> metres.</summary>
    internal static bool IsClear(Vector2 at, float margin = 0f) => Clearings.All(clearing => Vector2.Distance(at, clearing.Centre) > clearing.Radius + margin);

    /// <summary>The places; <paramref name="withBuildings"/> puts the buildings of play on the plots, else each shows only the outline of what will stand there.</summary>
    internal static IEnumerable<SceneObject> Build(bool withBuildings = false) =>
    [
        TheOak(),
        .. StumpDoor(),
        .. Plots(withBuildings),
        new Prop("FallenLog") { Turn = 62f, Solid = true, Climbable = true, Sink = 0.08f }.At(FallenLog),
        .. TheRocks(),
        .. Cluster("BerryBush", BerryPatch, count: 7, radius: 4f, channel: 1, size: (0.85f, 1.2f), far: "BerryBushFar", collider: "BerryBushHull"),
        .. Cluster("SeedGrass", SeedGrass, count: 38, radius: 5.5f, channel: 2, size: (1.2f, 1.7f), shadows: false, drawDistance: 45f),
        .. MushroomCircle(),
        .. PathLitter(),
        .. RimWall(),
        .. BackWoods(),
        .. Clouds(),
    ];

    private static SceneObject TheOak() => new Prop("OakWhole") { Turn = 20f, Solid = true, Climbable = true, Collider = "Oak", Far = "OakFar", FarFrom = 45f }.At(Oak);

    /// <summary>The stump's round door, swung open on its hinge flat against the bark, where a mouse making for the doorway from that side no longer runs into it.</summary>
    private static IEnumerable<SceneObject> StumpDoor()
    {
        var hinge = new Vector2(-0.42f, 1.42f);
        const float Swing = 160f;
        var leaf = new Vector2(0.41f * MathF.Cos(Swing * MathF.PI / 180f), -0.41f * MathF.Sin(Swing * MathF.PI / 180f));
        yield return new Prop("StumpDoor") { Turn = Swing, Sink = 0f, Solid = true }.At(hinge + leaf);
    }

    /// <summary>Each building plot facing the stump, with its building or with the pale outline of what will stand on it.</summary>
    private static IEnumerable<SceneObject> Plots(bool withBuildings)
    {
        for (var i = 0; i < BuildingPlots.Length; i++)
        {
            var turn = MathF.Atan2(-BuildingPlots[i].X, -BuildingPlots[i].Y) * 180f / MathF.PI;
            var plot = new Prop("BuildingPlot") { Turn = turn, Sink = 0.01f, CastsShadows = false, DrawDistance = PlotDrawDistance }.At(BuildingPlots[i]);
            var stakes = Stakes();
            plot.Children.Add(stakes);
            yield return plot;
            if (withBuildings)
            {
                var parts = BuildingSites.Build(Buildings[i], BuildingPlots[i], turn).ToList();
                stakes.Components.Add(new StakesComeDown { Building = parts[0].GetComponent<Building>() });
                foreach (var part in parts)
                {
                    yield return part;
                }
            }
            else
            {
                yield return new Prop(Buildings[i] + "Ghost") { Turn = turn, Sink = 0f, CastsShadows = false, Material = Ghost, DrawDistance = PlotDrawDistance }.At(BuildingPlots[i]);
            }
        }
    }

    /// <summary>A plot's stakes and twine, with the low wall that stops a mouse at the twine.</summary>
    private static SceneObject Stakes()
    {
        var stakes = new SceneObject("PlotStakes") { Components = { new MeshRenderer { Mesh = ModelCatalog.Get("PlotStakes"), CastsShadows = false, DrawDistance = PlotDrawDistance } } };
        foreach (var side in PlotFence.Sides())
        {
            stakes.Children.Add(side);
        }

        return stakes;
    }

    private static IEnumerable<SceneObject> TheRocks()
    {
        yield return new Prop("Boulder") { Turn = 15f, Size = 1.25f, Solid = true, Sink = 0.1f, Far = "BoulderFar", FarFrom = 25f }.At(Rocks);
        yield return new Prop("Boulder") { Turn = 200f, Size = 0.95f, Solid = true, Sink = 0.1f, Far = "BoulderFar", FarFrom = 25f }.At(Rocks + new Vector2(3.6f, 1.8f));
        // A stair of stones round the boulders' side, each top a short hop (about a quarter metre) above the last.
        var stair = new[] { (new Vector2(-4.6f, 1.2f), 0.9f), (new Vector2(-4.4f, 3.2f), 1.5f), (new Vector2(-2.4f, 4.9f), 2.1f), (new Vector2(0.6f, 5.6f), 2.7f) };
        for (var i = 0; i < stair.Length; i++)
        {
            var (offset, size) = stair[i];
            yield return new Prop("SteppingStone") { Turn = 40f + (i * 70f), Size = size, Solid = true, Sink = 0.12f }.At(Rocks + offset);
        }

        // Each crystal over a rock, with how high that rock stands under it.
        var crystals = new[] { (new Vector2(0.3f, 0.2f), 2.4f), (new Vector2(3.7f, 2f), 1.7f), (new Vector2(0.6f, 5.6f), 1.2f), (new Vector2(1.8f, -2.6f), 0.8f) };
        for (var i = 0; i < crystals.Length; i++)
        {
            var (offset, rock) = crystals[i];
            var crystal = new Prop("Crystal") { Turn = i * 95f, Size = 1.5f + (0.15f * i), Lift = rock + 0.7f + (0.3f * (i % 2)), CastsShadows = false, Sink = 0f }.At(Rocks + offset);
            crystal.Components.Add(new CrystalFloat());
            yield return crystal;
        }

        foreach (var pebbles in Cluster("PathPebbles", Rocks, count: 10, radius: 6f, channel: 3, size: (0.5f, 0.75f), shadows: false, drawDistance: LitterDrawDistance))
        {
            yield return pebbles;
        }
    }

    private static IEnumerable<SceneObject> MushroomCircle()
    {
        const int Count = 9;
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + (0.3f * Scatter.Scatter(i, 4))) / Count * MathF.Tau;
            var at = MushroomRing + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (4f + (0.5f * Scatter.Scatter(i, 5))));
            yield return new Prop("GiantToadstool") { Turn = Scatter.Scatter(i, 6) * 360f, Size = 0.7f + (0.45f * Scatter.Scatter(i, 7)), Solid = true }.At(at);
        }
    }

    /// <summary>A scatter of one model round a place; with a <paramref name="collider"/> mesh each is solid, so that mice, rats and the camera go round it.</summary>
    private static IEnumerable<SceneObject> Cluster(string model, Vector2 centre, int count, float radius, int channel, (float Min, float Max) size, bool shadows = true, float drawDistance = 0f, string? far = null, string? collider = null)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = Scatter.Scatter(i, channel * 10) * MathF.Tau;
            var at = centre + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (radius * MathF.Sqrt(Scatter.Scatter(i, (channel * 10) + 1))));
            if (MeadowShape.IsUnderWater(at.X, at.Y))
            {
                continue;
            }

            var scale = size.Min + ((size.Max - size.Min) * Scatter.Scatter(i, (channel * 10) + 2));
            yield return new Prop(model) { Turn = Scatter.Scatter(i, (channel * 10) + 3) * 360f, Size = scale, CastsShadows = shadows, DrawDistance = drawDistance, Far = far, FarFrom = 30f, Solid = collider is not null, Collider = collider, Material = Soft.Material }.At(at);
        }
    }

    /// <summary>Pebbles and fallen leaves along the worn paths, thickest in the middle of a path.</summary>
    private static IEnumerable<SceneObject> PathLitter()
    {
        var placed = 0;
        for (var i = 0; i < 1200 && placed < 90; i++)
        {
            var at = new Vector2((Scatter.Scatter(i, 50) * 124f) - 62f, (Scatter.Scatter(i, 51) * 124f) - 62f);
            if (MeadowShape.PathAt(at.X, at.Y) < 0.6f || at.Length() < 4f || MeadowShape.IsUnderWater(at.X, at.Y))
            {
                continue;
            }

            placed++;
            var model = placed % 3 == 0 ? "FallenLeaves" : "PathPebbles";
            // The path's pebbles are grit, smaller than the pebbles a mouse can carry, so that nobody tries to pick them up.
            var size = model == "PathPebbles" ? 0.45f + (0.25f * Scatter.Scatter(i, 53)) : 0.8f + (0.4f * Scatter.Scatter(i, 53));
            yield return new Prop(model) { Turn = Scatter.Scatter(i, 52) * 360f, Size = size, CastsShadows = false, DrawDistance = LitterDrawDistance, Sink = 0f }.At(at);
        }
    }

    /// <summary>Mossy rock between the trees of the edge, so that the meadow is closed all round and no edge of the world shows.</summary>
    /// <summary>How far a rim rock's middle keeps from the meadow's edge: the largest rock's reach and a mouse's length more.</summary>
    private const float RimRockClearance = 2.2f;

    private static IEnumerable<SceneObject> RimWall()
    {
        const int Count = 16;
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + 0.5f + (0.4f * Scatter.Scatter(i, 60))) / Count * MathF.Tau;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * MeadowEdge.ClearOfTheEdge(71f + (4f * Scatter.Scatter(i, 61)), RimRockClearance);
            yield return new Prop("RimRock") { Turn = (angle * 180f / MathF.PI) + 90f, Size = 0.9f + (0.5f * Scatter.Scatter(i, 62)), Solid = true, Sink = 0.15f, Far = "RimRockFar", FarFrom = 30f }.At(at);
        }
    }

    /// <summary>Woods along the top of the bank behind the rim, so that beyond the meadow lies more forest and never a bare hilltop.</summary>
    private static IEnumerable<SceneObject> BackWoods()
    {
        const int Count = 28;
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + (0.7f * Scatter.Scatter(i, 80))) / Count * MathF.Tau;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * (79f + (6f * Scatter.Scatter(i, 81)));
            yield return new Prop("TreeFar") { Turn = Scatter.Scatter(i, 82) * 360f, Size = 1.3f + (0.4f * Scatter.Scatter(i, 83)), Far = "TreeSketch", FarFrom = 35f, Sink = 0.05f }.At(at);
        }
    }

    private static IEnumerable<SceneObject> Clouds()
    {
        const int Count = 9;
        for (var i = 0; i < Count; i++)
        {
            var angle = (i + Scatter.Scatter(i, 70)) / Count * MathF.Tau;
            var distance = 60f + (70f * Scatter.Scatter(i, 71));
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance;
            yield return new SceneObject("Cloud")
            {
                Position = new Vector3(at.X, 55f + (25f * Scatter.Scatter(i, 72)), at.Y),
                EulerAngles = new Vector3(0f, Scatter.Scatter(i, 73) * 360f, 0f),
                Scale = new Vector3(0.8f + (0.6f * Scatter.Scatter(i, 74))),
                Components = { new MeshRenderer { Mesh = Models.ModelCatalog.Get("Cloud"), Material = Sky, CastsShadows = false, ReceivesShadows = false } },
            };
        }
    }
}
