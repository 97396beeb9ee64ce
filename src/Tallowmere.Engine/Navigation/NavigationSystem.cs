using System.Numerics;
using Tallowmere.Engine.Platform;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// The host's walkable ground and the walkers on it. Its step runs after the tweens and before animation: every
/// walker switched on plans if it must and moves along its way. Each baked map has one route finder whose buffers
/// every walker on it shares, so walking allocates nothing.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<WalkMap> maps = [];
    private readonly List<RouteFinder> finders = [];
    private readonly List<Walker> walkers = [];

    internal NavigationSystem()
    {
    }

    /// <summary>The baked maps, oldest first.</summary>
    public IReadOnlyList<WalkMap> Maps => maps;

    public IReadOnlyList<Walker> Walkers => walkers;

    /// <summary>The map under a point, or none.</summary>
    public WalkMap? MapAt(Vector3 point)
    {
        foreach (var map in maps)
        {
            if (map.CellAt(point) >= 0)
            {
                return map;
            }
        }

        return null;
    }

    /// <summary>The nearest point of open ground to <paramref name="near"/> within <paramref name="within"/> metres, on any map.</summary>
    public bool FindWalkablePoint(Vector3 near, float within, out Vector3 point)
    {
        point = near;
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var map in maps)
        {
            if (map.TryFindOpen(near, within, WalkMap.NoRegion, out _, out var candidate) && Vector3.Distance(candidate, near) < best)
            {
                best = Vector3.Distance(candidate, near);
                point = candidate;
                found = true;
            }
        }

        return found;
    }

    internal void Add(WalkMap map)
    {
        maps.Add(map);
        finders.Add(new RouteFinder(map));
    }

    internal void Remove(WalkMap map)
    {
        var index = maps.IndexOf(map);
        if (index >= 0)
        {
            maps.RemoveAt(index);
            finders.RemoveAt(index);
        }
    }

    internal void Add(Walker walker) => walkers.Add(walker);

    internal void Remove(Walker walker) => walkers.Remove(walker);

    internal RouteFinder FinderFor(WalkMap map) => finders[maps.IndexOf(map)];

    internal void RunFrameStep(float delta)
    {
        // By index: a walker's step may switch another off, never add one.
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            if (!walker.IsActiveAndEnabled)
            {
                continue;
            }

            // A fault in one walker is logged and stops that walker's step alone, as a fault in a callback does.
            try
            {
                walker.Step(this, delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
