using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// The careless player's long walks: far and straight across the meadow to a place it has not stood yet, or
/// out on a bearing until the rim stops it and then along the rim, so that the whole meadow and its edge are
/// walked and not only the ground between the places worth reaching.
/// </summary>
public sealed class CarelessRoamer(CarelessPlayer player)
{
    /// <summary>How wide the part of the meadow is that one player leans to, either side of its own bearing.</summary>
    private const float HomeSpread = MathF.PI / 4f;

    /// <summary>A mouse that has gone less than this in <see cref="StuckSeconds"/> is held by something.</summary>
    private const float StuckWithin = 0.5f;

    private const float StuckSeconds = 1.5f;

    /// <summary>How far ahead along the rim the mouse aims, and how far out past where it stands.</summary>
    private const float RimStride = 5f;

    private const float RimPush = 2f;

    /// <summary>The rim's foot: from here out the ground climbs too steeply to walk.</summary>
    private static readonly float RimFoot = MeadowShape.RimStart - 2f;

    /// <summary>
    /// Where this player leans to roam, drawn once from its seed: players keep to parts of the meadow they
    /// like, and so several seeds between them cover more of it than each would alone.
    /// </summary>
    private readonly float homeBearing = player.Random.NextSingle() * MathF.Tau;

    public void Roam()
    {
        if (!player.InPlay() || player.Game.Host.FindObjectOfType<HeroComponent>() is not { } found || CarelessChecks.IsInNest(player.Game))
        {
            return;
        }

        var hero = found.Transform;
        if (!player.ReadyToRun())
        {
            return;
        }

        if (player.Random.Next(2) == 0)
        {
            var bearing = player.Random.NextSingle() * MathF.Tau;
            var far = hero.Position + (new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * 2f * MeadowShape.Radius);
            player.Count("roam out to the rim");
            player.Note($"roam out on a bearing of {bearing * 180f / MathF.PI:F0}°");
            Walk(hero, _ => far, 45f);
            if (player.InPlay() && Flat(hero.Position).Length() >= RimFoot)
            {
                player.Count("reached the rim");
                AlongTheRim(hero);
            }
        }
        else
        {
            var target = UnvisitedPlace();
            player.Count("roam across the meadow");
            player.Note($"roam across to {target}");
            Walk(hero, _ => target, 40f, arrival: 1.5f);
        }
    }

    /// <summary>Along the rim one way or the other, aiming a stride ahead and a little outwards, so that the mouse keeps to the edge.</summary>
    private void AlongTheRim(Transform hero)
    {
        var way = player.Random.Next(2) == 0 ? 1f : -1f;
        var seconds = 15f + (player.Random.NextSingle() * 25f);
        player.Note($"along the rim for {seconds:F0} s");
        Walk(hero, at =>
        {
            var flat = Flat(at);
            var radius = MathF.Max(flat.Length(), RimFoot);
            var angle = MathF.Atan2(flat.X, flat.Y) + (way * RimStride / radius);
            return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (radius + RimPush);
        }, seconds);
    }

    /// <summary>
    /// A cell of the meadow's floor where the mouse has not stood yet, half the time in the player's own part
    /// of the meadow, or any cell once it has stood in all of them.
    /// </summary>
    private Vector3 UnvisitedPlace()
    {
        var cells = CarelessCoverage.MeadowCells.Where(cell => !player.Coverage.Cells.Contains(cell)).ToList();
        var home = cells.Where(IsHome).ToList();
        if (home.Count > 0 && player.Random.Next(2) == 0)
        {
            cells = home;
        }

        if (cells.Count == 0)
        {
            cells = [.. CarelessCoverage.MeadowCells];
        }

        // Sorted, so that the pick depends on the seed alone and not on how a set happens to order its entries.
        cells.Sort();
        var (x, z) = cells[player.Random.Next(cells.Count)];
        return new Vector3((x + 0.5f) * CarelessCoverage.CellSize, 0f, (z + 0.5f) * CarelessCoverage.CellSize);
    }

    /// <summary>Steers at the point that <paramref name="aim"/> gives for where the mouse stands, jumping when held, until there, held for good, or out of time.</summary>
    private void Walk(Transform hero, Func<Vector3, Vector3> aim, float seconds, float arrival = 0f)
    {
        var steering = new CarelessSteering(player);
        var clock = player.Game.Host.Time;
        var end = clock.UnscaledElapsed + seconds;
        var lastPlace = hero.Position;
        var lastLook = clock.UnscaledElapsed;
        var held = 0;
        while (clock.UnscaledElapsed < end && player.InPlay() && !CarelessChecks.IsInNest(player.Game))
        {
            var where = aim(hero.Position);
            if (arrival > 0f && Vector2.Distance(Flat(hero.Position), Flat(where)) <= arrival)
            {
                break;
            }

            player.Coverage.Stood(hero.Position);
            steering.Towards(hero, where);
            player.Frames(1);
            if (clock.UnscaledElapsed - lastLook < StuckSeconds)
            {
                continue;
            }

            held = Vector3.Distance(lastPlace, hero.Position) < StuckWithin ? held + 1 : 0;
            if (held >= 3)
            {
                player.Count("roam held up");
                break;
            }

            if (held == 1)
            {
                player.Game.Hold(Key.Space);
                player.Game.Release(Key.Space);
            }
            else if (held == 2)
            {
                Sidestep(hero, steering);
            }

            lastPlace = hero.Position;
            lastLook = clock.UnscaledElapsed;
        }

        steering.LetGo();
        player.Frames(2);
    }

    /// <summary>A second off to one side, as a player steps round a stone or a trunk in the way.</summary>
    private void Sidestep(Transform hero, CarelessSteering steering)
    {
        var yaw = (hero.EulerAngles.Y + (player.Random.Next(2) == 0 ? 90f : -90f)) * MathF.PI / 180f;
        var aside = hero.Position + (new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f);
        var end = player.Game.Host.Time.UnscaledElapsed + 1f;
        while (player.Game.Host.Time.UnscaledElapsed < end && player.InPlay())
        {
            player.Coverage.Stood(hero.Position);
            steering.Towards(hero, aside);
            player.Frames(1);
        }
    }

    private bool IsHome((int X, int Z) cell)
    {
        var off = MathF.Atan2(cell.X + 0.5f, cell.Z + 0.5f) - homeBearing;
        return MathF.Abs(MathF.IEEERemainder(off, MathF.Tau)) <= HomeSpread;
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Z);
}
