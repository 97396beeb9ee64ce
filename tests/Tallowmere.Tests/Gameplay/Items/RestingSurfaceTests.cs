using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.Items;

/// <summary>
/// The shipped meadow's raised places and the nest's floor: a seed carried there and laid down stays on what the mouse
/// stands on, where the mouse picks it up again.
/// </summary>
public sealed class RestingSurfaceTests
{
    /// <summary>How far from the mouse's feet a laid item may come to rest: the rise of a slope within a drop's reach.</summary>
    private const float BesideTheFeet = 0.3f;

    private static readonly int Solids = PhysicsWorld.AllLayers & ~LayerNames.Mask(Layers.Item, Layers.IgnoreRaycast);

    /// <summary>Where the mouse is put down to lay the seed: on each place's top, across the meadow.</summary>
    public static TheoryData<string> Places => new() { "the big boulder", "the fallen log", "the oak's crotch" };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_seed_laid_on_a_raised_place_stays_on_it_and_is_picked_up_again(string place)
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-surfaces-").FullName;
        try
        {
            using var game = ShippedGameplay.Enter(folder, keyboard: true);
            var seed = PickUpTheNearestSeed(game);

            var top = TopOf(game, place);
            StandOn(game, top, FlattestHeading(game, top));
            var feet = game.Hero().Position;
            Assert.True(Vector3.Distance(feet, top) < 0.3f, $"The mouse did not stay on {place} at {top}: it stands at {feet}.");

            LayDownAndPickUp(game, seed, feet, place);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_seed_that_no_pile_takes_is_laid_on_the_nests_floor_and_picked_up_again()
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-surfaces-").FullName;
        try
        {
            using var game = ShippedGameplay.Enter(folder, keyboard: true, arrange: progress => progress.GameProgress.InventoryData.FoodItems.AddOrUpdate("Seed", 25));
            var seed = PickUpTheNearestSeed(game);
            game.WalkTo(new Vector3(GameplayScene.StartPoint.X, 0f, GameplayScene.StartPoint.Y), 0.3f);
            game.WalkTo(new Vector3(0f, 0f, 1.2f), 0f, () => Vector3.Distance(game.Hero().Position, NestPlace.Origin) < 4f);
            game.Run(0.5f);

            LayDownAndPickUp(game, seed, game.Hero().Position, "the nest's floor");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static FoodItem PickUpTheNearestSeed(TestGame game)
    {
        var start = game.Hero().Position;
        var spawners = game.Host.FindObjectsOf<ItemSpawner>();
        var seed = spawners.Where(spawner => spawner.Name == "Seed Spawner").MinBy(spawner => ShippedGameplay.Flat(spawner.Transform.Position, start))!.spawnedItem!.GetComponent<FoodItem>()!;
        game.WalkTo(seed.Transform.Position, 0.6f);
        game.Tap(Key.E);
        game.RunFrames(1);
        Assert.True(seed.IsPicked, "The seed by the path was not picked up.");
        return seed;
    }

    private static void LayDownAndPickUp(TestGame game, FoodItem seed, Vector3 feet, string place)
    {
        game.Tap(Key.Q);
        game.RunFrames(1);
        Assert.False(seed.IsPicked, $"The seed was not laid down on {place}.");
        var laid = seed.Transform.Position;
        Assert.True(MathF.Abs(laid.Y - ItemBase.GroundClearance - feet.Y) < BesideTheFeet, $"The seed laid on {place} by feet at {feet} came to rest at {laid}.");
        Assert.True(game.Host.Physics.Raycast(laid + (Vector3.UnitY * 0.3f), -Vector3.UnitY, 1f, out var under, Solids), $"Nothing holds the seed laid on {place} at {laid}.");
        Assert.True(MathF.Abs(laid.Y - ItemBase.GroundClearance - under.Point.Y) < 0.01f, $"The seed laid on {place} at {laid} does not rest on {under.Collider.Name}, whose top there is at {under.Point.Y:0.000}.");

        // Long enough for anything that would move it later, a settling after its start among them.
        game.Run(3f);
        Assert.Equal(laid, seed.Transform.Position);
        game.Tap(Key.E);
        game.RunFrames(1);
        Assert.True(seed.IsPicked, $"The seed at {laid} on {place} was not picked up again.");
    }

    private static Vector3 TopOf(TestGame game, string place)
    {
        var at = place switch
        {
            "the big boulder" => MeadowPlaces.Rocks,
            "the fallen log" => MeadowPlaces.FallenLog,
            _ => new Vector2(MeadowItems.AppleBranch.X, MeadowItems.AppleBranch.Z) + new Vector2(0.3f, 0f),
        };
        Assert.True(game.Host.Physics.Raycast(new Vector3(at.X, 50f, at.Y), -Vector3.UnitY, 100f, out var hit, Solids), $"Nothing stands at {at}.");
        Assert.True(hit.Point.Y > MeadowTerrain.HeightAt(at.X, at.Y) + 0.3f, $"{place} does not stand above the ground at {at}.");
        return hit.Point;
    }

    /// <summary>The heading in which the top falls away least a stride ahead, so that the seed lands on the top and not over its edge.</summary>
    private static float FlattestHeading(TestGame game, Vector3 top) =>
        Enumerable.Range(0, 24).Select(step => step * 15f).MaxBy(heading =>
        {
            var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180f);
            var ahead = top + new Vector3(sin * 0.3f, 0f, cos * 0.3f);
            return game.Host.Physics.Raycast(ahead + (Vector3.UnitY * 0.5f), -Vector3.UnitY, 5f, out var hit, Solids) ? hit.Point.Y : float.NegativeInfinity;
        });

    /// <summary>Puts the mouse down on a place's top, as a teleport would, and has it take a step there, as a mouse that climbed up would.</summary>
    private static void StandOn(TestGame game, Vector3 top, float heading)
    {
        var hero = game.Hero();
        hero.Position = top + new Vector3(0f, 0.02f, 0f);
        hero.EulerAngles = new Vector3(0f, heading, 0f);
        game.Run(0.3f);
        game.Hold(Key.W);
        game.RunFrames(3);
        game.Release(Key.W);
        game.Run(0.3f);
    }
}
