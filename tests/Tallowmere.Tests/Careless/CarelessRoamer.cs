using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Careless;

/// <summary>
/// The careless player's long walks: out on a bearing until the rim stops it and then along the rim, or a sweep from one
/// cell of the meadow it has not stood in yet to the next nearest, so that the whole meadow and its edge are walked and
/// not only the ground between the places worth reaching. Each player leans to its own share of the meadow, and makes
/// first for the cells that the players before it left, so that several between them walk all of it.
/// </summary>
public sealed class CarelessRoamer(CarelessPlayer player)
{
    /// <summary>A mouse that has gone less than this in <see cref="StuckSeconds"/> is held by something.</summary>
    private const float StuckWithin = 0.5f;

    private const float StuckSeconds = 1.5f;

    /// <summary>How far ahead along the rim the mouse aims, and how far out past where it stands.</summary>
    private const float RimStride = 5f;

    private const float RimPush = 2f;

    /// <summary>How near the mouse comes to the place it aims at in a cell before it makes for the next.</summary>
    private const float Arrival = 1.5f;

    private const float SweepSeconds = 40f;

    /// <summary>A sweep's next cell is one of this many nearest, so that two sweeps over the same ground take different lines.</summary>
    private const int NearestFew = 3;

    /// <summary>The rim's foot: from here out the ground climbs too steeply to walk.</summary>
    private static readonly float RimFoot = MeadowShape.RimStart - 2f;

    /// <summary>Cells that a sweep could not get into, held by the lake's barrier or a trunk: not aimed at again in this run.</summary>
    private readonly HashSet<(int X, int Z)> givenUp = [];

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
            OutToTheRim(hero);
        }
        else
        {
            Sweep(hero);
        }
    }

    /// <summary>Straight out, mostly through the player's own share, until the rim stops the mouse, and then along it.</summary>
    private void OutToTheRim(Transform hero)
    {
        var bearing = player.Random.Next(3) > 0 ? HomeBearing() : player.Random.NextSingle() * MathF.Tau;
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

    /// <summary>
    /// Now and then far across the meadow to any cell not stood in yet, else to one of the nearest in the player's own share,
    /// and on from each to the next nearest as soon as the mouse is in it, until the time is up or the mouse is held.
    /// </summary>
    private void Sweep(Transform hero)
    {
        var fresh = Unvisited(anywhere: player.Random.Next(6) == 0, near: hero.Position);

        // Once every cell has been stood in, a sweep is a walk to any of them.
        var target = fresh ?? AnyCell();
        player.Count("roam across the meadow");
        player.Note($"sweep from {target}");
        var end = player.Game.Host.Time.UnscaledElapsed + SweepSeconds;
        while (player.Game.Host.Time.UnscaledElapsed < end)
        {
            var held = Walk(hero, at =>
            {
                if ((fresh is not null && player.Coverage.Cells.Contains(target)) || Vector2.Distance(Flat(at), Flat(PlaceIn(target))) <= Arrival)
                {
                    if (fresh is null || Unvisited(anywhere: false, near: at) is not { } next)
                    {
                        return null;
                    }

                    target = next;
                }

                return PlaceIn(target);
            }, (float)(end - player.Game.Host.Time.UnscaledElapsed));

            // A cell the mouse could not get into is left for another, and the sweep goes on from where it stands.
            if (!held || fresh is null)
            {
                return;
            }

            givenUp.Add(target);
            if (Unvisited(anywhere: false, near: hero.Position) is not { } other)
            {
                return;
            }

            target = other;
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
    /// A cell of the meadow's floor where the mouse has not stood yet and has not given up on, and no player before it stood in
    /// while any such is left: one of the nearest to <paramref name="near"/> in the player's own share while any is left there,
    /// else in all the meadow, or any at all when <paramref name="anywhere"/>; none once it has stood in every one.
    /// </summary>
    private (int X, int Z)? Unvisited(bool anywhere, Vector3 near)
    {
        var cells = CarelessCoverage.MeadowCells.Keys.Where(cell => !player.Coverage.Cells.Contains(cell) && !givenUp.Contains(cell)).ToList();
        if (cells.Count == 0)
        {
            return null;
        }

        // Sorted, so that the pick depends on the seed and the players before alone, not on how a set orders its entries.
        cells.Sort();
        var nobodys = cells.Where(cell => !player.Before.Cells.Contains(cell)).ToList();
        if (nobodys.Count > 0)
        {
            cells = nobodys;
        }

        if (anywhere)
        {
            return cells[player.Random.Next(cells.Count)];
        }

        var home = cells.Where(player.Share.Holds).ToList();
        var nearest = (home.Count > 0 ? home : cells).OrderBy(cell => Vector2.Distance(Flat(PlaceIn(cell)), Flat(near))).Take(NearestFew).ToList();
        return nearest[player.Random.Next(nearest.Count)];
    }

    private (int X, int Z) AnyCell()
    {
        var cells = CarelessCoverage.MeadowCells.Keys.Order().ToList();
        return cells[player.Random.Next(cells.Count)];
    }

    /// <summary>
    /// Steers at the point that <paramref name="aim"/> gives for where the mouse stands, jumping when held, until there is
    /// no point left, the mouse is held for good, or the time is up; says whether it was held.
    /// </summary>
    private bool Walk(Transform hero, Func<Vector3, Vector3?> aim, float seconds)
    {
        var steering = new CarelessSteering(player);
        var clock = player.Game.Host.Time;
        var end = clock.UnscaledElapsed + seconds;
        var lastPlace = hero.Position;
        var lastLook = clock.UnscaledElapsed;
        var held = 0;
        while (clock.UnscaledElapsed < end && player.InPlay() && !CarelessChecks.IsInNest(player.Game) && aim(hero.Position) is { } where)
        {
            player.Coverage.Stood(hero.Position);
            steering.Towards(hero, where);
            player.Frames(1);
            if (clock.UnscaledElapsed - lastLook < StuckSeconds)
            {
                continue;
            }

            held = Vector3.Distance(lastPlace, hero.Position) < StuckWithin ? held + 1 : 0;
            if (held >= 4)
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
                Sidestep(hero, steering, player.Random.Next(2) == 0 ? 90f : -90f, 1f);
            }
            else if (held == 3)
            {
                // Still held: back off the other way and a little further, as round the far side of a trunk or a wall.
                Sidestep(hero, steering, player.Random.Next(2) == 0 ? 135f : -135f, 2f);
            }

            lastPlace = hero.Position;
            lastLook = clock.UnscaledElapsed;
        }

        steering.LetGo();
        player.Frames(2);
        return held >= 4;
    }

    /// <summary>A moment off to one side, as a player steps round a stone or a trunk in the way.</summary>
    private void Sidestep(Transform hero, CarelessSteering steering, float turn, float seconds)
    {
        var yaw = (hero.EulerAngles.Y + turn) * MathF.PI / 180f;
        var aside = hero.Position + (new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f * seconds);
        var end = player.Game.Host.Time.UnscaledElapsed + seconds;
        while (player.Game.Host.Time.UnscaledElapsed < end && player.InPlay())
        {
            player.Coverage.Stood(hero.Position);
            steering.Towards(hero, aside);
            player.Frames(1);
        }
    }

    /// <summary>A bearing out from the stump through the player's own share of the meadow.</summary>
    private float HomeBearing() => player.Share.Bearing(player.Random.NextSingle());

    private static Vector3 PlaceIn((int X, int Z) cell) => CarelessCoverage.MeadowCells[cell];

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Z);
}
