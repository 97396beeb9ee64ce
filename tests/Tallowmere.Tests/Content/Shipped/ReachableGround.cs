using System.Numerics;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.PropsModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Shipped;

/// <summary>
/// Everywhere the hero can get to in the live gameplay scene, found by moving a capsule built as the hero's is, through the
/// same physics: from every point the hero is put at, a metre of walking every way; where walking meets something or drops
/// away, a jump straight up and a short and a long one forward; onto the top of whatever is tagged "Wall"; and every fall that
/// follows, to wherever it ends. What it stands on squarely is a standing place; a move that ends on the fall catcher is a way out.
/// </summary>
public sealed class ReachableGround
{
    /// <summary>
    /// How high the hero's jump takes its feet: about 1.47 m at 120 frames a second and a little more the faster the frames
    /// come, so with room to spare, that nothing just out of reach is missed.
    /// </summary>
    public const float JumpReach = 1.6f;

    private const float Stride = 1f;

    /// <summary>A fall off an edge deep enough that a jump over it may land somewhere else.</summary>
    private const float Drop = 0.5f;
    private const float ShortJump = 0.6f;
    private const float LongJump = 1.4f;
    private const float FallDepth = 200f;
    private const float WallSpacing = 0.4f;
    private const int MostPlaces = 400_000;

