/*
 * Follows food between the mouth, the nest's piles and the saved inventory. The inventory holds
 * the counts, and a pile only mirrors the count of its kind in its visible slots, so tests compare
 * the two and often boot the save folder again to see what reached the disk. A drop inside the
 * nest stores the item if a pile takes it and otherwise lays it on the floor; a pick-up beside a
 * pile takes one out. The last test checks the storage size table alone, without a stage.
 */
using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;

namespace Tallowmere.Tests.Gameplay.Items;

/// <summary>The nest's piles as views of the inventory, what the mouth puts on them and takes off them, and the nest's food label.</summary>
public sealed class NestPileTests
{
    /// <summary>
    /// Needs a kind listed in BasketKinds, whose order must match BasketPositions; an unknown kind
    /// gives index -1 and throws. The basket must also lie further from the nest's origin than
    /// fromPile, or the spot falls on the far side of the origin.
    /// </summary>
    private static Vector3 BesidePile(string kind, float fromPile = 0.6f)
    {
        var basket = NestRoom.BasketPositions[NestPiles.BasketKinds.ToList().IndexOf(kind)];
        // Shortens the line from the origin to the basket by fromPile: for a basket 2 units out, 1
        // - 0.6 / 2 = 0.7 puts the spot at 1.4.
        return NestPlace.Origin + (basket * (1f - (fromPile / basket.Length())));
    }

    private static int ShownSlots(CommonStorage pile) => pile.visualItems.Count(slot => slot.ActiveSelf);

    [Fact]
    public void A_pile_shows_a_slot_for_each_stored_item_and_follows_any_change_of_the_inventory()
    {
        using var stage = ItemStage.Begin(save => save.GameProgress.InventoryData.FoodItems.AddOrUpdate("Nut", 7));
        var pile = stage.Pile("Nut");
        Assert.Equal(20, pile.visualItems.Count);
        Assert.Equal(20, pile.MaxItems);
        // Slots fill from the first one on, without gaps.
        Assert.Equal([.. Enumerable.Repeat(true, 7), .. Enumerable.Repeat(false, 13)], pile.visualItems.Select(slot => slot.ActiveSelf));

        // Spent elsewhere, as an upgrade spends: the pile hears of it through the inventory alone.
        stage.Inventory.RemoveExactItem("Nut", 3);
        // 7 - 3 = 4, read without running a frame, so the pile has to follow the inventory at
        // once.
        Assert.Equal(4, ShownSlots(pile));
        Assert.Equal(4, pile.CurrentItems);
    }

    [Fact]
    public void A_dropped_item_goes_onto_its_pile_and_is_saved_and_one_taken_out_is_nobodys_so_eating_it_grows_nothing()
    {
        using var stage = ItemStage.Begin(things: () => new SceneObject("Nut Spawner")
        {
            Position = new Vector3(0f, ItemBase.GroundClearance, 0.4f),
            Components = { new ItemSpawner { itemTemplate = ItemCatalog.Template("Nut"), spawnInterval = 1f } },
        });
        var spawner = stage.Game.Find("Nut Spawner").GetComponent<ItemSpawner>()!;
        stage.Game.Run(2f);
        var grown = spawner.spawnedItem!;
        stage.Press(Key.E);
        stage.EnterNest();

        stage.Press(Key.Q);
        // Storing destroys the carried object; from here on the nut exists only as a count.
        Assert.False(grown.IsAlive());
        Assert.Equal(1, stage.Inventory.GetItemCount("Nut"));
        Assert.Equal(1, stage.Folder.Boot().GameProgress.InventoryData.FoodItems["Nut"]);
        Assert.Equal(1, ShownSlots(stage.Pile("Nut")));
        // Just over the interval of one second: the stored nut has left its spawner, which grows
        // the next one.
        stage.Game.Run(1.1f);
        var regrown = spawner.spawnedItem;
        Assert.NotNull(regrown);

        stage.PlaceHero(BesidePile("Nut"));
        stage.Press(Key.E);
        var taken = (ItemBase)stage.Mouth.CurrentItem!;
        Assert.Equal("Nut", taken.ConfigBase!.Id);
        // Marks the nut as belonging to no spawner, so eating it cannot empty the slot that holds
        // the regrown one.
        Assert.False(taken.HasSpawned);
        Assert.Equal(0, stage.Inventory.GetItemCount("Nut"));
        // At zero the entry is removed from the save, not kept with a count of 0.
        Assert.False(stage.Progress.GameProgress.InventoryData.FoodItems.ContainsKey("Nut"));
        Assert.False(stage.Folder.Boot().GameProgress.InventoryData.FoodItems.ContainsKey("Nut"));
        Assert.Equal(0, ShownSlots(stage.Pile("Nut")));

        stage.Press(Key.R);
        // Covers the meal and a further spawn interval, so a wrongly triggered regrowth would have
        // appeared by now.
        stage.Game.Run(3.5f);
        Assert.Equal(8L, stage.Stats.Experience.Value);
        Assert.Same(regrown, spawner.spawnedItem);
        // The spawner's regrown nut is the one item left; the eaten one is gone.
        Assert.Single(Items(stage));
    }

