using System.Numerics;
using Tallowmere.Engine.Rendering;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// The one index of all colliders: cubic cells hashed into a fixed table of buckets, so that moving
/// never allocates once the buckets have grown. Cells that share a bucket only add candidates, which
/// the shape tests then reject. Colliders that would fill too many cells (the ground) stay in a short
/// list that every query looks at.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 256;

    /// <summary>
    /// Room each bucket starts with: where scenery crowds a bucket, a creature walking into it would otherwise
    /// grow the bucket's list the first time it passes, in the middle of play.
    /// </summary>
    private const int BucketRoom = 8;

    private readonly List<Collider>[] buckets;
    private readonly int bucketMask;
    private readonly float inverseCellSize;

    public SpatialGrid(float cellSize, int bucketCountPowerOfTwo)
    {
        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
        buckets = new List<Collider>[bucketCountPowerOfTwo];
        bucketMask = bucketCountPowerOfTwo - 1;
        for (var i = 0; i < buckets.Length; i++)
        {
            buckets[i] = new List<Collider>(BucketRoom);
        }
    }

    public float CellSize { get; }

    public List<Collider> Large { get; } = [];

    public void Insert(Collider collider)
    {
        var bounds = collider.Bounds;
        if (bounds.IsEmpty || !IsFinite(bounds))
        {
            return;
        }

        var cells = CellsOf(bounds);
        collider.IsIndexed = true;
        collider.Cells = cells;
        collider.IsLarge = cells.Count > MaxCellsPerCollider;
        if (collider.IsLarge)
        {
            Large.Add(collider);
            return;
        }

        ForEachCell(cells, collider, static (bucket, c) => bucket.Add(c));
    }

    public void Remove(Collider collider)
    {
        if (!collider.IsIndexed)
        {
            return;
        }

        collider.IsIndexed = false;
        if (collider.IsLarge)
        {
            Large.Remove(collider);
            return;
        }

        ForEachCell(collider.Cells, collider, static (bucket, c) => bucket.Remove(c));
    }

    /// <summary>Re-files a collider whose bounds changed; one that stays in the same cells is left alone.</summary>
    public void Update(Collider collider)
    {
        var bounds = collider.Bounds;
        if (collider.IsIndexed && !bounds.IsEmpty && IsFinite(bounds) && CellsOf(bounds) == collider.Cells)
        {
            return;
        }

        Remove(collider);
        Insert(collider);
    }

    /// <summary>Appends the colliders filed in the cells under <paramref name="box"/> that this query has not met yet.</summary>
    public void Collect(in BoundingBox box, int stamp, List<Collider> into)
    {
        var cells = CellsOf(box);
        if (cells.Count > buckets.Length)
        {
            // A box larger than the table: every bucket is a candidate anyway.
            foreach (var bucket in buckets)
            {
                CollectBucket(bucket, stamp, into);
            }

            return;
        }

        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var y = cells.MinY; y <= cells.MaxY; y++)
            {
                for (var x = cells.MinX; x <= cells.MaxX; x++)
                {
                    CollectBucket(buckets[BucketOf(x, y, z)], stamp, into);
                }
            }
        }
    }

    private static void CollectBucket(List<Collider> bucket, int stamp, List<Collider> into)
    {
        for (var i = 0; i < bucket.Count; i++)
        {
            var collider = bucket[i];
            if (collider.QueryStamp != stamp)
            {
                collider.QueryStamp = stamp;
                into.Add(collider);
            }
        }
    }

    private static bool IsFinite(in BoundingBox box) =>
        float.IsFinite(box.Min.X) && float.IsFinite(box.Min.Y) && float.IsFinite(box.Min.Z) && float.IsFinite(box.Max.X) && float.IsFinite(box.Max.Y) && float.IsFinite(box.Max.Z);

    private void ForEachCell(CellRange cells, Collider collider, Action<List<Collider>, Collider> action)
    {
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            for (var y = cells.MinY; y <= cells.MaxY; y++)
            {
                for (var x = cells.MinX; x <= cells.MaxX; x++)
                {
                    action(buckets[BucketOf(x, y, z)], collider);
                }
            }
        }
    }

    private CellRange CellsOf(in BoundingBox box)
    {
        var min = Cell(box.Min);
        var max = Cell(box.Max);
        return new CellRange((int)min.X, (int)min.Y, (int)min.Z, (int)max.X, (int)max.Y, (int)max.Z);
    }

    /// <summary>Clamped so that a far-flung box cannot overflow the cell numbers.</summary>
    private Vector3 Cell(Vector3 point) =>
        Vector3.Clamp(new Vector3(MathF.Floor(point.X * inverseCellSize), MathF.Floor(point.Y * inverseCellSize), MathF.Floor(point.Z * inverseCellSize)), new Vector3(-1e6f), new Vector3(1e6f));

    private int BucketOf(int x, int y, int z) => ((x * 73856093) ^ (y * 19349663) ^ (z * 83492791)) & bucketMask;
}
