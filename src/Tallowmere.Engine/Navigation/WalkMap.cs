using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// The walkable ground of an area as a grid seen from above: for each cell, the height of the ground at its
/// middle, what stands there, and which connected stretch of open ground it belongs to. Two open cells side
/// by side are joined when the rise between them is a step a walker takes; diagonal neighbours only when both
/// cells beside the diagonal are open too, so that no way slips between two obstacles that touch at a corner.
/// </summary>
public sealed class WalkMap
{
    /// <summary>The region of a cell that is not open.</summary>
    public const int NoRegion = -1;

    private static readonly (int X, int Z)[] Orthogonal = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    internal WalkMap(Vector2 origin, int columns, int rows, WalkSettings settings)
    {
        Origin = origin;
        Columns = columns;
        Rows = rows;
        Settings = settings;
        CellSize = settings.CellSize;
        Heights = new float[columns * rows];
        Cells = new WalkCell[columns * rows];
        Regions = new int[columns * rows];
    }

    /// <summary>The corner of the grid with the least X and Z.</summary>
    public Vector2 Origin { get; }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public WalkSettings Settings { get; }

    public int CellCount => Cells.Length;

    /// <summary>How many separate stretches of open ground there are; a walker never leaves the one it is on.</summary>
    public int RegionCount { get; internal set; }

    /// <summary>The open cells, all regions together.</summary>
    public int OpenCount { get; internal set; }

    internal float[] Heights { get; }

    internal WalkCell[] Cells { get; }

    internal int[] Regions { get; }

    public WalkCell KindOf(int cell) => Cells[cell];

    public bool IsOpen(int cell) => cell >= 0 && cell < Cells.Length && Cells[cell] == WalkCell.Open;

    /// <summary>The stretch of open ground a cell belongs to, or <see cref="NoRegion"/>.</summary>
    public int RegionOf(int cell) => cell >= 0 && cell < Regions.Length ? Regions[cell] : NoRegion;

    /// <summary>The cell under a point, or -1 outside the grid.</summary>
    public int CellAt(Vector3 point) => CellAt(point.X, point.Z);

    public int CellAt(float x, float z)
    {
        var column = (int)MathF.Floor((x - Origin.X) / CellSize);
        var row = (int)MathF.Floor((z - Origin.Y) / CellSize);
        return column < 0 || row < 0 || column >= Columns || row >= Rows ? -1 : (row * Columns) + column;
    }

    /// <summary>The middle of a cell, on its ground.</summary>
    public Vector3 CentreOf(int cell)
    {
        var (column, row) = (cell % Columns, cell / Columns);
        return new Vector3(Origin.X + ((column + 0.5f) * CellSize), Heights[cell], Origin.Y + ((row + 0.5f) * CellSize));
    }

    /// <summary>The ground's height under a point, smoothly between the cells' middles; the nearest known height where a cell has no ground.</summary>
    public float GroundHeightAt(float x, float z)
    {
        var u = ((x - Origin.X) / CellSize) - 0.5f;
        var v = ((z - Origin.Y) / CellSize) - 0.5f;
        var column = (int)MathF.Floor(u);
        var row = (int)MathF.Floor(v);
        var fu = Math.Clamp(u - column, 0f, 1f);
        var fv = Math.Clamp(v - row, 0f, 1f);
        var sum = 0f;
        var weight = 0f;
        Blend(column, row, (1f - fu) * (1f - fv), ref sum, ref weight);
        Blend(column + 1, row, fu * (1f - fv), ref sum, ref weight);
        Blend(column, row + 1, (1f - fu) * fv, ref sum, ref weight);
        Blend(column + 1, row + 1, fu * fv, ref sum, ref weight);
        if (weight > 1e-6f)
        {
            return sum / weight;
        }

        var cell = ClampedCellAt(x, z);
        return float.IsNaN(Heights[cell]) ? 0f : Heights[cell];
    }

