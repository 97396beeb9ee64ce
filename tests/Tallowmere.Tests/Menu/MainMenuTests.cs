/*
 * Plays the shipped menu through pointer input and checks the outcome in the widgets, in the
 * progress data and in the save files. Each test owns a temporary save folder, and the games run
 * over it must be disposed before the folder is deleted. Tests that check persistence dispose one
 * game and start another over the same folder. Stock prepares the saved progress before the menu
 * opens, and Drag spreads a pointer movement over several frames.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Menu;

/// <summary>The shipped main menu and its store, played with the pointer and checked on screen and on disk, across restarts.</summary>
public sealed class MainMenuTests
{
    private static void Stock(IProgressService progress, int seeds)
    {
        // Each seed counts as one unit of food: 30 seeds show as 30 on the currency labels, and a
        // coat priced at 5 leaves 25.
        progress.GameProgress.InventoryData.FoodItems.AddOrUpdate("Seed", seeds);
        progress.GameProgress.UserProgress.Level.Value = 3;
    }

    /// <summary>
    /// The mesh hangs on a named descendant, not on the mouse object itself. Callers compare it by
    /// reference, which relies on Mouse.CoatMesh returning the same mesh each time for a given
    /// coat.
    /// </summary>
    private static MeshRenderer ModelOf(SceneObject mouse) => mouse.FindDescendant(CharacterRig.ModelName)!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void A_coat_bought_in_the_store_is_paid_for_saved_worn_in_play_and_still_worn_after_a_restart()
    {
        // Declared outside both game blocks so that it outlives them: the second run needs the
        // files of the first, and disposal deletes the folder.
        using var folder = new SaveFolderPath();
        using (var game = ShippedMenu.Enter(folder.Path, progress => Stock(progress, 30)))
        {
            var menu = game.Menu();
            Assert.Equal(["30", "30"], menu.CurrencyText.Select(label => label.Value));
            Assert.Equal("Level: 3", menu.LevelText.Single().Value);

            game.Click(game.Store().OpenStoreButton!);
            Assert.True(game.Store().IsInStore);
            game.Click(game.Cell("Snow").SelectSkinButton!);
            var buy = game.Store().BuyButton!;
            Assert.True(buy.IsShowing && buy.Root.Shows());
            Assert.Equal("5", buy.Text!.Value);
            // The coat is already on the model here, before it is paid for, because selecting a
            // cell previews it.
            Assert.Same(Mouse.CoatMesh("Snow"), ModelOf(game.Find("Mouse")).Mesh);

            game.Click(buy.Button!);
            var saved = game.Progress();
            Assert.False(buy.IsShowing);
            Assert.Equal("Snow", saved.GameProgress.UserProgress.CurrentSkinId.Value);
            Assert.True(saved.GameProgress.ShopData.Skins["Snow"]);
            Assert.Equal(25, game.Host.ProcessScope.Resolve<InventoryService>().GetTotalFoodValue());
            Assert.Equal(["25", "25"], menu.CurrencyText.Select(label => label.Value));
            Assert.True(game.Cell("Snow").GreenOutline.Shows());
            Assert.False(game.Cell(MouseCoats.Default).GreenOutline.Shows());

            game.Click(game.Store().ExitStoreButton!);
            game.Click(menu.PlayGameButton!);
            // Waits for the hero as well as the state, since a scene load spans frames and the
            // next check needs the hero to exist.
            game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 8f, "play");
            Assert.Same(Mouse.CoatMesh("Snow"), game.Host.FindObjectOfType<HeroComponent>()!.skinnedMeshRenderer!.Mesh);
        }

        // The first game is disposed by now, so the coat and the 25 food have to come back from
        // what was saved in the folder.
        using (var again = ShippedMenu.Start(folder.Path))
        {
            Assert.Same(Mouse.CoatMesh("Snow"), ModelOf(again.Find("Mouse")).Mesh);
            again.Click(again.Store().OpenStoreButton!);
            Assert.True(again.Cell("Snow").GreenOutline.Shows());
            Assert.Equal("25", again.Menu().CurrencyText[0].Value);
        }
    }

    [Fact]
    public void An_owned_coat_is_put_on_with_one_save_and_a_coat_beyond_the_food_is_refused_without_a_save()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path, progress =>
        {
            Stock(progress, 59);
            // Makes Ash owned but not worn, so that selecting it takes the path without a
            // purchase.
            progress.GameProgress.ShopData.Skins.AddOrUpdate("Ash", true);
        });
        var store = game.Store();
        // Single throws unless exactly one save file holds the worn coat, which picks the game's
        // progress out from the other file there.
        var gameFile = Directory.GetFiles(Path.Combine(folder.Path, "Database"), "*.json").Single(path => File.ReadAllText(path).Contains("CurrentSkinId", StringComparison.Ordinal));
        game.Click(store.OpenStoreButton!);

        game.Click(game.Cell("Ash").SelectSkinButton!);
        // Read straight after the click, so the save must have happened within it. The match
        // includes the space after the colon and so depends on how the JSON is laid out.
        Assert.Contains("\"CurrentSkinId\": \"Ash\"", File.ReadAllText(gameFile), StringComparison.Ordinal);
        Assert.False(store.BuyButton!.IsShowing);
        Assert.True(game.Cell("Ash").GreenOutline.Shows());

        // Taken after Ash has been saved, so any difference found later comes from the clicks on
        // Midnight, whose price is above the 59 food in stock.
        var before = File.ReadAllText(gameFile);
        game.Click(game.Cell("Midnight").SelectSkinButton!);
        Assert.Equal(BuyButton.Unaffordable, store.BuyButton.Text!.Color);
        for (var click = 0; click < 3; click++)
        {
            game.Click(store.BuyButton.Button!);
        }

        Assert.Equal(before, File.ReadAllText(gameFile));
        // The default makes a coat with no entry count as not owned, just like one marked false.
        Assert.False(game.Progress().GameProgress.ShopData.Skins.Inner.GetValueOrDefault("Midnight"));
        Assert.Equal(59, game.Host.ProcessScope.Resolve<InventoryService>().GetTotalFoodValue());

        // Leaving the store undoes the preview and turns the mouse back to where it lay.
        game.Click(store.ExitStoreButton!);
        game.Run(1.2f);
        Assert.Same(Mouse.CoatMesh("Ash"), ModelOf(game.Find("Mouse")).Mesh);
    }

    [Fact]
    public void A_drag_on_the_meadow_turns_the_awake_mouse_and_a_drag_begun_on_a_cell_does_not()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path);
        var mouse = game.Find("Mouse").Transform;
        var store = game.Store();
        // Read before the store opens, because opening it wakes the mouse.
        var asleep = store.Animator!.GetBool(MouseParameters.IsSleeping);
        game.Click(store.OpenStoreButton!);
        Assert.True(asleep);
        Assert.False(store.Animator.GetBool(MouseParameters.IsSleeping));

        var start = mouse.Rotation;
        Drag(game, new Vector2(300f, 500f), new Vector2(500f, 500f));
        Assert.NotEqual(start, mouse.Rotation);

        var turned = mouse.Rotation;
        // This drag has the same length and direction as the first, 200 to the right, so only its
        // starting point on a cell can account for the mouse staying still.
        var cell = game.Cell("Ash").SelectSkinButton!.SceneObject.GetComponent<RectLayout>()!.Rect.Center;
        Drag(game, cell, cell + new Vector2(200f, 0f));
        Assert.Equal(turned, mouse.Rotation);
    }

    [Fact]
    public void Settings_hide_the_menu_while_open_the_lessons_button_asks_for_the_lessons_and_quit_saves_both_files()
    {
        using var folder = new SaveFolderPath();
        using (var game = ShippedMenu.Enter(folder.Path))
        {
            var menu = game.Menu();
            game.Click(menu.SettingsButton!);
            Assert.True(menu.SettingsUIController!.IsOpen);
            Assert.All(menu.MainMenuContent, content => Assert.False(content.Shows()));
            game.Click(menu.SettingsUIController.CloseSettingsButton!);
            Assert.All(menu.MainMenuContent, content => Assert.True(content.Shows()));

            var database = Path.Combine(folder.Path, "Database");
            // With the old files gone, the two counted after the click can only have been written
            // by quitting.
            foreach (var file in Directory.GetFiles(database))
            {
                File.Delete(file);
            }

            game.Click(menu.QuitGameButton!);
            Assert.True(game.Host.Application.IsQuitRequested);
            Assert.Equal(2, Directory.GetFiles(database, "*.json").Length);
        }

        // Starts from the files that quitting wrote, after the game before it has been disposed.
        using var lessons = ShippedMenu.Start(folder.Path);
        lessons.Click(lessons.Menu().EducationButton!);
        lessons.RunUntil(() => lessons.IsIn<EducationState>(), 8f, "the lessons");
        Assert.Equal(SceneNames.Education, lessons.Host.Scenes.ActiveScene!.Name);
    }

    private static void Drag(TestGame game, Vector2 from, Vector2 to)
    {
        // Hovering and pressing get a frame each, so the press lands at the starting point before
        // any movement is seen.
        game.Host.InputQueue.Add(InputEvent.PointerMoved(from));
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, from));
        game.RunFrames(1);
        // Starts at 1 because the pointer is already at the start. From x 300 to 500 it moves 20 a
        // frame: 320, 340 and so on to 500.
        for (var step = 1; step <= 10; step++)
        {
            game.Host.InputQueue.Add(InputEvent.PointerMoved(Vector2.Lerp(from, to, step / 10f)));
            game.RunFrames(1);
        }

        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, to));
        game.RunFrames(1);
    }
}
