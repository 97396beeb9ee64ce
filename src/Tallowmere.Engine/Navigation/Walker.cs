using System.Numerics;
using Tallowmere.Engine.Scenes;

namespace Tallowmere.Engine.Navigation;

/// <summary>
/// Walks its object over the baked ground towards a destination: finds a way round whatever is in the way,
/// follows its straight legs at its speed, easing in and out, and keeps its feet on the ground. A destination
/// it cannot reach is replaced by the nearest point it can. A destination that creeps along is planned for
/// again at a modest rate, one that jumps at once. It turns nothing, so what it carries faces where it likes,
/// and it is no collider, so it blocks nobody.
/// </summary>
public sealed class Walker : Component
{
    /// <summary>A destination that moves further than this from the one the way was planned for is planned for at once.</summary>
    public const float ReplanAtOnceDistance = 1f;

    /// <summary>Smaller moves of the destination than this leave the way alone.</summary>
    private const float Drift = 0.05f;

    /// <summary>A walker found this far from where it last stood was moved by something else, and plans afresh.</summary>
    private const float Displaced = 0.5f;

    /// <summary>How far off open ground a walker looks for a way back onto it.</summary>
    private const float WayOnSearch = 1.5f;

    /// <summary>How far from an unreachable destination the nearest reachable point is looked for.</summary>
    private const float NearestSearch = 60f;

    private readonly Route route = new();
    private Vector3 destination;
    private Vector3 plannedFor;
    private Vector3 lastPlaced;
    private bool hasDestination;
    private bool planNow;
    private double lastPlanTime = double.NegativeInfinity;
    private long lastStepFrame = -2;
    private float currentSpeed;

    /// <summary>Metres a second along the way, at most.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>How fast it gathers speed and sheds it, in metres a second each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The least time between two plans for a destination that creeps along.</summary>
    public float ReplanInterval { get; set; } = 0.25f;

    /// <summary>Stands still where it is, keeping its way for when it goes on.</summary>
    public bool Halted { get; set; }

    /// <summary>Where it is asked to go. Setting it to where it already goes does nothing.</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            destination = value;
            if (!hasDestination || route.Count == 0 || FlatDistanceSquared(value, plannedFor) > ReplanAtOnceDistance * ReplanAtOnceDistance)
            {
                planNow = true;
            }

            hasDestination = true;
        }
    }

    /// <summary>A new way has been asked for and not yet found; it is found in the next navigation step.</summary>
    public bool IsPlanning => hasDestination && planNow;

    /// <summary>How far it still has along its way, in metres; 0 with no way.</summary>
    public float DistanceLeft { get; private set; }

    /// <summary>How it moved in the last step, in metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Whether the way in hand ends at the destination itself rather than at the nearest point it can reach.</summary>
    public bool ReachesDestination { get; private set; }

    /// <summary>The way in hand, corner by corner.</summary>
    public Route Route => route;

    /// <summary>How many ways it has planned, for measuring.</summary>
    public int Plans { get; private set; }

    /// <summary>Puts the walker somewhere else at once; the way is planned afresh from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        lastPlaced = position;
        planNow = true;
    }

    /// <summary>Forgets the destination and the way, and stands.</summary>
    public void ClearDestination()
    {
        hasDestination = false;
        planNow = false;
        route.Clear();
        DistanceLeft = 0f;
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    protected override void OnCreate() => Host.Navigation.Add(this);

    protected override void OnDestroy() => Host.Navigation.Remove(this);

    internal void Step(NavigationSystem navigation, float delta)
    {
        var position = Transform.Position;
        var map = navigation.MapAt(position);
        var frame = Host.Time.FrameCount;
        if (frame != lastStepFrame + 1 || FlatDistanceSquared(position, lastPlaced) > Displaced * Displaced)
        {
            // Switched off for a while or moved by something else: the way in hand no longer starts here.
            planNow = true;
        }

        lastStepFrame = frame;
        if (map is null)
        {
            Stand(position);
            return;
        }

        if (hasDestination && (planNow || (Host.Time.Elapsed - lastPlanTime >= ReplanInterval && FlatDistanceSquared(destination, plannedFor) > Drift * Drift)))
        {
            Plan(navigation, map, position);
        }

        if (Halted || route.Next >= route.Count || !(delta > 0f))
        {
            Stand(new Vector3(position.X, map.GroundHeightAt(position.X, position.Z), position.Z), map);
            return;
        }

        Follow(map, position, delta);
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b) => ((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z));

    private static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt(FlatDistanceSquared(a, b));

    private void Plan(NavigationSystem navigation, WalkMap map, Vector3 position)
    {
        planNow = false;
        lastPlanTime = Host.Time.Elapsed;
        plannedFor = destination;
        Plans++;
        route.Clear();
        ReachesDestination = false;
        var start = map.CellAt(position);
        if (!map.IsOpen(start) && !map.TryFindOpen(position, WayOnSearch, WalkMap.NoRegion, out start, out _))
        {
            return;
        }

        var region = map.RegionOf(start);
        var goal = map.CellAt(destination);
        Vector3 end;
        if (map.IsOpen(goal) && map.RegionOf(goal) == region)
        {
            end = new Vector3(destination.X, map.GroundHeightAt(destination.X, destination.Z), destination.Z);
            ReachesDestination = true;
        }
        else if (!map.TryFindOpen(destination, NearestSearch, region, out goal, out end))
        {
            return;
        }

        ReachesDestination &= navigation.FinderFor(map).Find(start, position, goal, end, route);
    }

    private void Follow(WalkMap map, Vector3 position, float delta)
    {
        var left = LengthLeft(position);
        var wanted = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left));
        var change = Acceleration * delta;
        currentSpeed = currentSpeed < wanted ? MathF.Min(wanted, currentSpeed + change) : MathF.Max(wanted, currentSpeed - change);
        var travel = currentSpeed * delta;
        var at = position;
        while (travel > 0f && route.Next < route.Count)
        {
            var corner = route[route.Next];
            var toCorner = new Vector3(corner.X - at.X, 0f, corner.Z - at.Z);
            var distance = toCorner.Length();
            if (distance <= travel)
            {
                at = new Vector3(corner.X, at.Y, corner.Z);
                travel -= distance;
                route.Next++;
            }
            else
            {
                at += toCorner * (travel / distance);
                travel = 0f;
            }
        }

        at.Y = map.GroundHeightAt(at.X, at.Z);
        Transform.Position = at;
        lastPlaced = at;
        Velocity = (at - position) / delta;
        DistanceLeft = LengthLeft(at);
        if (route.Next >= route.Count)
        {
            currentSpeed = 0f;
        }
    }

    private void Stand(Vector3 at, WalkMap? map = null)
    {
        if (map is not null && Transform.Position != at)
        {
            Transform.Position = at;
        }

        lastPlaced = at;
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
        DistanceLeft = LengthLeft(at);
    }

    private float LengthLeft(Vector3 at) => route.Next < route.Count ? FlatDistance(at, route[route.Next]) + route.LengthAfter(route.Next) : 0f;
}
