using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// The host's colliders in one grid, and the queries over them: rays, moving spheres and sphere
/// overlaps. Queries filter by layer, test the real shapes, skip what is disabled, switched off or being
/// destroyed, and allocate nothing. It also runs the contact steps that report triggers.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that lets every layer through.</summary>
    public const int AllLayers = -1;

    private const float GridCellSize = 2f;
    private const int GridBuckets = 16384;

    private readonly EngineHost host;
    private readonly SpatialGrid grid = new(GridCellSize, GridBuckets);
    private readonly List<Collider> candidates = new(256);
    private BoundingBox filedBounds = BoundingBox.Empty;
    private int stamp;
    private readonly List<Transform> moved = new(64);
    private bool shapesChanged = true;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        Contacts = new ContactSteps(this);
    }

    internal List<Collider> Colliders { get; } = [];

    internal List<CharacterController> Characters { get; } = [];

    internal ContactSteps Contacts { get; }

    /// <summary>
    /// The first collider that a ray meets within <paramref name="maxDistance"/>. A ray that starts inside a solid shape does not meet it.
    /// Colliders on objects tagged <paramref name="ignoreTag"/> are passed through.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, SceneObject? ignore = null, string? ignoreTag = null) =>
        Cast(origin, direction, 0f, maxDistance, new QueryFilter(layerMask, triggers, ignore, ignoreTag), out hit);

    /// <summary>The first collider that a sphere moving from <paramref name="origin"/> meets; the distance is how far its centre went.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Ignore, SceneObject? ignore = null, string? ignoreTag = null) =>
        Cast(origin, direction, MathF.Max(0f, radius), maxDistance, new QueryFilter(layerMask, triggers, ignore, ignoreTag), out hit);

    /// <summary>Fills <paramref name="results"/> with the colliders that touch the sphere, triggers included by default; returns how many, at most the span's length.</summary>
    public int OverlapSphere(Vector3 centre, float radius, Span<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide, SceneObject? ignore = null, string? ignoreTag = null) =>
        OverlapCapsule(centre, centre, MathF.Max(0f, radius), results, new QueryFilter(layerMask, triggers, ignore, ignoreTag));

    internal int OverlapCapsule(Vector3 a, Vector3 b, float radius, Span<Collider> results, in QueryFilter filter)
    {
        Sync();
        var reach = new Vector3(radius);
        var box = new BoundingBox(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
        var count = 0;
        GatherCandidates(box);
        foreach (var collider in candidates)
        {
            if (count == results.Length)
            {
                break;
            }

            if (filter.Accepts(collider) && Touches(collider.Bounds, box) && collider.OverlapsCapsule(a, b, radius))
            {
                results[count++] = collider;
            }
        }

        candidates.Clear();
        return count;
    }

    internal void Add(Collider collider)
    {
        Colliders.Add(collider);
        if (collider is CharacterController character)
        {
            Characters.Add(character);
        }

        collider.Transform.ColliderCount++;
        collider.Refresh();
        File(collider);
    }

    internal void Remove(Collider collider)
    {
        collider.Transform.ColliderCount--;
        grid.Remove(collider);
        Colliders.Remove(collider);
        if (collider is CharacterController character)
        {
            Characters.Remove(character);
        }
    }

    internal void NoteShapeChanged() => shapesChanged = true;

    /// <summary>Brings the index up to date with every collider that moved or changed since the last look.</summary>
    internal void Sync()
    {
        if (shapesChanged)
        {
            shapesChanged = false;
            for (var i = 0; i < Colliders.Count; i++)
            {
                RefreshIfNeeded(Colliders[i]);
            }
        }

        // By index: refreshing reads places, which reports nothing new, but stays safe if it did.
        for (var i = 0; i < moved.Count; i++)
        {
            var transform = moved[i];
            transform.IsReportedMoved = false;
            var components = transform.SceneObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is Collider collider && collider.World == this)
                {
                    RefreshIfNeeded(collider);
                }
            }
        }

        moved.Clear();
    }

    /// <summary>A transform with colliders on its object has moved, or one above it has.</summary>
    internal void ReportMoved(Transform transform) => moved.Add(transform);

    /// <summary>Every candidate near a box, large ones included, in <see cref="candidates"/>.</summary>
    internal List<Collider> GatherCandidates(in BoundingBox box)
    {
        candidates.Clear();
        var queryStamp = ++stamp;
        foreach (var large in grid.Large)
        {
            large.QueryStamp = queryStamp;
            candidates.Add(large);
        }

        grid.Collect(box, queryStamp, candidates);
        return candidates;
    }

    internal void ReleaseCandidates() => candidates.Clear();

    private static bool Touches(in BoundingBox a, in BoundingBox b) =>
        a.Min.X <= b.Max.X && a.Min.Y <= b.Max.Y && a.Min.Z <= b.Max.Z && a.Max.X >= b.Min.X && a.Max.Y >= b.Min.Y && a.Max.Z >= b.Min.Z;

    private void RefreshIfNeeded(Collider collider)
    {
        if (collider.NeedsRefresh && collider.Refresh())
        {
            File(collider);
        }
    }

    private void File(Collider collider)
    {
        grid.Update(collider);
        if (collider.IsIndexed && !collider.IsLarge)
        {
            filedBounds = filedBounds.Union(collider.Bounds);
        }
    }

    private bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, in QueryFilter filter, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance >= 0f) || !IsFinite(origin))
        {
            return false;
        }

        Sync();
        direction /= length;
        var best = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        Collider? bestCollider = null;
        var bestPoint = Vector3.Zero;
        var bestNormal = Vector3.Zero;
        var queryStamp = ++stamp;
        foreach (var large in grid.Large)
        {
            large.QueryStamp = queryStamp;
            TestCast(large, origin, direction, radius, filter, ref best, ref bestCollider, ref bestPoint, ref bestNormal);
        }

        CastThroughCells(origin, direction, radius, filter, queryStamp, ref best, ref bestCollider, ref bestPoint, ref bestNormal);
        if (bestCollider is null)
        {
            return false;
        }

        hit = new RaycastHit(bestPoint, bestNormal, best, bestCollider);
        return true;
    }

    /// <summary>
    /// Walks the cast one cell length at a time, nearest first, testing each collider once; it stops
    /// after the piece that holds the best hit, since nothing filed only further on can be nearer.
    /// </summary>
    private void CastThroughCells(Vector3 origin, Vector3 direction, float radius, in QueryFilter filter, int queryStamp, ref float best, ref Collider? bestCollider, ref Vector3 bestPoint, ref Vector3 bestNormal)
    {
        var reach = new Vector3(radius);
        if (filedBounds.IsEmpty || !Casts.Span(origin, direction, filedBounds.Min - reach, filedBounds.Max + reach, out var enter, out var exit))
        {
            return;
        }

        var piece = grid.CellSize;
        var pieces = (int)MathF.Min(MathF.Ceiling((MathF.Min(exit, best) - enter) / piece), 1e5f);
        for (var i = 0; i <= pieces; i++)
        {
            var start = enter + (i * piece);
            if (start > best)
            {
                break;
            }

            var a = origin + (direction * start);
            var b = origin + (direction * MathF.Min(start + piece, best));
            candidates.Clear();
            grid.Collect(new BoundingBox(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach), queryStamp, candidates);
            for (var j = 0; j < candidates.Count; j++)
            {
                TestCast(candidates[j], origin, direction, radius, filter, ref best, ref bestCollider, ref bestPoint, ref bestNormal);
            }
        }

        candidates.Clear();
    }

    private static void TestCast(Collider collider, Vector3 origin, Vector3 direction, float radius, in QueryFilter filter, ref float best, ref Collider? bestCollider, ref Vector3 bestPoint, ref Vector3 bestNormal)
    {
        if (!filter.Accepts(collider) || !Casts.Reaches(origin, direction, collider.Bounds.Min, collider.Bounds.Max, radius, best))
        {
            return;
        }

        if (collider.Cast(origin, direction, radius, best, out var distance, out var point, out var normal) && (bestCollider is null || distance < best))
        {
            best = distance;
            bestCollider = collider;
            bestPoint = point;
            bestNormal = normal;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
