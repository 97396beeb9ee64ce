using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.EnemyModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Gameplay.Rats;
using Tallowmere.Tests.Harness;
using Xunit.Sdk;

namespace Tallowmere.Tests.WholeLife;

/// <summary>
/// What a player does on the meadow in keyboard mode, put together from keys and clicks alone: runs to things
/// with W, A and D, picks up with E, eats with R, drops with Q, walks through the stump's doors, and presses
/// the HUD's buttons with the pointer.
/// </summary>
public static class MeadowMoves
{
    /// <summary>How far from the stump the player looks for food and things to build with: the finds along the first paths.</summary>
    private const float NearStump = 20f;

    /// <summary>Close enough to a rat for the bite's sphere, ahead of the nose, to reach its body.</summary>
    private const float BiteReach = 0.7f;

    /// <summary>How far from a plot's middle the way round it keeps: past the corners of its twine, with the mouse's width to spare.</summary>
    private const float PlotClearance = 1.2f;

    public static Vector3 StartPoint => new(GameplayScene.StartPoint.X, 0f, GameplayScene.StartPoint.Y);

    public static HeroItemController Mouth(this TestGame game) => game.Hero().GetComponent<HeroItemController>()!;

    public static bool InNest(this TestGame game) => Vector3.Distance(game.Hero().Position, NestPlace.Origin) < NestRoom.Radius + 1f;

    /// <summary>Back to the stump's door and in, as the doorway takes a mouse that runs into it.</summary>
    public static void IntoTheNest(this TestGame game)
    {
        game.WalkTo(StartPoint, 0.3f);
        game.WalkTo(new Vector3(0f, 0f, 1.2f), 0f, game.InNest);
        game.Run(0.5f);
    }

    /// <summary>Out through the nest's way out, which puts the mouse back before the stump.</summary>
    public static void OutOfTheNest(this TestGame game)
    {
        game.WalkTo(NestPlace.Origin + NestRoom.ExitDoorPosition, 0f, () => !game.InNest());
        game.Run(0.5f);
    }

    /// <summary>Runs to the grown <paramref name="kind"/> nearest the stump, waiting for one to grow if none has, and takes it with E.</summary>
    public static ItemBase PickUpNearStump(this TestGame game, string kind)
    {
        ItemSpawner? Nearest() => game.Host.FindObjectsOf<ItemSpawner>()
            .Where(spawner => spawner.Name == kind + " Spawner" && Grown(spawner) && ShippedGameplay.Flat(spawner.Transform.Position, Vector3.Zero) < NearStump)
            .MinBy(spawner => ShippedGameplay.Flat(spawner.Transform.Position, game.Hero().Position));
        game.RunUntil(() => Nearest() is not null, 60f, $"a {kind} grown near the stump");
        var item = Nearest()!.spawnedItem!.GetComponent<ItemBase>()!;
        game.WalkRoundPlots(item.Transform.Position);
        game.WalkTo(item.Transform.Position, 0.6f);
        game.Tap(Key.E);
        game.RunFrames(1);
        if (!ReferenceEquals(game.Mouth().CurrentItem, item))
        {
            throw new XunitException($"E by the {kind} at {item.Transform.Position} took {game.Mouth().CurrentItem?.ConfigBase?.Id ?? "nothing"}; the hero stands at {game.Hero().Position}.");
        }

        return item;
    }

    /// <summary>Steers round a building plot that lies on the straight way to <paramref name="target"/>, as a player does round its twine.</summary>
    public static void WalkRoundPlots(this TestGame game, Vector3 target)
    {
        var from = new Vector2(game.Hero().Position.X, game.Hero().Position.Z);
        var way = new Vector2(target.X, target.Z) - from;
        foreach (var plot in MeadowPlaces.BuildingPlots)
        {
            var along = Math.Clamp(Vector2.Dot(plot - from, way) / Math.Max(way.LengthSquared(), 1e-6f), 0f, 1f);
            var nearest = from + (way * along);
            if (Vector2.Distance(nearest, plot) < PlotClearance && along is > 0f and < 1f)
            {
                var aside = Vector2.Distance(nearest, plot) > 0.01f ? Vector2.Normalize(nearest - plot) : Vector2.Normalize(new Vector2(way.Y, -way.X));
                var round = plot + (aside * PlotClearance);
                game.WalkTo(new Vector3(round.X, 0f, round.Y), 0.3f);
            }
        }
    }

    /// <summary>Eats what the mouth holds with R and waits for the meal to end.</summary>
    public static void EatWhatIsHeld(this TestGame game)
    {
        var mouth = game.Mouth();
        game.Tap(Key.R);
        game.RunUntil(() => mouth.CurrentItem is null && !mouth.IsEating, 5f, "the end of the meal");
    }

