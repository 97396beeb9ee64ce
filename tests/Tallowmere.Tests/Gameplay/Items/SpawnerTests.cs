/*
 * Checks on a small stage how a spawner grows, tracks and replaces its item, and how a laid item
 * settles, sparkles and shows its fireflies. The spawner tests place one spawner at a fixed point,
 * while the others lay items directly and need none. Time moves only when a test runs the game, so
 * the checks depend on the seconds run so far, including the half second that passes as the stage
 * begins.
 */
using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Tests.Gameplay.Items;

public sealed class SpawnerTests
{
    private static readonly Vector3 SpawnPoint = new(4f, 0f, 6f);

    /// <summary>
    /// Gives the stage a factory and not a finished object, so each stage builds its own spawner.
    /// The short default interval lets a test see a regrowth, or its absence, within a few seconds.
    /// </summary>
    private static Func<SceneObject> Spawner(string kind = "Nut", float interval = 1f) => () => new SceneObject("Test Spawner")
    {
        Position = SpawnPoint,
        Components = { new ItemSpawner { itemTemplate = ItemCatalog.Template(kind), spawnTypeId = ItemSpawner.SpawnTypeId.Food, spawnInterval = interval } },
    };

    private static ItemSpawner SpawnerOf(ItemStage stage) => stage.Game.Find("Test Spawner").GetComponent<ItemSpawner>()!;

    [Fact]
    public void A_spawner_grows_its_item_with_its_collider_off_and_grows_the_next_one_an_interval_after_a_notified_destruction()
    {
        using var stage = ItemStage.Begin(things: Spawner());
        var spawner = SpawnerOf(stage);
        var item = spawner.spawnedItem!;
        var collider = item.GetComponent<Collider>()!;

        // The id has the form of a random version 4 GUID in lower case.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", spawner.SpawnerId);
        Assert.Same(spawner, SpawnerRegistry.GetSpawner(spawner.SpawnerId));
        // The item carries its spawner's id, which together with the registry leads from an item
        // back to the spawner that grew it.
        Assert.Equal(spawner.SpawnerId, item.GetComponent<FoodItem>()!.SpawnerId);
        // Half a second of the two-second grow-in from a tenth of full size has passed as the stage began.
        Assert.InRange(item.Scale.X, 0.3f, 0.35f);
        Assert.False(collider.Enabled);

        stage.Game.Run(0.5f);
        // One second of the two has passed, so the scale is 0.1 + 0.9 × 0.5 = 0.55.
        Assert.InRange(item.Scale.X, 0.53f, 0.58f);
        Assert.False(collider.Enabled);

        // This brings the total to 2.2 seconds, just past the end of the growth, when the collider
        // comes on.
        stage.Game.Run(1.2f);
        Assert.Equal(1f, item.Scale.X);
        Assert.True(collider.Enabled);
        Assert.Equal(ItemBase.GroundClearance, item.Transform.Position.Y, 3);

        item.GetComponent<FoodItem>()!.DestroyWithNotification();
        stage.Game.RunFrames(1);
        Assert.Null(spawner.spawnedItem);
        Assert.False(item.IsAlive());
        // The pause is bracketed: after 0.9 seconds of the one-second interval nothing has grown,
        // and after 1.1 seconds the next item is there.
        stage.Game.Run(0.9f);
        Assert.Null(spawner.spawnedItem);
        stage.Game.Run(0.2f);
        Assert.NotNull(spawner.spawnedItem);
        Assert.NotSame(item, spawner.spawnedItem);
    }

    [Fact]
    public void An_item_carried_off_and_laid_down_elsewhere_is_still_its_spawners_so_no_other_grows()
    {
        using var stage = ItemStage.Begin(things: Spawner());
        var spawner = SpawnerOf(stage);
        // The item has to be fully grown first, since its collider is off until then.
        stage.Game.Run(2.5f);
        var item = spawner.spawnedItem!;
        stage.PlaceHero(SpawnPoint - new Vector3(0f, 0f, 0.4f));

        stage.Press(Key.E);
        stage.PlaceHero(SpawnPoint + new Vector3(6f, 0f, 0f));
        stage.Press(Key.Q);
        // Three intervals pass, ample time for a second item if the spawner took the first for
        // lost.
        stage.Game.Run(3f);

        Assert.Same(item, spawner.spawnedItem);
        Assert.True(item.IsAlive());
        Assert.Single(Items(stage));
    }

