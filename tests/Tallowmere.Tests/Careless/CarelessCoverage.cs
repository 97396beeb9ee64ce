using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Scenes;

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

    /// <summary>The cells that make the meadow's floor: inside the foot of its rim, and out of the lake, which is too deep to enter.</summary>
    public static readonly IReadOnlySet<(int X, int Z)> MeadowCells = FloorCells();

    public HashSet<(int X, int Z)> Cells { get; } = [];

    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Offered { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Pressed { get; } = new(StringComparer.Ordinal);

    /// <summary>The farthest the mouse has been from the stump, on the ground plan.</summary>
    public float Farthest { get; private set; }

    /// <summary>The share of the meadow's floor that the mouse has stood in.</summary>
    public float MeadowShare => Cells.Count(MeadowCells.Contains) / (float)MeadowCells.Count;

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

    private static HashSet<(int X, int Z)> FloorCells()
    {
        var cells = new HashSet<(int X, int Z)>();
        var reach = (int)MathF.Ceiling(MeadowShape.RimStart / CellSize);
        for (var x = -reach; x <= reach; x++)
        {
            for (var z = -reach; z <= reach; z++)
            {
                var centre = new Vector2((x + 0.5f) * CellSize, (z + 0.5f) * CellSize);
                if (centre.Length() <= MeadowShape.RimStart && Vector2.Distance(centre, MeadowShape.Lake) > MeadowShape.LakeRadius)
                {
                    cells.Add((x, z));
                }
            }
        }

        return cells;
    }
}
