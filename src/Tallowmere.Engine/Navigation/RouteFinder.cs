using System.Numerics;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// Finds the shortest way between two open cells of a map over its eight-way grid, then pulls it straight: from
/// each corner it reaches as far along the way as a clear straight line goes, so that the walker cuts across
/// open ground and bends only round what is in the way. Every buffer is made once for the map and reused, so a
/// search allocates nothing; one finder serves every walker on its map, one search at a time.
/// </summary>
internal sealed class RouteFinder
{
    /// <summary>Cells a search may close before it settles for the nearest it came to the goal.</summary>
    public const int MaxExpansions = 120_000;

    private static readonly (int X, int Z, float Cost)[] Neighbours =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly WalkMap map;
    private readonly OpenHeap open;
    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly int[] chain;
    private int stamp;

    public RouteFinder(WalkMap map)
    {
        this.map = map;
        var cells = map.CellCount;
        open = new OpenHeap(cells);
        cost = new float[cells];
        cameFrom = new int[cells];
        seen = new int[cells];
        closed = new int[cells];
        chain = new int[cells];
    }

    /// <summary>Cells the last search closed, for measuring.</summary>
    public int LastExpansions { get; private set; }

    /// <summary>
    /// The way from <paramref name="startPoint"/> in the open cell <paramref name="start"/> to <paramref name="endPoint"/>
    /// in the open cell <paramref name="goal"/> of the same region, as corners into <paramref name="route"/>. When the
    /// search runs out of room first, the way leads to the cell nearest the goal that it found. True when the way
    /// ends at <paramref name="endPoint"/>.
    /// </summary>
    public bool Find(int start, Vector3 startPoint, int goal, Vector3 endPoint, Route route)
    {
        route.Clear();
        var reached = Search(start, goal, out var last);
        var length = Chain(start, last);
        var end = reached ? endPoint : map.CentreOf(last);
        Straighten(startPoint, length, end, map.RegionOf(start), route);
        route.Seal();
        return reached;
    }

    private bool Search(int start, int goal, out int best)
    {
        stamp++;
        open.Clear();
        var (goalX, goalZ) = (goal % map.Columns, goal / map.Columns);
        Discover(start, -1, 0f);
        open.Push(start, Heuristic(start, goalX, goalZ));
        best = start;
        var bestHeuristic = float.PositiveInfinity;
        var expansions = 0;
        while (open.Count > 0 && expansions < MaxExpansions)
        {
            var cell = open.Pop();
            if (closed[cell] == stamp)
            {
                continue;
            }

            closed[cell] = stamp;
            expansions++;
            var left = Heuristic(cell, goalX, goalZ);
            if (left < bestHeuristic)
            {
                bestHeuristic = left;
                best = cell;
            }

            if (cell == goal)
            {
                LastExpansions = expansions;
                return true;
            }

            Expand(cell, goalX, goalZ);
        }

        LastExpansions = expansions;
        return false;
    }

    private void Expand(int cell, int goalX, int goalZ)
    {
        var (x, z) = (cell % map.Columns, cell / map.Columns);
        foreach (var (ox, oz, step) in Neighbours)
        {
            var (nx, nz) = (x + ox, z + oz);
            if (nx < 0 || nz < 0 || nx >= map.Columns || nz >= map.Rows)
            {
                continue;
            }

            var next = (nz * map.Columns) + nx;
            if (closed[next] == stamp || !map.CanStep(cell, next, diagonal: ox != 0 && oz != 0))
            {
                continue;
            }

            var through = cost[cell] + step;
            if (seen[next] == stamp && through >= cost[next])
            {
                continue;
            }

            Discover(next, cell, through);
            open.Push(next, through + Heuristic(next, goalX, goalZ));
        }
    }

    private void Discover(int cell, int from, float total)
    {
        seen[cell] = stamp;
        cost[cell] = total;
        cameFrom[cell] = from;
    }

    /// <summary>The octile distance in cells: exact over open ground on an eight-way grid.</summary>
    private float Heuristic(int cell, int goalX, int goalZ)
    {
        var dx = Math.Abs((cell % map.Columns) - goalX);
        var dz = Math.Abs((cell / map.Columns) - goalZ);
        return Math.Max(dx, dz) + ((MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz));
    }

    /// <summary>The cells from the start to <paramref name="last"/>, in order, into <see cref="chain"/>; returns how many.</summary>
    private int Chain(int start, int last)
    {
        var count = 0;
        for (var cell = last; cell >= 0; cell = cameFrom[cell])
        {
            chain[count++] = cell;
            if (cell == start)
            {
                break;
            }
        }

        Array.Reverse(chain, 0, count);
        return count;
    }

    private void Straighten(Vector3 startPoint, int length, Vector3 end, int region, Route route)
    {
        var anchor = startPoint;
        if (!map.IsOpen(map.CellAt(startPoint)) || map.RegionOf(map.CellAt(startPoint)) != region)
        {
            // Off open ground: first onto it, at the nearest point of the first cell.
            anchor = map.PointIn(chain[0], startPoint);
            route.Add(anchor);
        }

        var at = 0;
        while (at < length - 1)
        {
            var reach = at + 1;
            while (reach < length - 1 && map.IsClearLine(anchor, PointOf(reach + 1, length, end), region))
            {
                reach++;
            }

            anchor = PointOf(reach, length, end);
            route.Add(anchor);
            at = reach;
        }

        if (length <= 1)
        {
            route.Add(end);
        }
    }

    private Vector3 PointOf(int index, int length, Vector3 end) => index == length - 1 ? end : map.CentreOf(chain[index]);
}
