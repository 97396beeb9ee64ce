using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Physics;

/// <summary>
/// A shape on a scene object that the host's physics finds: solid, or a trigger that reports what
/// enters it. Its world shape follows the object's transform, scale included.
/// </summary>
public abstract class Collider : Component
{
    private static int lastId;
    private bool isTrigger;

    protected Collider() => Id = Interlocked.Increment(ref lastId);

    /// <summary>A trigger blocks nothing; it reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => ChangeShape(ref isTrigger, value);
    }

    /// <summary>The world box around the shape, as the index last saw it.</summary>
    public BoundingBox Bounds { get; private set; } = BoundingBox.Empty;

    /// <summary>Enabled, on an object that is alive and switched on: what queries and contacts see.</summary>
    public bool IsQueryable => IsActiveAndEnabled;

    internal int Id { get; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>The last query that looked at this collider, so that one seen in several cells is tested once.</summary>
    internal int QueryStamp { get; set; }

    internal CellRange Cells { get; set; }

    internal bool IsIndexed { get; set; }

    internal bool IsLarge { get; set; }

    private int SyncedVersion { get; set; } = -1;

    private bool ShapeIsStale { get; set; } = true;

    internal bool NeedsRefresh => ShapeIsStale || SyncedVersion != Transform.Version;

    /// <summary>Recomputes the world shape from the transform; true when the bounds moved.</summary>
    /// <summary>Moves on each time the shape is taken anew in the world, so that a test between two shapes that have not moved can be remembered.</summary>
    internal int ShapeVersion { get; private set; }

    internal bool Refresh()
    {
        var before = Bounds;
        Bounds = UpdateWorldShape(Transform.LocalToWorld);
        SyncedVersion = Transform.Version;
        ShapeIsStale = false;
        ShapeVersion++;
        return Bounds != before;
    }

    /// <summary>First contact of a sphere of <paramref name="radius"/> (zero for a ray) moving from <paramref name="origin"/> along the unit <paramref name="direction"/>.</summary>
    internal abstract bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance, out Vector3 point, out Vector3 normal);

    /// <summary>Whether the shape comes within <paramref name="radius"/> of the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    internal abstract bool OverlapsCapsule(Vector3 a, Vector3 b, float radius);

    /// <summary>The shape as a swept sphere, for those that are one.</summary>
    internal virtual bool TryGetCapsule(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = Vector3.Zero;
        radius = 0f;
        return false;
    }

    /// <summary>The shape as a box, for those that are one.</summary>
    internal virtual bool TryGetBox(out OrientedBox box)
    {
        box = default;
        return false;
    }

    /// <summary>Whether two shapes overlap. Two triangle shapes never do: they have no inside.</summary>
    internal bool Overlaps(Collider other)
    {
        if (TryGetCapsule(out var a, out var b, out var radius))
        {
            return other.OverlapsCapsule(a, b, radius);
        }

        if (other.TryGetCapsule(out a, out b, out radius))
        {
            return OverlapsCapsule(a, b, radius);
        }

        if (TryGetBox(out var box))
        {
            return other.OverlapsBox(box);
        }

        return other.TryGetBox(out box) && OverlapsBox(box);
    }

    internal virtual bool OverlapsBox(in OrientedBox box) => false;

    internal abstract BoundingBox UpdateWorldShape(in Matrix4x4 localToWorld);

    protected sealed override void OnCreate()
    {
        World = Host.Physics;
        World.Add(this);
    }

    protected sealed override void OnDestroy()
    {
        World?.Remove(this);
        World = null;
    }

    /// <summary>Sets one of the shape's own settings and asks the index to look at it again.</summary>
    protected void ChangeShape<T>(ref T field, T value)
    {
        field = value;
        Invalidate();
    }

    /// <summary>Asks the index to look again at a shape whose own settings changed.</summary>
    protected void Invalidate()
    {
        ShapeIsStale = true;
        World?.NoteShapeChanged();
    }

    /// <summary>
    /// The cast of a solid convex shape when it starts inside or touching it: a sphere moving in stops at
    /// once, one moving out is let go, and a ray from inside meets nothing.
    /// </summary>
    protected static bool CastFromInside(Vector3 origin, Vector3 direction, float radius, Vector3 closest, out bool hit, out Vector3 normal)
    {
        var offset = origin - closest;
        var distance = offset.Length();
        normal = distance > 1e-6f ? offset / distance : -direction;
        hit = false;
        if (radius <= 0f)
        {
            return distance < 1e-6f;
        }

        if (distance >= radius)
        {
            return false;
        }

        hit = Vector3.Dot(direction, normal) < 0f;
        return true;
    }

    /// <summary>Contact point and normal of a sphere that stopped with its centre at <paramref name="centre"/> beside <paramref name="closest"/>.</summary>
    protected static Vector3 NormalAt(Vector3 centre, Vector3 closest, Vector3 direction)
    {
        var offset = centre - closest;
        var length = offset.Length();
        return length > 1e-6f ? offset / length : -direction;
    }
}