    /// <summary>Carries what the mouth holds into the nest, drops it with Q onto its pile there, and goes out again.</summary>
    public static void StoreWhatIsHeld(this TestGame game)
    {
        var id = game.Mouth().CurrentItem!.ConfigBase!.Id!;
        var inventory = game.Host.ProcessScope.Resolve<InventoryService>();
        var before = inventory.GetItemCount(id) + inventory.GetResourcesCount(id);
        game.IntoTheNest();
        game.Tap(Key.Q);
        game.RunFrames(1);
        Assert.Equal(before + 1, inventory.GetItemCount(id) + inventory.GetResourcesCount(id));
        game.OutOfTheNest();
    }

    /// <summary>Runs at a patrolling rat until it is within a bite, turning after it as it walks its loop.</summary>
    public static void RunUpTo(this TestGame game, RatEnemyAI rat)
    {
        bool Close() => Vector3.Distance(game.Hero().Position, rat.Transform.Position) < BiteReach;
        for (var legs = 0; legs < 20 && !Close(); legs++)
        {
            game.WalkTo(rat.Transform.Position, BiteReach - 0.15f, Close);
        }

        Assert.True(Close(), $"The hero at {game.Hero().Position} never caught up with {rat.Name} at {rat.Transform.Position}.");
    }

    /// <summary>Bites the rat once, running after it again if a bite misses, so that it turns on the hero though the hero's level is too low to draw it.</summary>
    public static void Provoke(this TestGame game, RatEnemyAI rat)
    {
        var attack = game.Attack();
        for (var bites = 0; bites < 5 && !rat.wasAttackedFirst; bites++)
        {
            game.RunUpTo(rat);
            game.Bite(keyboard: true);
            game.RunUntil(() => !attack.Attacking, 3f, "the end of a bite");
        }

        Assert.True(rat.wasAttackedFirst, $"Five bites missed {rat.Name}.");
    }

    /// <summary>Bites with a left click on the meadow, again each time the last bite has ended, until the rat is dead.</summary>
    public static int BiteToDeath(this TestGame game, RatEnemyAI rat)
    {
        var attack = game.Attack();
        var bites = 0;
        for (; bites < 10 && rat.CurrentState != RatState.Dead; bites++)
        {
            if (Vector3.Distance(game.Hero().Position, rat.Transform.Position) > BiteReach + 0.3f)
            {
                game.RunUpTo(rat);
            }

            game.TurnTowards(rat.Transform.Position);
            game.Bite(keyboard: true);
            game.RunUntil(() => !attack.Attacking, 3f, "the end of a bite");
            game.Run(0.1f);
        }

        Assert.Equal(RatState.Dead, rat.CurrentState);
        return bites;
    }

    /// <summary>Turns on the spot with A or D until the hero faces <paramref name="target"/>, as a player aims a bite at a rat that has moved aside.</summary>
    public static void TurnTowards(this TestGame game, Vector3 target)
    {
        var hero = game.Hero().Transform;
        float Off()
        {
            var bearing = MathF.Atan2(target.X - hero.Position.X, target.Z - hero.Position.Z) * 180f / MathF.PI;
            return ((bearing - hero.EulerAngles.Y + 540f) % 360f) - 180f;
        }

        if (MathF.Abs(Off()) <= 12f)
        {
            return;
        }

        var key = Off() > 0f ? Key.D : Key.A;
        game.Hold(key);
        game.RunUntil(() => MathF.Abs(Off()) <= 12f, 2f, "the hero facing its target");
        game.Release(key);
        game.RunFrames(1);
    }

    /// <summary>Walks into the building's plot until it offers its button, opens the window and builds with clicks.</summary>
    public static void BuildNextLevel(this TestGame game, Building building)
    {
        var hud = game.Hud();
        game.WalkTo(building.Transform.Position, 0.5f, () => hud.OpenBuildWindowButton.Shows());
        game.Run(0.3f);
        game.Click(hud.OpenBuildWindowButton!);
        Assert.True(hud.BuildScreenView!.IsOpen);
        game.Click(hud.BuildScreenView.BuildButton!);
        game.Run(0.3f);
    }

    public static Building BuildingOf(this TestGame game, string id) => game.Host.FindObjectsOf<Building>().Single(building => building.Config?.Id == id);

    private static bool Grown(ItemSpawner spawner) =>
        spawner.spawnedItem.IsAlive() && spawner.spawnedItem.GetComponent<ItemBase>() is { IsPicked: false } item && item.Transform.LocalScale.X > 0.99f;
}
