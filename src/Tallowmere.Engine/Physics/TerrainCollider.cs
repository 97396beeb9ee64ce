/*
 * Answers casts, overlaps and height lookups against a grid of height samples. SetHeights supplies
 * the samples and UpdateWorldShape then caches the world origin and spacing, so both come before
 * any query. Queries turn a world area into a range of cells with GetCells, build each cell's
 * corners on demand and test its two triangles. Cast feeds that search piece by piece along the
 * ray, with the best distance so far passed by reference so that each hit shortens what is left to
 * search.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// Rolling ground as a height field: a grid of heights, <see cref="Columns"/> along X by <see cref="Rows"/>
/// along Z, one <see cref="CellSize"/> apart, starting at its object's place. It follows the object's
/// place and scale, not its turn; each cell is two triangles.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private float[] heights = [];
    private Vector3 origin;
    /// <summary>
    /// World distance between neighbouring samples in X and Z; Y is the factor that turns a stored
    /// height into a world height.
    /// </summary>
    private Vector3 step;
    private Vector3 scale = Vector3.One;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public float CellSize { get; private set; } = 1f;

    /// <summary>Height of the sample at column <c>x</c> and row <c>z</c> is <c>heights[z * columns + x]</c>.</summary>
    public void SetHeights(float[] heights, int columns, int rows, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(heights);
        // Two samples a side make the smallest field, a single cell. The negated comparison also
        // turns away a NaN cell size.
        if (columns < 2 || rows < 2 || heights.Length != columns * rows || !(cellSize > 0f))
        {
            throw new ArgumentException($"A height field needs at least 2×2 samples, {columns}×{rows} heights and a positive cell size; it got {heights.Length} heights and a cell of {cellSize}.");
        }

        // The array is kept by reference, not copied; after editing it, call SetHeights again so
        // that Invalidate runs.
        this.heights = heights;
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        Invalidate();
    }

    internal override BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        if (heights.Length == 0)
        {
            return BoundingBox.Empty;
        }

        origin = localToWorld.Translation;
        scale = ShapeScale.Of(localToWorld);
        step = new Vector3(CellSize * scale.X, scale.Y, CellSize * scale.Z);
        // Written as negations so that NaN is caught too. Only X and Z matter here: a Y scale of
        // zero still leaves flat ground.
        if (!(step.X > 0f) || !(step.Z > 0f))
        {
            // Squashed flat to nothing across: no ground to meet.
            return BoundingBox.Empty;
        }

        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        foreach (var height in heights)
        {
            low = MathF.Min(low, height);
            high = MathF.Max(high, height);
        }

        // Samples sit on the cell borders, so 5 columns at a step of 2 span 4 * 2 = 8, not 10.
        return new BoundingBox(
            origin + new Vector3(0f, low * step.Y, 0f),
            origin + new Vector3((Columns - 1) * step.X, high * step.Y, (Rows - 1) * step.Z));
    }

    /// <summary>
    /// The parameter origin is the ray's start and hides the field of the same name, which holds
    /// the terrain's corner.
    /// </summary>
    internal override bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal)
    {
        // Starts at the limit and only shrinks as triangles are hit, so it serves as the search
        // limit throughout.
        distance = maxDistance;
        point = origin;
        normal = -direction;
        var bounds = Bounds;
        var reach = new Vector3(radius);
        if (bounds.IsEmpty || !Casts.Span(origin, direction, bounds.Min - reach, bounds.Max + reach, out var enter, out var exit) || enter > maxDistance)
        {
            return false;
        }

        // Walk the ray in short pieces, nearest first, so that a long ray opens only the cells under it.
        var piece = MathF.Max(MathF.Min(step.X, step.Z) * 2f, radius);
        // Entering at 3 and leaving at 10 with pieces of 2 gives ceiling(3.5) = 4. The cap bounds
        // the loop and keeps the conversion to int in range.
        var pieces = (int)MathF.Min(MathF.Ceiling((MathF.Min(exit, maxDistance) - enter) / piece), 1e5f);
        var found = false;
        for (var i = 0; i <= pieces; i++)
        {
            var start = enter + (i * piece);
            if (start > distance)
            {
                break;
            }

            var end = MathF.Min(start + piece, distance);
            var a = origin + (direction * start);
            var b = origin + (direction * end);
            // The area is widened by the radius because a sphere can touch cells beside its path.
            found |= CastCells(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach, origin, direction, radius, ref distance, ref point, ref normal);
            // A triangle in these cells may be hit beyond this piece, say at 5.4 when the piece
            // ends at 5. The search then goes on, since cells between 5 and 5.4 may hold a nearer
            // hit, and stops after the next piece, whose end is cut to 5.4.
            if (found && distance <= end)
            {
                break;
            }
        }

        return found;
    }

    /// <summary>
    /// The surface straight above or below a world point, read from the field without a cast: its height and its
    /// upward normal, on the same two triangles per cell that the casts meet. False outside the field.
    /// </summary>
    internal bool TrySampleSurface(float x, float z, out float height, out Vector3 normal)
    {
        height = 0f;
        normal = Vector3.UnitY;
        if (heights.Length == 0 || !(step.X > 0f) || !(step.Z > 0f))
        {
            return false;
        }

        var u = (x - origin.X) / step.X;
        var v = (z - origin.Z) / step.Z;
        if (u < 0f || v < 0f || u > Columns - 1 || v > Rows - 1)
        {
            return false;
        }

        // On the far edge of 5 columns u is 4, but the last cell is 3; the limit keeps column + 1
        // within the samples.
        var column = Math.Min((int)u, Columns - 2);
        var row = Math.Min((int)v, Rows - 2);
        GetCorners(column, row, out var v00, out var v10, out var v01, out var v11);
        // The diagonal runs from v00 to v11. With u = 2.3 and v = 5.8 the fractions are 0.3 and
        // 0.8, so the v01 side is taken. This split must match the one in AnyTriangle and
        // CastCells.
        var (a, b, c) = v - row >= u - column ? (v00, v01, v11) : (v00, v11, v10);
        normal = Vector3.Cross(b - a, c - a);
        normal = normal.Y < 0f ? -normal : normal;
        var length = normal.Length();
        if (!(length > 1e-12f))
        {
            return false;
        }

        normal /= length;
        // Solves the triangle's plane for Y. On a slope rising 1 per unit of X, a point 0.5 past a
        // gets a.Y + 0.5.
        height = a.Y - (((normal.X * (x - a.X)) + (normal.Z * (z - a.Z))) / normal.Y);
        return true;
    }

    internal override bool OverlapsCapsule(Vector3 a, Vector3 b, float radius)
    {
        var reach = new Vector3(radius);
        return AnyTriangle(new BoundingBox(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach), new CapsuleProbe(a, b, radius));
    }

    internal override bool OverlapsBox(in OrientedBox box) => AnyTriangle(box.Bounds, new BoxProbe(box));

    /// <summary>
    /// Cells are picked by X and Z alone; height is left to the probe. The struct constraint lets
    /// each probe type be called without boxing.
    /// </summary>
    private bool AnyTriangle<TProbe>(in BoundingBox area, in TProbe probe)
        where TProbe : struct, ITriangleProbe
    {
        GetCells(area.Min, area.Max, out var x0, out var z0, out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                GetCorners(x, z, out var v00, out var v10, out var v01, out var v11);
                if (probe.Touches(v00, v01, v11) || probe.Touches(v00, v11, v10))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool CastCells(Vector3 min, Vector3 max, Vector3 rayOrigin, Vector3 direction, float radius, ref float distance, ref Vector3 point, ref Vector3 normal)
    {
        GetCells(min, max, out var x0, out var z0, out var x1, out var z1);
        var found = false;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                GetCorners(x, z, out var v00, out var v10, out var v01, out var v11);
                // Both casts use the distance left by earlier hits, so a later triangle replaces
                // the result only when it is no farther. The non-short-circuiting |= makes sure
                // both run.
                found |= CastTriangle(v00, v01, v11, rayOrigin, direction, radius, ref distance, ref point, ref normal);
                found |= CastTriangle(v00, v11, v10, rayOrigin, direction, radius, ref distance, ref point, ref normal);
            }
        }

        return found;
    }

    private static bool CastTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 rayOrigin, Vector3 direction, float radius, ref float distance, ref Vector3 point, ref Vector3 normal)
    {
        // Results go to locals first because a miss also writes them, and the best hit so far must
        // survive it.
        if (!TriangleShape.Cast(a, b, c, rayOrigin, direction, radius, distance, out var t, out var p, out var n))
        {
            return false;
        }

        distance = t;
        point = p;
        normal = n;
        return true;
    }

    /// <summary>The cells under a world box, clamped to the field; an empty range when the box misses it.</summary>
    private void GetCells(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = CellOf(min.X - origin.X, step.X, Columns);
        z0 = CellOf(min.Z - origin.Z, step.Z, Rows);
        x1 = CellOf(max.X - origin.X, step.X, Columns);
        z1 = CellOf(max.Z - origin.Z, step.Z, Rows);
        // Clamping alone would move a box outside the field onto its edge cells. With 5 columns at
        // step 1, a box from 7 to 8 clamps to cell 3, so x1 becomes 2 and the X loops run zero
        // times.
        if (min.X - origin.X > (Columns - 1) * step.X || min.Z - origin.Z > (Rows - 1) * step.Z || max.X < origin.X || max.Z < origin.Z)
        {
            x1 = x0 - 1;
        }
    }

    /// <summary>
    /// 5 samples make cells 0 to 3, hence samples - 2. Clamping before the conversion keeps far
    /// offsets within int range.
    /// </summary>
    private static int CellOf(float offset, float cell, int samples) => (int)Math.Clamp(MathF.Floor(offset / cell), 0f, samples - 2);

    /// <summary>
    /// The first digit is the step in X, the second the step in Z.
    /// </summary>
    private void GetCorners(int x, int z, out Vector3 v00, out Vector3 v10, out Vector3 v01, out Vector3 v11)
    {
        v00 = Sample(x, z);
        v10 = Sample(x + 1, z);
        v01 = Sample(x, z + 1);
        v11 = Sample(x + 1, z + 1);
    }

    private Vector3 Sample(int x, int z) => origin + new Vector3(x * step.X, heights[(z * Columns) + x] * step.Y, z * step.Z);
}