    [Fact]
    public void Picking_up_beside_both_a_pile_and_a_loose_item_takes_the_loose_item()
    {
        using var stage = ItemStage.Begin(save => save.GameProgress.InventoryData.FoodItems.AddOrUpdate("Nut", 3));
        var at = BesidePile("Nut");
        stage.PlaceHero(at);
        var berry = stage.Lay<FoodItem>("Berry", at + new Vector3(0f, 0f, 0.3f));
        stage.Game.RunFrames(1);

        stage.Press(Key.E);

        Assert.True(berry.IsPicked);
        Assert.Equal(3, stage.Pile("Nut").CurrentItems);
    }

    /// <summary>A full pile, and a kind no pile keeps: the item is laid down in the nest instead.</summary>
    [Theory]
    [InlineData("Apple", 10)]
    [InlineData("Toadstool", 0)]
    public void A_drop_in_the_nest_that_no_pile_takes_lays_the_item_on_the_floor(string kind, int stored)
    {
        // The apple pile is filled in both cases. The apple count must stay at 10, and the
        // toadstool must not enter the inventory at all.
        using var stage = ItemStage.Begin(save => save.GameProgress.InventoryData.FoodItems.AddOrUpdate("Apple", 10));
        stage.EnterNest();
        var item = stage.Lay<FoodItem>(kind, stage.Hero.Transform.Position + new Vector3(0f, 0f, 0.3f));
        stage.Game.RunFrames(1);
        stage.Press(Key.E);

        stage.Press(Key.Q);

        Assert.True(item.IsAlive());
        Assert.False(item.IsPicked);
        Assert.Equal(ItemBase.GroundClearance, item.Transform.Position.Y, 3);
        Assert.Equal(stored, stage.Inventory.GetItemCount(kind));
    }

    [Fact]
    public void The_nest_label_reads_the_stored_food_value_against_the_capacity_while_the_hero_is_inside_and_alive()
    {
        // Nuts are worth two each; the food piles hold 25, 25, 20, 20 and 10.
        using var stage = ItemStage.Begin(save => save.GameProgress.InventoryData.FoodItems.AddOrUpdate("Nut", 3));
        var label = stage.Root.FoodAmount!;
        Assert.False(label.IsShowing);

        stage.EnterNest();
        stage.Game.Run(0.1f);
        Assert.True(label.IsShowing);
        // Three nuts at two each give 6, and 25 + 25 + 20 + 20 + 10 gives 100. The berry added
        // below is worth one, hence 7.
        Assert.Equal("6/100", label.FoodAmountText!.Value);

        stage.Inventory.AddItems("Berry", 1);
        Assert.Equal("7/100", label.FoodAmountText.Value);

        stage.Stats.Health.Value = 0f;
        stage.Game.Run(0.05f);
        Assert.False(label.IsShowing);
        // The hero has not moved: death alone makes the zone count it as outside, and restoring
        // health brings it back in.
        Assert.False(stage.Zone.IsPlayerInNest);

        stage.Stats.Health.Value = 100f;
        stage.Game.Run(0.05f);
        Assert.True(label.IsShowing);

        stage.PlaceHero(ItemStage.Start);
        stage.Game.Run(0.05f);
        Assert.False(label.IsShowing);
    }

