using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Content.Shipped;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// Where careless play has been: the meadow's cells the mouse stood in, the screens that showed, and the
/// widgets that were offered to the pointer and those it pressed, so that several runs can be added up
/// and what none of them reached is known.
/// </summary>
public sealed class CarelessCoverage
{
    /// <summary>The side of a cell of the meadow, in metres.</summary>
    public const float CellSize = 4f;

    /// <summary>The terrain's object: the floor, as against the stones, trunks and roofs that a mouse also stands on.</summary>
    private const string GroundSurface = "Ground";

    private static readonly Lazy<IReadOnlyDictionary<(int X, int Z), Vector3>> floor = new(FloorCells);

    /// <summary>
    /// The cells that make the meadow's floor, each with the place in it nearest its middle where the mouse stands on the
    /// ground: inside the foot of the rim, where the shipped scene lets the hero's own capsule get to and stand.
    /// </summary>
    public static IReadOnlyDictionary<(int X, int Z), Vector3> MeadowCells => floor.Value;

    public HashSet<(int X, int Z)> Cells { get; } = [];

    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Offered { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Pressed { get; } = new(StringComparer.Ordinal);

    /// <summary>The farthest the mouse has been from the stump, on the ground plan.</summary>
    public float Farthest { get; private set; }

    /// <summary>The share of the meadow's floor that the mouse has stood in.</summary>
    public float MeadowShare => Cells.Count(MeadowCells.ContainsKey) / (float)MeadowCells.Count;

    /// <summary>Notes where the mouse stands; the nest, far off to the side, is no part of the meadow.</summary>
    public void Stood(Vector3 at)
    {
        if (CarelessChecks.InNest(at))
        {
            return;
        }

        Cells.Add(CellOf(at.X, at.Z));
        Farthest = MathF.Max(Farthest, new Vector2(at.X, at.Z).Length());
    }

    public void Saw(string screen) => Screens.Add(screen);

    public void Offer(Component widget) => Offered.Add(KeyOf(widget));

    public void Press(Component widget) => Pressed.Add(KeyOf(widget));

    public bool WasPressed(Component widget) => Pressed.Contains(KeyOf(widget));

    public void Add(CarelessCoverage other)
    {
        Cells.UnionWith(other.Cells);
        Screens.UnionWith(other.Screens);
        Offered.UnionWith(other.Offered);
        Pressed.UnionWith(other.Pressed);
        Farthest = MathF.Max(Farthest, other.Farthest);
    }

    /// <summary>A widget by its own name and its parent's, since many share a name ("Choice.On") under different settings.</summary>
    public static string KeyOf(Component widget) =>
        widget.SceneObject.Parent is { } parent ? $"{parent.Name}/{widget.SceneObject.Name}" : widget.SceneObject.Name;

    private static (int X, int Z) CellOf(float x, float z) => ((int)MathF.Floor(x / CellSize), (int)MathF.Floor(z / CellSize));

    /// <summary>
    /// Where the hero's capsule stands on the ground, walking, jumping and climbing from where the game puts it: the lake's
    /// deep water lies beyond its shore's barrier, and nothing else that stands in the meadow covers a whole cell.
    /// </summary>
    private static Dictionary<(int X, int Z), Vector3> FloorCells() =>
        ReachableMeadow.Ground.Standing
            .Where(place => place.Surface == GroundSurface && CentreOf(CellOf(place.Feet.X, place.Feet.Z)).Length() <= MeadowShape.RimStart)
            .GroupBy(place => CellOf(place.Feet.X, place.Feet.Z))
            .ToDictionary(cell => cell.Key, cell => cell.MinBy(place => Vector2.Distance(new Vector2(place.Feet.X, place.Feet.Z), CentreOf(cell.Key)))!.Feet);

    private static Vector2 CentreOf((int X, int Z) cell) => new((cell.X + 0.5f) * CellSize, (cell.Z + 0.5f) * CellSize);
}
