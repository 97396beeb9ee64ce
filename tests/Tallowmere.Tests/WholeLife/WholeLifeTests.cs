/*
 * Plays one long game through input and then starts a second game on the same save folder to see
 * what was kept. The phases run in a fixed order, and each leaves the state the next one counts
 * on: stored seeds pay for the well and the coat, tiredness leads to the bed, and the rat killed
 * first is the one that later kills the hero. A KeptLife carries the expected values from the
 * first game to the second. A LifeJournal runs each step, so a failure names its step and lists
 * those before it.
 */
using System.Globalization;
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.FoodStorageModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.InputModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.StatsModule;
using Tallowmere.Tests.Education;
using Tallowmere.Tests.Gameplay.Rats;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using Xunit.Abstractions;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.WholeLife;

/// <summary>
/// A whole life, from an empty data folder, by the pointer and the keys alone: the lessons, play in keyboard mode,
/// a meal, food and twigs carried home, a drink, a well, a won fight, a night in the bed, a level, a death and the
/// respawn, then the menu's store and a setting; and a restart that finds all of it kept.
/// </summary>
[Collection(EducationCollection.Name)]
public sealed class WholeLifeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Finds the rat in the scene and names it in the journal, so it has to match the scene's own
    /// name.
    /// </summary>
    private const string Rat = "Berry Rat";
    /// <summary>
    /// Serves as the store cell's name, the saved skin id, the key among the owned skins and the
    /// name the mesh is looked up by, so all of these must agree.
    /// </summary>
    private const string Coat = "Snow";

    /// <summary>On the bank of the puddle in sight of the stump's door, within its drinking reach.</summary>
    private static readonly Vector3 ByThePuddle = new(MeadowShape.Puddles[0].Centre.X + 1.6f, 0f, MeadowShape.Puddles[0].Centre.Y);

    /// <summary>On the way from the stump to the rat's ground, east of the berry bushes, so that the run there and back goes round them.</summary>
    private static readonly Vector3 ByTheBerryPatch = new(7.5f, 0f, 35f);

    /// <summary>What the well's first level costs in food value, beside its one twig.</summary>
    private const int WellFoodValue = 1;

    /// <summary>
    /// In food value. Seven seeds are stored (1 + 5 + 1): six remain after the well and one after
    /// the coat.
    /// </summary>
    private const int CoatPrice = 5;

    /// <summary>More than any vital loses in one tick of the needs.</summary>
    private const float OneTick = 0.5f;

    /// <summary>The food value the nest must hold for the well and the coat, and one seed more to keep.</summary>
    private const int SeedsToStore = WellFoodValue + CoatPrice + 1;

    [Fact]
    public void A_life_played_by_input_alone_from_an_empty_folder_is_all_kept_after_a_restart()
    {
        // Declared first and so disposed last, which keeps the folder there for both games.
        using var folder = new SaveFolderPath();
        var journal = new LifeJournal(output);
        // The meadow phase fills in the level, experience and vitals, and the menu phase the foods
        // and resources; the second game only reads them.
        var kept = new KeptLife();
        // The block disposes the first game before the second opens the same folder, so the second
        // has only what reached the disk.
        using (var game = ShippedEducation.Start(folder.Path))
        {
            journal.Follow(() => game.Host.Time.Elapsed);
            PlayTheLessons(game, journal);
            PlayOnTheMeadow(game, journal, kept);
            SetAndShopInTheMenu(game, journal, kept);
        }

        using (var again = TestGame.Start(dataFolder: folder.Path))
        {
            // Follow reads the old clock once more to add the first game's time to the total, so
            // that game's Elapsed must stay readable after it is disposed.
            journal.Follow(() => again.Host.Time.Elapsed);
            FindItAllKept(again, journal, kept);
        }

        journal.Close();
    }

    /// <summary>
    /// Takes a new game from the intro to the gameplay scene. The lessons can't be reordered, as
    /// each step leaves the game at the dialogue or list the next one works through.
    /// </summary>
    private static void PlayTheLessons(TestGame game, LifeJournal journal)
    {
        var controller = game.Controller();
        journal.Step("the intro skipped with a click", () =>
        {
            game.Run(2f);
            game.Click(controller.SkipCinematicIntroButton!);
        });
        journal.Step("the first dialogue and the stick's steps", () =>
        {
            game.ReadDialogue();
            game.WorkThroughList();
        });
        journal.Step("the walk with the stick pushed up", () => game.PushStickUp(() => controller.EducationMovementController!.IsComplete, 8f));
        journal.Step("the second dialogue and the item's steps", () =>
        {
            game.ReadDialogue();
            game.WorkThroughList();
        });
        journal.Step("the lesson's meal picked up and eaten by the buttons", () =>
        {
            game.Click(controller.PickupButton!);
            game.Click(controller.EatButton!);
            game.RunUntil(() => controller.Stats.Shown(), 9f, "the stats after the meal");
        });
        journal.Step("the stats' steps and the last dialogue, into play", () =>
        {
            game.WorkThroughList();
            game.ReadDialogue();
            // Waits for the hero as well as the state, because the steps on the meadow look the
            // hero up at once.
            game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 15f, "the gameplay scene");

            // Until the curtain has lifted it takes the pointer.
            game.Run(3f);
        });
    }

    /// <summary>
    /// Plays the day on the meadow up to the return to the menu. Keyboard mode comes first, since
    /// every later walk, pick-up and bite is made with keys. The services fetched here are shared
    /// by all the steps below.
    /// </summary>
    private static void PlayOnTheMeadow(TestGame game, LifeJournal journal, KeptLife kept)
    {
        var stats = game.Service<IHeroStatsService>();
        var ticks = game.Service<StatsTickService>();
        var hud = game.Hud();
        var inventory = game.Host.ProcessScope.Resolve<InventoryService>();
        journal.Step("keyboard mode chosen in the settings", () =>
        {
            var settings = hud.SettingsUIController!;
            game.Click(settings.OpenSettingsButton!);
            Assert.True(settings.IsOpen);
            game.Click(settings.InputTypePC!);
            game.Click(settings.CloseSettingsButton!);
            game.RunFrames(2);
            Assert.Equal(InputMode.Keyboard, game.Service<IInputService>().CurrentMode);
        });
        journal.Step("a seed by the path picked up and eaten", () =>
        {
            // Plain experience will do while a meal does not raise the level; steps where it might
            // rise compare Gathered instead.
            var experience = stats.Experience.Value;
            game.PickUpNearStump("Seed");
            game.EatWhatIsHeld();
            Assert.Equal(experience + 5, stats.Experience.Value);
        });
        journal.Step($"{SeedsToStore} seeds carried home one by one and stored on their pile", () =>
        {
            // The mouth holds one item, so each seed is a round trip. StoreWhatIsHeld checks that
            // the inventory grew by one and ends outside the nest, ready for the next seed.
            for (var seed = 0; seed < SeedsToStore; seed++)
            {
                game.PickUpNearStump("Seed");
                game.StoreWhatIsHeld();
            }

            // Counts on the pile object in the nest, where StoreWhatIsHeld has checked the
            // inventory service; the two have to agree.
            Assert.Equal(SeedsToStore, game.Find("Seed Pile").GetComponent<CommonStorage>()!.CurrentItems);
        });
        journal.Step("two twigs and a leaf carried home and stored", () =>
        {
            // One twig goes to the well, leaving one twig and one leaf to be found again after the
            // restart.
            foreach (var kind in new[] { "Twig", "Twig", "Leaf" })
            {
                game.PickUpNearStump(kind);
                game.StoreWhatIsHeld();
            }

            Assert.Equal((2, 1), (inventory.GetResourcesCount("Twig"), inventory.GetResourcesCount("Leaf")));
        });
        journal.Step("a drink at the puddle by the stump", () =>
        {
            var experience = stats.Experience.Value;
            game.WalkTo(ByThePuddle, 0.3f);
            // Thirst lasts a quarter of an hour, so by the puddle the mouse may wait some minutes before a drink is offered.
            game.RunUntil(() => hud.WaterButton.Shows() && hud.WaterButton!.Interactable, 300f, "a thirst the puddle answers");
            game.Click(hud.WaterButton!);
            // The drink is over when thirst is back at its maximum, and the experience is compared
            // only then.
            game.RunUntil(() => stats.Thirst.Value >= stats.MaxThirst.Value, 7f, "the end of the drink");
            Assert.Equal(experience + 10, stats.Experience.Value);
        });
        journal.Step("the well's first level built with clicks", () =>
        {
            var well = game.BuildingOf("Well");
            game.BuildNextLevel(well);
            Assert.Equal(1, well.CurrentLevel);

            // Building takes one of the two twigs and one of the seven seeds, which leaves 1 and
            // 6.
            Assert.Equal(1, inventory.GetResourcesCount("Twig"));
            Assert.Equal(SeedsToStore - WellFoodValue, inventory.GetItemCount("Seed"));
        });

        // The same object is kept for the whole phase, since the rat that dies here is met again
        // after its return.
        var rat = game.Rat(Rat);
        // Set by the fight and read by the later step that waits for the rat to come back.
        var ratDied = 0.0;
        // The vitals at the moment of death, handed from the death step to the respawn step, in
        // the order health, hunger, thirst, energy that every such array here uses.
        var dead = Array.Empty<float>();
        journal.Step($"the {Rat} bitten first and fought to its death", () =>
        {
            // The kill may raise the level and restart the plain count, so the total over all
            // levels is compared.
            var experience = Gathered(stats);
            game.WalkTo(StartPoint(), 0.3f);
            game.WalkTo(ByTheBerryPatch, 0.5f);
            game.RunUpTo(rat);
            game.BiteToDeath(rat);
            // Taken once BiteToDeath has returned, so it lies slightly after the death itself, and
            // the wait measured from it errs on the long side.
            ratDied = game.Host.Time.Elapsed;
            Assert.True(stats.Health.Value > 0f);
            Assert.Equal(experience + 20, Gathered(stats));
        });
        journal.Step("the rest of the day by the stump, a seed eaten whenever hungry, until tired", () =>
        {
            game.WalkTo(ByTheBerryPatch, 0.5f);
            // Each pass is at least 30 s of game time, so 40 passes give energy 20 minutes or more
            // to fall to 35.
            for (var hour = 0; hour < 40 && stats.Energy.Value > 35f; hour++)
            {
                if (stats.Hunger.Value < 60f)
                {
                    // From before the stump's door every seed near it is a straight run, not one through the stump.
                    game.WalkTo(StartPoint(), 0.3f);
                    // Meals are picked up outdoors and not taken from the nest, so the six stored
                    // seeds stay whole for the store.
                    game.PickUpNearStump("Seed");
                    game.EatWhatIsHeld();
                }

                game.Run(30f);
            }

            // Fails if the passes ran out before the hero was tired, which the loop alone would
            // let through.
            Assert.InRange(stats.Energy.Value, 0f, 35f);
            Assert.True(stats.Health.Value > 0f, "a mouse that eats when hungry does not starve");
        });
        journal.Step("home to the bed, and asleep there once tired", () =>
        {
            game.IntoTheNest();
            game.WalkTo(NestPlace.Origin + NestRoom.BedPosition, 0.5f, () => hud.SleepButton.Shows());
            // The button can show before it can be pressed, so its appearing only ends the walk,
            // and this waits until it takes a click.
            game.RunUntil(() => hud.SleepButton!.Interactable, 60f, "a mouse tired enough for bed");
            // Read after the wait and just before the click, so that only the sleep's 7 points are
            // counted.
            var experience = Gathered(stats);
            game.Click(hud.SleepButton!);
            game.RunUntil(() => stats.Energy.Value >= stats.MaxEnergy.Value, 15f, "a full rest");
            Assert.Equal(experience + 7, Gathered(stats));
        });
        journal.Step("seeds eaten until the level rises", () =>
        {
            game.OutOfTheNest();
            var level = stats.Level.Value;
            // Stops at the first new level. At the 5 points a seed gave earlier, 25 meals bring at
            // most 125 experience.
            for (var meal = 0; meal < 25 && stats.Level.Value == level; meal++)
            {
                game.WalkTo(StartPoint(), 0.3f);
                game.PickUpNearStump("Seed");
                game.EatWhatIsHeld();
            }

            // Also catches a loop that used up its meals without a new level.
            Assert.Equal(level + 1, stats.Level.Value);
            Assert.True(hud.UpgradeLevelView!.IsShowing, "No banner showed the new level.");
            // Taken after the last gain of experience: the death, the respawn, the menu and the
            // restart must all leave both values as they are here.
            kept.Level = stats.Level.Value;
            kept.Experience = stats.Experience.Value;
        });
        journal.Step($"back at the {Rat}'s ground once it is back, bitten to death there", () =>
        {
            game.WalkTo(StartPoint(), 0.3f);
            game.WalkTo(ByTheBerryPatch, 0.5f);
            // Both conditions count: the model has to be showing, and more than 66 s must have
            // passed since the kill. With a death at 400 s, the wait can't end before 466 s.
            game.RunUntil(() => rat.ratModelObject.Shows() && game.Host.Time.Elapsed - ratDied > 66.0, 90f, "the rat's return");
            game.Provoke(rat);
            // The hero makes no move after provoking the rat, so the rat's bites bring its health
            // down.
            game.RunUntil(() => ticks.IsDeath, 90f, "the death at the rat's teeth");
            // Read before another frame runs, while the vitals are still those of the death and
            // the respawn has added nothing.
            dead = [stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.Energy.Value];
        });
        journal.Step("the respawn before the stump, with half of every vital's maximum added and no experience lost", () =>
        {
            game.RunUntil(() => !ticks.IsDeath, 16f, "the respawn");
            var maxima = new[] { stats.MaxHealth.Value, stats.MaxHunger.Value, stats.MaxThirst.Value, stats.MaxEnergy.Value };
            // Read as soon as the respawn is seen, because the comparison below is exact and a
            // tick of the needs in between would break it.
            var refilled = new[] { stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.Energy.Value };
            // A bite takes its damage whole, so the last one may take health a little below 0.
            Assert.InRange(dead[0], -3f, 0f);
            for (var vital = 0; vital < refilled.Length; vital++)
            {
                // With a maximum of 100, for example, health of -2 comes back as 48, while energy
                // of 80 would reach 130 and is held at 100.
                Assert.Equal(MathF.Min(maxima[vital], dead[vital] + (maxima[vital] * 0.5f)), refilled[vital]);
            }

            game.Run(2f);
            Assert.Equal((kept.Level, kept.Experience), (stats.Level.Value, stats.Experience.Value));
            Assert.True(ShippedGameplay.Flat(game.Hero().Position, StartPoint()) < 0.5f, $"The hero came back at {game.Hero().Position}.");
        });
        journal.Step("out to the menu by the settings' leave button", () =>
        {
            var settings = hud.SettingsUIController!;
            game.Click(settings.OpenSettingsButton!);
            // Read between opening the settings and leaving, as close to the save as a player
            // could see them.
            kept.Vitals = [stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.Energy.Value];
            game.Click(settings.LeaveInMainMenuButton!);
            game.RunUntil(() => game.IsIn<MainMenuState>(), 8f, "the main menu");
            game.Run(1.5f);
        });
    }

    /// <summary>
    /// Changes the language and buys the coat in the first game's menu, then records the stores. It
    /// needs the six seeds the meadow phase left in the nest.
    /// </summary>
    private static void SetAndShopInTheMenu(TestGame game, LifeJournal journal, KeptLife kept)
    {
        var inventory = game.Host.ProcessScope.Resolve<InventoryService>();
        journal.Step("Russian chosen in the menu's settings", () =>
        {
            var menu = game.Menu();
            game.Click(menu.SettingsButton!);
            game.Click(menu.SettingsUIController!.RuButton!);
            game.Run(0.2f);
            game.Click(menu.SettingsUIController.CloseSettingsButton!);
            Assert.Equal("ru", game.Host.Localization.SelectedLocale?.Code);
        });

        // Bought last, so that the coat is on disk by the store's own save and not by a later one.
        journal.Step($"the {Coat} coat bought and worn in the store", () =>
        {
            var store = game.Store();
            var value = inventory.GetTotalFoodValue();
            // Expects 6, which holds only if each seed is worth 1 and no meal since the well came
            // out of the stores.
            Assert.Equal(SeedsToStore - WellFoodValue, value);
            ShowsFoodValue(game, value);
            game.Click(store.OpenStoreButton!);
            game.Click(game.Cell(Coat).SelectSkinButton!);
            game.Click(store.BuyButton!.Button!);
            // Buying also puts the coat on; no further click is made to wear it.
            Assert.Equal(Coat, game.Progress().GameProgress.UserProgress.CurrentSkinId.Value);
            Assert.Equal(value - CoatPrice, inventory.GetTotalFoodValue());
            ShowsFoodValue(game, value - CoatPrice);
            game.Click(store.ExitStoreButton!);
        });
        // Taken after the purchase, so the counts already have the price taken off.
        kept.Foods = Snapshot(game.Progress().GameProgress.InventoryData.FoodItems.Inner);
        kept.Resources = Snapshot(game.Progress().GameProgress.InventoryData.ResourceItems.Inner);
        journal.Note(kept.ToString());
    }

    /// <summary>
    /// Compares the second game with what was kept. The loaded progress and the menu are read
    /// first, and play starts only in the last step, as the running needs would move the vitals
    /// away from their saved values.
    /// </summary>
    private static void FindItAllKept(TestGame game, LifeJournal journal, KeptLife kept)
    {
        journal.Step("the next start boots into the menu, the lessons done", () =>
        {
            game.RunUntil(() => game.IsIn<MainMenuState>(), 8f, "the main menu");
            game.Run(1.5f);
            Assert.True(game.Progress().GameProgress.UserProgress.IsBaseEducation.Value);
        });
        journal.Step("the level, the experience and the vitals after the death are as saved", () =>
        {
            // Read from the loaded progress, since no hero is in play yet.
            var user = game.Progress().GameProgress.UserProgress;
            Assert.Equal((kept.Level, kept.Experience), (user.Level.Value, user.CurrentExperience.Value));
            // The needs tick on while the settings are open, so the leave button's save may hold one tick more than was read there.
            var saved = new[] { user.Health.Value, user.Hunger.Value, user.Thirst.Value, user.Energy.Value };
            // A vital read as 48 may have been saved as anything from 47.5 to 48, but not higher.
            Assert.All(saved.Zip(kept.Vitals), pair => Assert.InRange(pair.First, pair.Second - OneTick, pair.Second));
            // Follows from the respawn: health between -3 and 0 at death, plus 50 for half the
            // maximum.
            Assert.InRange(user.Health.Value, 47f, 50f);
        });
        journal.Step("the menu shows the level and the food value in the nest", () =>
        {
            var menu = game.Menu();
            // Seven stored, less 1 for the well and 5 for the coat, leaves 1.
            ShowsFoodValue(game, SeedsToStore - WellFoodValue - CoatPrice);
            // Only the end of the label is compared, so words before the number don't matter.
            Assert.All(menu.LevelText, label => Assert.EndsWith(kept.Level.ToString(CultureInfo.InvariantCulture), label.Value));
        });
        journal.Step($"the {Coat} coat owned and worn by the menu's mouse", () =>
        {
            var progress = game.Progress().GameProgress;
            Assert.Equal(Coat, progress.UserProgress.CurrentSkinId.Value);
            Assert.True(progress.ShopData.Skins[Coat]);
            // Compares references, so CoatMesh must hand out the same mesh object each time it is
            // asked for a coat.
            Assert.Same(Mouse.CoatMesh(Coat), CoatOf(game.Find("Mouse")));
        });
        journal.Step("Russian and keyboard mode still chosen", () =>
        {
            var settings = game.Progress().SettingsData;
            // The saved settings hold the input mode as a number; the last step checks that it
            // comes up as keyboard mode in play.
            Assert.Equal(("ru", 1), (settings.Language.Value, settings.Origin.InputTypeId));
            Assert.Equal("ru", game.Host.Localization.SelectedLocale?.Code);
        });
        journal.Step("the stores as they were left", () =>
        {
            var inventory = game.Progress().GameProgress.InventoryData;
            Assert.Equal(kept.Foods, Snapshot(inventory.FoodItems.Inner));
            Assert.Equal(kept.Resources, Snapshot(inventory.ResourceItems.Inner));
        });
        journal.Step("into play by the play button: the piles, the well and the coat are there", () =>
        {
            game.Click(game.Menu().PlayGameButton!);
            // Waits for the hero too, as its renderer is read below.
            game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play");
            game.Run(1f);
            foreach (var (kind, count) in kept.Foods.Concat(kept.Resources))
            {
                var pile = game.Find($"{kind} Pile").GetComponent<CommonStorage>()!;
                // The saved count must show twice: as the pile's number and as that many active
                // slots. One twig means exactly one visible twig.
                Assert.Equal((count, count), (pile.CurrentItems, pile.visualItems.Count(slot => slot.ActiveSelf)));
            }

            Assert.Equal(1, game.BuildingOf("Well").CurrentLevel);
            Assert.Same(Mouse.CoatMesh(Coat), game.Host.FindObjectOfType<HeroComponent>()!.skinnedMeshRenderer!.Mesh);
            Assert.Equal(InputMode.Keyboard, game.Service<IInputService>().CurrentMode);
        });
    }

    /// <summary>Every label of the menu that reads the nest's food value reads <paramref name="value"/>.</summary>
    private static void ShowsFoodValue(TestGame game, int value) =>
        Assert.All(game.Menu().CurrencyText, label => Assert.Equal(value.ToString(CultureInfo.InvariantCulture), label.Value));

    /// <summary>All the experience gathered in a life: what the levels reached took, and what the current level holds.</summary>
    private static long Gathered(IHeroStatsService stats) =>
        Enumerable.Range(1, stats.Level.Value - 1).Sum(stats.GetNeededXPForLevel) + stats.Experience.Value;

    private static Vector3 StartPoint() => MeadowMoves.StartPoint;

    /// <summary>
    /// A mouse without the model part or its renderer stops the test with a null reference, while a
    /// renderer without a mesh gives null and fails the comparison.
    /// </summary>
    private static Mesh? CoatOf(SceneObject mouse) => mouse.FindDescendant(CharacterRig.ModelName)!.GetComponent<MeshRenderer>()!.Mesh;

    /// <summary>
    /// Copies the counts, so later changes to the map don't reach the snapshot. Entries at zero are
    /// dropped, making a used-up kind equal to one never stored: Seed 1 and Leaf 0 become Seed 1
    /// alone.
    /// </summary>
    private static Dictionary<string, int> Snapshot(IReadOnlyDictionary<string, int> map) => map.Where(entry => entry.Value > 0).ToDictionary();
}