    /// <summary>The ray reaches from 50 m above the item to 50 m below it, on the ground layer only.</summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void An_item_settles_onto_the_ground_within_fifty_metres_below_and_stays_put_beyond_and_sparkles_either_way(float height, bool lands)
    {
        using var stage = ItemStage.Begin();
        // The stage lays an item the ground clearance above the given point, so one laid at 60
        // starts at 60.05.
        var item = stage.Lay<FoodItem>("Berry", new Vector3(3f, height, 3f));
        stage.Game.RunFrames(1);

        item.SnapToGround(ItemBase.GroundSearchDistance);

        // An item that finds ground ends at the clearance above zero, from 0.3 m or 40 m alike;
        // one at 60.05 finds none and keeps its height.
        Assert.Equal(lands ? ItemBase.GroundClearance : height + ItemBase.GroundClearance, item.Transform.Position.Y, 3);
        Assert.True(item.SpawnEffect!.IsPlaying);
    }

    [Fact]
    public void An_item_off_the_edge_of_the_ground_stays_where_it_is_and_one_picked_up_before_its_first_settling_is_not_pulled_down()
    {
        using var stage = ItemStage.Begin();
        var beyond = stage.Lay<FoodItem>("Berry", new Vector3(80f, 1f, 0f));
        var picked = stage.Lay<FoodItem>("Nut", new Vector3(0f, 0f, 0.4f));
        stage.Game.RunFrames(1);
        stage.Press(Key.E);
        Assert.True(picked.IsPicked);
        // The position relative to the mouth is kept, because it stays the same when the hero
        // moves, and a pull to the ground would change it.
        var inMouth = picked.Transform.LocalPosition;

        // Long enough for the first settling to come due. The sparkle on the item beyond the edge
        // shows that it ran there, and the missing one on the carried item that it was passed
        // over.
        stage.Game.Run(2.6f);

        Assert.Equal(new Vector3(80f, 1.05f, 0f), beyond.Transform.Position);
        Assert.True(beyond.SpawnEffect!.IsPlaying);
        Assert.True(picked.IsPicked);
        Assert.False(picked.SpawnEffect!.IsPlaying);
        Assert.Equal(inMouth, picked.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(2.99f, false)]
    [InlineData(3f, true)]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    public void Fireflies_show_from_three_to_ten_metres_from_the_hero_both_included(float distance, bool shown)
    {
        using var stage = ItemStage.Begin();
        var hero = stage.Hero;

        // The hero stands still, so that the distance is exactly the one laid out.
        hero.Enabled = false;
        var item = stage.Lay<FoodItem>("Berry", Vector3.Zero);
        stage.Game.RunFrames(1);
        item.Transform.Position = hero.Transform.Position + new Vector3(distance, 0f, 0f);

        stage.Game.RunFrames(1);
        Assert.Equal(shown, item.FirelyFire!.IsEmitting);

        // The item then crosses the limit the other way, to 20 m if the fireflies showed and to 5
        // m if not, so each case sees them switch as well.
        item.Transform.Position = hero.Transform.Position + new Vector3(shown ? 20f : 5f, 0f, 0f);
        stage.Game.RunFrames(1);
        Assert.Equal(!shown, item.FirelyFire.IsEmitting);
    }

    /// <summary>
    /// Searches by the base type, so items of whatever kind are counted.
    /// </summary>
    private static List<ItemBase> Items(ItemStage stage)
    {
        var items = new List<ItemBase>();
        stage.Game.Host.FindObjectsOfType(items);
        return items;
    }
}
