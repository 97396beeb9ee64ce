/*
 * Plays the hero's mouth from input to outcome: an item lying ahead is picked up, then dropped,
 * eaten or kept after a cancelled meal. Keys and button clicks go through the running game, while
 * a few tests call the mouth's handlers directly to get past hidden or disabled buttons. A meal
 * takes about two seconds and pays out only at its end, so the tests run the game part of the way
 * and then beyond it. Items must be laid before the frames that let the hero notice them.
 */
using System.Numerics;
using Tallowmere.Content.Items;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Localization;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.ItemModule;
using Tallowmere.Tests.UI;

namespace Tallowmere.Tests.Gameplay.Items;

/// <summary>Picking up, laying down, eating and cancelling, played through the keys and the touch buttons on a flat floor.</summary>
public sealed class MouthTests
{
    /// <summary>
    /// Within reach of a hero at the stage's start, who faces +Z.
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0f, 0.4f);

    /// <summary>
    /// The distance laid ahead is the reciprocal of the offset: 1 / 5 = 0.2 and 1 / 0.5 = 2. A
    /// larger offset therefore lays the item closer.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.2f)]
    [InlineData(0.5f, 2f)]
    public void A_picked_up_item_rides_in_the_mouth_and_is_laid_down_ahead_by_its_own_drop_distance_and_turn(float dropForwardOffset, float expectedAhead)
    {
        using var stage = ItemStage.Begin();
        var nut = stage.Lay<FoodItem>("Nut", Ahead, item => item.foodConfig = new FoodConfig { Id = "Nut", DisplayName = new LocalizedString("Items", "Nut"), DropForwardOffset = dropForwardOffset, DropLocalRotation = new Vector3(0f, 90f, 0f) });
        stage.PlaceHero(Vector3.Zero, heading: 30f);

        stage.Press(Key.E);
        Assert.True(nut.IsPicked);
        Assert.True(stage.Mouth.canDrop);
        Assert.True(nut.Transform.IsChildOf(stage.Mouth.MouthPivot!));
        Assert.Equal(Vector3.One * stage.Mouth.ItemScaleFactor, nut.Transform.LocalScale);

        stage.Press(Key.Q);
        var hero = stage.Hero.Transform;
        var laid = nut.Transform.Position - hero.Position;
        Assert.False(nut.IsPicked);
        Assert.False(stage.Mouth.canDrop);
        Assert.Null(nut.Transform.Parent);
        Assert.Equal(expectedAhead, new Vector2(laid.X, laid.Z).Length(), 2);
        // Both vectors are flattened first, so height does not count; above 0.99 means within
        // about eight degrees of the hero's heading.
        Assert.True(Vector3.Dot(Vector3.Normalize(laid with { Y = 0f }), hero.Forward with { Y = 0f }) > 0.99f);
        Assert.Equal(ItemBase.GroundClearance, nut.Transform.Position.Y, 3);
        // The hero's heading of 30 plus the config's own turn of 90.
        Assert.Equal(120f, nut.Transform.EulerAngles.Y, 0);
        Assert.Equal(Vector3.One, nut.Transform.LocalScale);
    }

    [Fact]
    public void A_meal_eats_the_held_food_over_the_eating_time_feeds_the_hero_and_saves_and_its_spawner_grows_another()
    {
        using var stage = ItemStage.Begin(save => save.GameProgress.UserProgress.Hunger.Value = 40f, touch: false, things: () => new SceneObject("Nut Spawner")
        {
            Position = Ahead + new Vector3(0f, ItemBase.GroundClearance, 0f),
            Components = { new ItemSpawner { itemTemplate = ItemCatalog.Template("Nut"), spawnInterval = 1f } },
        });
        var spawner = stage.Game.Find("Nut Spawner").GetComponent<ItemSpawner>()!;
        // Two seconds outlast the one-second interval, so the spawner has its nut before the field
        // is read.
        stage.Game.Run(2f);
        var nut = spawner.spawnedItem!;
        var input = (InputService)stage.Resolve<IInputService>();

        // Nothing is held yet: one press both takes the nut into the mouth and starts the meal.
        stage.Press(Key.R);
        Assert.True(stage.Mouth.IsEating);
        Assert.True(input.IsLocked);
        Assert.True(stage.Root.EatProgressBar!.SceneObject.ActiveInHierarchy);
        // Halfway through, the bar is about half full and the nut about half its carried size.
        // That size is ItemScaleFactor, not one.
        stage.Game.Run(1f);
        Assert.InRange(stage.Root.EatProgressBar.Fill, 0.45f, 0.55f);
        Assert.InRange(nut.Scale.X, 0.45f * stage.Mouth.ItemScaleFactor, 0.55f * stage.Mouth.ItemScaleFactor);
        Assert.Equal(0L, stage.Stats.Experience.Value);
        var hunger = stage.Stats.Hunger.Value;

        stage.Game.Run(1.05f);
        Assert.False(stage.Mouth.IsEating);
        Assert.False(stage.Mouth.canDrop);
        Assert.False(input.IsLocked);
        Assert.False(stage.Root.EatProgressBar.SceneObject.ActiveInHierarchy);
        Assert.False(nut.IsAlive());
        // The gain is measured from mid-meal, and the band from 24 to 25 tolerates up to one point
        // of other change over the remaining 1.05 s.
        Assert.InRange(stage.Stats.Hunger.Value, hunger + 24f, hunger + 25f);
        Assert.Equal(8L, stage.Stats.Experience.Value);
        // Booting the folder again reads the progress from disk, so this proves the meal was saved
        // and not just counted in memory.
        Assert.Equal(8L, stage.Folder.Boot().GameProgress.UserProgress.CurrentExperience.Value);
        // Eating the nut empties the spawner's slot, and only then does the next interval bring
        // another.
        Assert.Null(spawner.spawnedItem);

        stage.Game.Run(1f);
        Assert.NotNull(spawner.spawnedItem);
    }

    [Fact]
    public void Cancelling_a_meal_with_the_stop_button_gives_the_food_back_its_size_and_keeps_it_in_the_mouth()
    {
        using var stage = ItemStage.Begin(touch: true);
        var berry = stage.Lay<FoodItem>("Berry", Ahead);
        stage.Game.RunFrames(2);
        Assert.True(stage.Root.PickupButton!.Interactable);
        Assert.True(stage.Root.EatButton!.Interactable);

        stage.Game.Click("EatButton");
        stage.Game.Run(0.8f);
        Assert.True(stage.Mouth.IsEating);
        Assert.True(berry.Transform.LocalScale.X < stage.Mouth.ItemScaleFactor * 0.8f);

        stage.Game.Click("StopProcessButton");
        Assert.False(stage.Mouth.IsEating);
        Assert.True(berry.IsPicked);
        // The size returns to the carried scale and not to one, because the berry is still in the
        // mouth.
        Assert.Equal(stage.Mouth.ItemScaleFactor, berry.Transform.LocalScale.X, 4);
        Assert.False(stage.Root.StopProcess!.SceneObject.ActiveInHierarchy);
        // The full mouth rules out another pick-up, while the berry can still be eaten from the
        // start.
        Assert.False(stage.Root.PickupButton.Interactable);
        Assert.True(stage.Root.EatButton.Interactable);
        // Runs on past the time the meal would have ended, to show that no leftover of it pays
        // experience or destroys the berry.
        stage.Game.Run(2.5f);
        Assert.Equal(0L, stage.Stats.Experience.Value);
        Assert.True(berry.IsPicked);
    }

    [Fact]
    public void Eating_from_the_ground_in_the_air_only_picks_the_food_up()
    {
        using var stage = ItemStage.Begin();
        var berry = stage.Lay<FoodItem>("Berry", Ahead);
        stage.Game.RunFrames(2);

        stage.Press(Key.Space);
        // The hero must have left the ground before R is pressed, or the press would start a meal.
        stage.Game.RunFrames(3);
        Assert.True(stage.Mouth.IsJumping());
        stage.Press(Key.R);

        Assert.True(berry.IsPicked);
        Assert.False(stage.Mouth.IsEating);
        // Long enough to land and finish a meal, so a meal merely put off until landing would show
        // up as experience.
        stage.Game.Run(3f);
        Assert.Equal(0L, stage.Stats.Experience.Value);
    }

    [Fact]
    public void A_resource_is_carried_but_never_eaten()
    {
        using var stage = ItemStage.Begin(touch: true);
        var pebble = stage.Lay<ResourceItem>("Pebble", Ahead);
        stage.Game.RunFrames(2);
        Assert.True(stage.Root.PickupButton!.Interactable);
        Assert.False(stage.Root.EatButton!.Interactable);

        stage.Game.Click("EatButton");
        Assert.False(pebble.IsPicked);
        stage.Game.Click("PickupButton");
        stage.Game.RunFrames(1);
        Assert.True(pebble.IsPicked);
        Assert.False(stage.Root.PickupButton.SceneObject.ActiveInHierarchy);
        Assert.True(stage.Root.DropButton!.SceneObject.ActiveInHierarchy);
        Assert.False(stage.Root.EatButton.Interactable);
        // Calls the handler without the button, so the refusal has to come from the mouth itself
        // and not from the disabled button.
        stage.Mouth.OnEat();
        Assert.False(stage.Mouth.IsEating);
    }

    [Fact]
    public void Death_during_a_meal_cancels_it_and_lays_the_food_down()
    {
        using var stage = ItemStage.Begin();
        var nut = stage.Lay<FoodItem>("Nut", Ahead);
        stage.Game.RunFrames(2);
        stage.Press(Key.R);
        stage.Game.Run(0.5f);

        stage.Stats.Health.Value = 0f;
        // Death is noticed as the game runs, not when the value is set, so some time must pass
        // before the checks.
        stage.Game.Run(0.4f);

        Assert.True(stage.Ticks.IsDeath);
        Assert.False(stage.Mouth.IsEating);
        Assert.False(nut.IsPicked);
        Assert.True(nut.IsAlive());
        // Full size again, since death lays the nut down; a cancelled meal alone would leave it at
        // the carried scale.
        Assert.Equal(Vector3.One, nut.Transform.LocalScale);
        Assert.Equal(0L, stage.Stats.Experience.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_label_names_the_item_ahead_until_it_is_in_the_mouth_and_in_keyboard_mode_the_item_buttons_stay_hidden(bool touch)
    {
        using var stage = ItemStage.Begin(touch: touch);
        var root = stage.Root;
        var label = root.ItemInfoText!;
        Assert.False(label.Root!.ActiveInHierarchy);
        var berry = stage.Lay<FoodItem>("Berry", Ahead);
        stage.Game.RunFrames(2);

        Assert.True(label.Root.ActiveInHierarchy);
        Assert.Equal("Berry", label.Text!.Value);
        // The order is pick-up, drop, eat. With touch off all three are hidden, though the label
        // shows in both modes.
        Assert.Equal((touch, false, touch), (root.PickupButton!.SceneObject.ActiveInHierarchy, root.DropButton!.SceneObject.ActiveInHierarchy, root.EatButton!.SceneObject.ActiveInHierarchy));

        // The handler is called directly because the keyboard case has no visible button to click.
        stage.Mouth.OnPickup();
        stage.Game.RunFrames(1);
        Assert.True(berry.IsPicked);
        Assert.False(label.Root.ActiveInHierarchy);
        Assert.Equal((false, touch, touch), (root.PickupButton.SceneObject.ActiveInHierarchy, root.DropButton.SceneObject.ActiveInHierarchy, root.EatButton.SceneObject.ActiveInHierarchy));
        // Holds in keyboard mode too: a button's interactable state follows the mouth even while
        // the button is hidden.
        Assert.True(root.DropButton.Interactable && root.EatButton.Interactable);

        // Carried past another item, the label stays away: the mouth is full.
        stage.Lay<ResourceItem>("Twig", new Vector3(5f, 0f, 0.3f));
        stage.PlaceHero(new Vector3(5f, 0f, 0f));
        Assert.False(label.Root.ActiveInHierarchy);

        // Ten units away from the twig, so once the berry is dropped it is the only item the label
        // can name.
        stage.PlaceHero(new Vector3(-5f, 0f, 0f));
        stage.Mouth.OnDrop();
        stage.Game.RunFrames(1);
        Assert.True(label.Root.ActiveInHierarchy);
        Assert.Equal("Berry", label.Text.Value);
        stage.PlaceHero(new Vector3(-9f, 0f, 0f));
        Assert.False(label.Root.ActiveInHierarchy);
    }
}