    /// <summary>
    /// The nearest point on open ground to <paramref name="near"/>, no further than <paramref name="within"/> metres
    /// (measured in all three axes) and, unless <paramref name="region"/> is <see cref="NoRegion"/>, in that region.
    /// The point lies in the found cell, as close to <paramref name="near"/> as that cell allows.
    /// </summary>
    public bool TryFindOpen(Vector3 near, float within, int region, out int cell, out Vector3 point)
    {
        cell = -1;
        point = near;
        if (!(within >= 0f) || !float.IsFinite(near.X) || !float.IsFinite(near.Z))
        {
            return false;
        }

        var centre = ClampedCellAt(near.X, near.Z);
        var (cx, cz) = (centre % Columns, centre / Columns);
        var outside = MathF.Max(DistanceOutside(near.X, Origin.X, Columns), DistanceOutside(near.Z, Origin.Y, Rows));
        var best = within;
        var rings = (int)MathF.Ceiling(within / CellSize) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Nothing on this ring or further out can be nearer than this across.
            if (MathF.Max(outside, (ring - 1) * CellSize) > best)
            {
                break;
            }

            VisitRing(cx, cz, ring, near, region, ref best, ref cell);
        }

        if (cell < 0)
        {
            return false;
        }

        point = PointIn(cell, near);
        return true;
    }

    /// <summary>Whether a walker may go straight from one cell to its neighbour.</summary>
    internal bool CanStep(int from, int to, bool diagonal)
    {
        if (Cells[to] != WalkCell.Open || MathF.Abs(Heights[to] - Heights[from]) > Settings.MaxStep)
        {
            return false;
        }

        if (!diagonal)
        {
            return true;
        }

        // Across a corner only when both cells beside the diagonal are open.
        var (fx, fz) = (from % Columns, from / Columns);
        var (tx, tz) = (to % Columns, to / Columns);
        return Cells[(fz * Columns) + tx] == WalkCell.Open && Cells[(tz * Columns) + fx] == WalkCell.Open;
    }

    /// <summary>
    /// Whether a walker in <paramref name="region"/> goes straight from <paramref name="a"/> to <paramref name="b"/>
    /// over open ground: every cell the line passes through is open and in the region, and each rise on the way is a
    /// step. Where the line passes exactly through a corner of the grid, both cells beside the corner must be open.
    /// </summary>
    internal bool IsClearLine(Vector3 a, Vector3 b, int region)
    {
        var x = (a.X - Origin.X) / CellSize;
        var z = (a.Z - Origin.Y) / CellSize;
        var column = (int)MathF.Floor(x);
        var row = (int)MathF.Floor(z);
        var endColumn = (int)MathF.Floor((b.X - Origin.X) / CellSize);
        var endRow = (int)MathF.Floor((b.Z - Origin.Y) / CellSize);
        if (!IsRegionCell(column, row, region, out var previous))
        {
            return false;
        }

        var dx = (b.X - a.X) / CellSize;
        var dz = (b.Z - a.Z) / CellSize;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : MathF.Abs(1f / dx);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : MathF.Abs(1f / dz);
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (stepX > 0 ? column + 1 - x : x - column) * tDeltaX;
        var tMaxZ = stepZ == 0 ? float.PositiveInfinity : (stepZ > 0 ? row + 1 - z : z - row) * tDeltaZ;
        var guard = Math.Abs(endColumn - column) + Math.Abs(endRow - row) + 2;
        while ((column != endColumn || row != endRow) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                // Through a grid corner: both side cells must be open, then on to the diagonal one.
                if (!IsRegionCell(column + stepX, row, region, out _) || !IsRegionCell(column, row + stepZ, region, out _))
                {
                    return false;
                }

                column += stepX;
                row += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                column += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                row += stepZ;
                tMaxZ += tDeltaZ;
            }

            if (!IsRegionCell(column, row, region, out var next) || MathF.Abs(Heights[next] - Heights[previous]) > Settings.MaxStep)
            {
                return false;
            }

            previous = next;
        }

        return column == endColumn && row == endRow;
    }

    /// <summary>Labels every open cell with its connected stretch of open ground.</summary>
    // Optimised from the first call: a bake runs once per scene, too soon for the usual warm-up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void FindRegions()
    {
        Array.Fill(Regions, NoRegion);
        var queue = new int[Cells.Length];
        var regions = 0;
        var open = 0;
        for (var seed = 0; seed < Cells.Length; seed++)
        {
            if (Cells[seed] != WalkCell.Open || Regions[seed] != NoRegion)
            {
                continue;
            }

            open += Flood(seed, regions, queue);
            regions++;
        }

        RegionCount = regions;
        OpenCount = open;
    }

    internal int ClampedCellAt(float x, float z)
    {
        var column = Math.Clamp((int)MathF.Floor((x - Origin.X) / CellSize), 0, Columns - 1);
        var row = Math.Clamp((int)MathF.Floor((z - Origin.Y) / CellSize), 0, Rows - 1);
        return (row * Columns) + column;
    }

    /// <summary>The point of a cell nearest to <paramref name="near"/>, a hair inside its edges, on the ground.</summary>
    internal Vector3 PointIn(int cell, Vector3 near)
    {
        var (column, row) = (cell % Columns, cell / Columns);
        var inset = CellSize * 0.001f;
        var x = Math.Clamp(near.X, Origin.X + (column * CellSize) + inset, Origin.X + ((column + 1) * CellSize) - inset);
        var z = Math.Clamp(near.Z, Origin.Y + (row * CellSize) + inset, Origin.Y + ((row + 1) * CellSize) - inset);
        return new Vector3(x, GroundHeightAt(x, z), z);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Flood(int seed, int region, int[] queue)
    {
        var head = 0;
        var tail = 0;
        queue[tail++] = seed;
        Regions[seed] = region;
        while (head < tail)
        {
            var cell = queue[head++];
            var (x, z) = (cell % Columns, cell / Columns);
            foreach (var (ox, oz) in Orthogonal)
            {
                var (nx, nz) = (x + ox, z + oz);
                if (nx < 0 || nz < 0 || nx >= Columns || nz >= Rows)
                {
                    continue;
                }

                var next = (nz * Columns) + nx;
                if (Regions[next] == NoRegion && CanStep(cell, next, diagonal: false))
                {
                    Regions[next] = region;
                    queue[tail++] = next;
                }
            }
        }

        return tail;
    }

    private bool IsRegionCell(int column, int row, int region, out int cell)
    {
        cell = -1;
        if (column < 0 || row < 0 || column >= Columns || row >= Rows)
        {
            return false;
        }

        cell = (row * Columns) + column;
        return Cells[cell] == WalkCell.Open && (region == NoRegion || Regions[cell] == region);
    }

    private void VisitRing(int cx, int cz, int ring, Vector3 near, int region, ref float best, ref int found)
    {
        for (var z = cz - ring; z <= cz + ring; z++)
        {
            if (z < 0 || z >= Rows)
            {
                continue;
            }

            // The whole row at the ring's top and bottom, only its two ends between.
            var stride = z == cz - ring || z == cz + ring ? 1 : Math.Max(1, 2 * ring);
            for (var x = cx - ring; x <= cx + ring; x += stride)
            {
                if (x < 0 || x >= Columns)
                {
                    continue;
                }

                var cell = (z * Columns) + x;
                if (Cells[cell] != WalkCell.Open || (region != NoRegion && Regions[cell] != region))
                {
                    continue;
                }

                var distance = Vector3.Distance(PointIn(cell, near), near);
                if (distance < best || (distance <= best && found < 0))
                {
                    best = distance;
                    found = cell;
                }
            }
        }
    }

    private void Blend(int column, int row, float share, ref float sum, ref float weight)
    {
        if (share <= 0f)
        {
            return;
        }

        column = Math.Clamp(column, 0, Columns - 1);
        row = Math.Clamp(row, 0, Rows - 1);
        var height = Heights[(row * Columns) + column];
        if (!float.IsNaN(height))
        {
            sum += height * share;
            weight += share;
        }
    }

    private float DistanceOutside(float value, float start, int cells)
    {
        var end = start + (cells * CellSize);
        return value < start ? start - value : value > end ? value - end : 0f;
    }
}