    [Fact]
    public void A_pile_with_nothing_to_make_an_item_from_refuses_and_keeps_its_count()
    {
        // The extra pile has a config but no item template. It shares the id Seed with the nest's
        // own pile, so both read the same stored count.
        using var stage = ItemStage.Begin(
            save => save.GameProgress.InventoryData.FoodItems.AddOrUpdate("Seed", 3),
            things: () => new SceneObject("Bare Seed Pile")
            {
                Position = new Vector3(3f, 0f, 3f),
                Components = { new BoxCollider { Size = new Vector3(0.6f, 0.3f, 0.6f) }, new CommonStorage { config = new FoodConfig { Id = "Seed" } } },
            });
        var bare = stage.Game.Find("Bare Seed Pile").GetComponent<CommonStorage>()!;
        // Taken before the attempts, so an equal time at the end shows that the refusals wrote no
        // save.
        var saved = File.GetLastWriteTimeUtc(stage.Folder.GamePath);

        Assert.False(bare.TryRemoveItem(out var none));
        Assert.Null(none);
        // Half a unit in front of the bare pile and facing it, with no loose item near that could
        // be taken instead.
        stage.PlaceHero(new Vector3(3f, 0f, 2.5f));
        stage.Press(Key.E);

        Assert.Null(stage.Mouth.CurrentItem);
        Assert.True(stage.Game.LogCapture.Contains(LogLevel.Info, "Storage is empty or can't remove item!"));
        Assert.Equal(3, bare.CurrentItems);
        Assert.Equal(3, stage.Inventory.GetItemCount("Seed"));
        Assert.Equal(3, ShownSlots(stage.Pile("Seed")));
        Assert.Equal(saved, File.GetLastWriteTimeUtc(stage.Folder.GamePath));
    }

    [Fact]
    public void A_food_dropped_into_the_nest_and_eaten_in_the_same_frame_is_only_stored()
    {
        using var stage = ItemStage.Begin();
        stage.EnterNest();
        stage.Lay<FoodItem>("Berry", stage.Hero.Transform.Position + new Vector3(0f, 0f, 0.3f));
        stage.Game.RunFrames(1);
        stage.Press(Key.E);

        // Both keys arrive in one frame, drop first. The berry is already stored when the eat
        // request comes, so it must not be eaten as well.
        stage.Press(Key.Q, Key.R);
        stage.Game.Run(3f);

        Assert.Equal(1, stage.Inventory.GetItemCount("Berry"));
        Assert.Null(stage.Mouth.CurrentItem);
        Assert.Equal(0L, stage.Stats.Experience.Value);
    }

    [Fact]
    public void A_drop_during_a_meal_is_refused_so_the_food_is_eaten_and_not_also_stored()
    {
        using var stage = ItemStage.Begin();
        stage.EnterNest();
        stage.Lay<FoodItem>("Berry", stage.Hero.Transform.Position + new Vector3(0f, 0f, 0.3f));
        stage.Game.RunFrames(1);
        stage.Press(Key.R);
        stage.Game.Run(0.5f);

        // Called directly because a meal locks the input, so the drop key could not test the
        // mouth's own refusal.
        stage.Mouth.OnDrop();
        Assert.True(stage.Mouth.IsEating);
        stage.Game.Run(2f);

        Assert.Equal(0, stage.Inventory.GetItemCount("Berry"));
        // The berry pays its 5 experience and the inventory stays at 0, so one berry is never
        // counted twice.
        Assert.Equal(5L, stage.Stats.Experience.Value);
    }

    [Fact]
    public void A_storage_size_comes_from_the_first_entry_of_its_id_and_a_missing_one_is_twenty_and_said()
    {
        // Two entries share the id Nut, and the first wins: 7, not 30.
        var sizes = new GeneralItemStorageConfig
        {
            AssetName = "Sizes",
            StorageConfigs = [new() { Id = "Nut", MaxItems = 7 }, new() { Id = "Nut", MaxItems = 30 }],
        };
        var logs = new Harness.LogCapture();
        var previous = Log.Sink;
        // The sink is shared by the whole process, so the finally block must put the old one back
        // even when an assertion fails.
        Log.Sink = logs;
        try
        {
            Assert.Equal(7, sizes.GetMaxItemSize("Nut"));
            // An id without an entry does not throw: it returns 20 and leaves two log entries, one
            // of them naming the id.
            Assert.Equal(20, sizes.GetMaxItemSize("Acorn"));
        }
        finally
        {
            Log.Sink = previous;
        }

        Assert.True(logs.Contains(LogLevel.Exception, "Acorn"));
        Assert.True(logs.Contains(LogLevel.Info, "Вы забыли указать максимальное кол-во хранилища. По умолчанию устанавливаем 20 сейчас!"));
    }

    private static List<ItemBase> Items(ItemStage stage)
    {
        var items = new List<ItemBase>();
        stage.Game.Host.FindObjectsOfType(items);
        return items;
    }
}