    private static readonly Vector3[] Ways = [.. Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Sin(i * MathF.PI / 4f), 0f, MathF.Cos(i * MathF.PI / 4f)))];

    private readonly PhysicsWorld physics;
    private readonly CharacterController probe;
    private readonly Collider catcher;
    private readonly int solids;
    private readonly HashSet<(int, int, int)> seen = [];
    private readonly HashSet<Collider> climbed = [];
    private readonly Queue<Vector3> pending = new();
    private readonly List<StandingPlace> standing = [];
    private readonly List<(Vector3 From, Vector3 To)> waysOut = [];

    private ReachableGround(TestGame game)
    {
        physics = game.Host.Physics;
        catcher = game.Host.FindObjectOfType<AutoRespawnHero>()!.SceneObject.GetComponent<Collider>()!;
        solids = game.Hero().GetComponent<CharacterController>()!.CollisionMask;
        probe = Probe(game, "Reach Probe");
    }

    /// <summary>A capsule of the hero's own shape and steps, on an object of its own, to find where the hero could stand.</summary>
    public static CharacterController Probe(TestGame game, string name)
    {
        var hero = game.Hero().GetComponent<CharacterController>()!;
        var probe = game.Host.CreateObject(name).AddComponent<CharacterController>();
        probe.Radius = hero.Radius;
        probe.Height = hero.Height;
        probe.Center = hero.Center;
        probe.StepOffset = hero.StepOffset;
        probe.SlopeLimit = hero.SlopeLimit;
        probe.SkinWidth = hero.SkinWidth;
        probe.CollisionMask = hero.CollisionMask;
        return probe;
    }

    /// <summary>Every place the hero stands on squarely, with what it stands on there.</summary>
    public IReadOnlyList<StandingPlace> Standing => standing;

    /// <summary>Moves that end on the fall catcher, or below all ground: where the hero went from and where it came down.</summary>
    public IReadOnlyList<(Vector3 From, Vector3 To)> WaysOut => waysOut;

    /// <summary>Explores the running scene from <paramref name="starts"/>, with the hero's own capsule switched off so that the probe never meets it.</summary>
    public static ReachableGround Explore(TestGame game, IEnumerable<Vector3> starts)
    {
        var hero = game.Hero().GetComponent<CharacterController>()!;
        var ground = new ReachableGround(game);
        hero.Enabled = false;
        try
        {
            foreach (var start in starts)
            {
                ground.Visit(ground.Fall(start + (Vector3.UnitY * 0.05f)), start);
            }

            while (ground.pending.TryDequeue(out var place) && ground.standing.Count < MostPlaces)
            {
                ground.ExploreFrom(place);
            }
        }
        finally
        {
            hero.Enabled = true;
            ground.probe.SceneObject.Destroy();
        }

        return ground;
    }

    private void ExploreFrom(Vector3 place)
    {
        foreach (var way in Ways)
        {
            var walked = Move(place, Vector3.Zero, way * Stride, out var met);
            Visit(walked, place);
            if (met || walked is not { } end || end.Y < place.Y - Drop)
            {
                Visit(Move(place, Vector3.UnitY * JumpReach, way * ShortJump, out _), place);
                Visit(Move(place, Vector3.UnitY * JumpReach, way * LongJump, out _), place);
            }
        }

        Visit(Move(place, Vector3.UnitY * JumpReach, Vector3.Zero, out _), place);
        ClimbWhatIsNear(place);
    }

    /// <summary>From <paramref name="from"/>: up by <paramref name="rise"/>, across by <paramref name="across"/>, then down to wherever the fall ends; null for a move that ends nowhere.</summary>
    private Vector3? Move(Vector3 from, Vector3 rise, Vector3 across, out bool met)
    {
        probe.Transform.Position = from;
        probe.Move(-Vector3.UnitY * 0.05f);
        if (rise != Vector3.Zero)
        {
            probe.Move(rise);
        }

        met = false;
        if (across != Vector3.Zero)
        {
            met = (probe.Move(across) & CollisionFlags.Sides) != 0;
        }

        return Fall(probe.Transform.Position);
    }

    /// <summary>Lets the probe fall from <paramref name="from"/> until it stands, sliding down what is too steep; null when it never comes to rest.</summary>
    private Vector3? Fall(Vector3 from)
    {
        probe.Transform.Position = from;
        for (var slide = 0; slide < 8; slide++)
        {
            var before = probe.Transform.Position;
            probe.Move(-Vector3.UnitY * FallDepth);
            if (probe.IsGrounded)
            {
                return probe.Transform.Position;
            }

            if (Vector3.DistanceSquared(before, probe.Transform.Position) < 1e-6f)
            {
                break;
            }
        }

        return probe.IsGrounded ? probe.Transform.Position : null;
    }

    private void Visit(Vector3? landing, Vector3 from)
    {
        if (landing is not { } place)
        {
            return;
        }

        var under = Under(place);
        if (under?.Collider == catcher || (under is null && !physics.Raycast(place + Vector3.UnitY, -Vector3.UnitY, FallDepth, out _, solids, ignore: probe.SceneObject)))
        {
            waysOut.Add((from, place));
            return;
        }

        if (!seen.Add(((int)MathF.Floor(place.X / Stride), (int)MathF.Floor(place.Z / Stride), (int)MathF.Floor(place.Y * 2.5f))))
        {
            return;
        }

        if (under is { } hit)
        {
            standing.Add(new StandingPlace(place, PathOf(hit.Collider.SceneObject), hit.Collider.SceneObject.Layer, RestsOn(place)));
        }

        pending.Enqueue(place);
    }

    /// <summary>What the hero stands on squarely: right under its feet, not over an edge.</summary>
    private RaycastHit? Under(Vector3 place) =>
        physics.Raycast(place + (Vector3.UnitY * 0.05f), -Vector3.UnitY, 0.12f, out var hit, solids, ignore: probe.SceneObject) ? hit : null;

    /// <summary>Where an item laid at the hero's feet would come to rest: the height of what the items' own search meets under it.</summary>
    private float? RestsOn(Vector3 place)
    {
        var from = place + (Vector3.UnitY * ItemBase.SurfaceSearchHeight);
        return physics.Raycast(from, -Vector3.UnitY, ItemBase.GroundSearchDistance, out var hit, ItemBase.RestingMask, ignore: probe.SceneObject) ? hit.Point.Y : null;
    }

    /// <summary>A mouse beside something tagged "Wall" climbs it, so every level enough place on its top is within its reach.</summary>
    private void ClimbWhatIsNear(Vector3 place)
    {
        Span<Collider> near = new Collider[16];
        var count = physics.OverlapSphere(place + (Vector3.UnitY * probe.Height * 0.5f), probe.Radius + 0.3f, near, solids, QueryTriggers.Ignore, probe.SceneObject);
        for (var i = 0; i < count; i++)
        {
            if (near[i].SceneObject.Tag == Tags.Wall && climbed.Add(near[i]))
            {
                StandOnTopOf(near[i], place);
            }
        }
    }

    private void StandOnTopOf(Collider wall, Vector3 from)
    {
        var box = wall.Bounds;
        for (var x = box.Min.X; x <= box.Max.X; x += WallSpacing)
        {
            for (var z = box.Min.Z; z <= box.Max.Z; z += WallSpacing)
            {
                var above = new Vector3(x, box.Max.Y + 1f, z);
                if (physics.Raycast(above, -Vector3.UnitY, box.Max.Y - box.Min.Y + 2f, out var hit, solids, ignore: probe.SceneObject) && hit.Collider == wall && hit.Normal.Y >= MathF.Cos(probe.SlopeLimit * MathF.PI / 180f))
                {
                    Visit(Fall(hit.Point + (Vector3.UnitY * 0.05f)), from);
                }
            }
        }
    }

    /// <summary>Where everything begins: each point the game puts the hero at, the start, the way out of the nest, the way in and the buildings' spots.</summary>
    public static IEnumerable<Vector3> ArrivalPoints(TestGame game)
    {
        foreach (var name in new[] { "Default Position", "Nest Exit Position", "Nest Enter Position", "Respawn" })
        {
            yield return game.Find(name).Transform.Position;
        }

        foreach (var spot in game.Host.FindObjectsOf<Tallowmere.Internal.Codebase.Runtime.TeleportAtPoint>())
        {
            yield return (spot.Point ?? spot.Transform).Position;
        }
    }

    /// <summary>The path of an object's scene node, for a failure message.</summary>
    public static string PathOf(SceneObject item)
    {
        var names = new List<string>();
        for (var node = item; node is not null; node = node.Parent)
        {
            names.Add(node.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
