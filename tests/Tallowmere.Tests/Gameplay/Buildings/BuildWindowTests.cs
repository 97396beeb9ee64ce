/*
 * Plays the build window through the fixture's hut: the walker steps onto the plot, the open
 * button locks the input and shows the window, and a build pays the costs, raises the level and
 * closes it again. Each test arranges the save before the scene starts, then drives the buttons or
 * calls Build directly. The input lock is checked along with the window, because the button takes
 * it before the window is known to open. Listener counts are checked too, since a handler left
 * behind would still answer a later press.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using static Tallowmere.Tests.Gameplay.Buildings.BuildingFixture;

namespace Tallowmere.Tests.Gameplay.Buildings;

/// <summary>The build window over one building: what it shows, what a build does, and every way it stays shut without leaving the player stuck.</summary>
public sealed class BuildWindowTests
{
    /// <summary>
    /// Each entry holds the level it builds, the hero level it asks for and its costs. A building
    /// at level 0 uses the first entry, one at level 2 the last.
    /// </summary>
    private static readonly BuildingLevelData[] ThreeLevels =
    [
        Level(1, 1, FoodValue(3), Resource("Twig", 2)),
        Level(2, 2, Food("Berry", 2), Resource("Pebble", 1)),
        Level(3, 2, Resource("Leaf", 1)),
    ];

    [Fact]
    public void A_build_pays_raises_and_saves_the_level_shows_the_solid_model_and_frees_the_input()
    {
        using var hut = Start(ThreeLevels, progress =>
        {
            progress.GameProgress.InventoryData.FoodItems["Seed"] = 5;
            progress.GameProgress.InventoryData.ResourceItems["Twig"] = 3;
        });
        // Before anyone steps on the plot only the indicator shows; standing on it swaps the
        // indicator for the preview model.
        Assert.True(hut.View.BuildingIndicator!.ActiveSelf);
        Assert.False(hut.View.CurrentModel!.ActiveSelf);

        hut.Walk(onto: true);
        Assert.True(hut.View.CurrentModel!.ActiveSelf);
        Assert.False(hut.View.BuildingIndicator.ActiveSelf);
        Assert.True(hut.OpenButton.SceneObject.ActiveInHierarchy);
        hut.OpenButton.Press();
        hut.Game.RunFrames(1);

        Assert.True(hut.Window.IsOpen);
        Assert.True(hut.Input.IsLocked);
        // Rows keep the order of the costs and show the amount asked for, not the amount held: 3
        // of food value although five seeds are in store.
        Assert.Equal([("Food value", "3", BuildScreenView.Available), ("Twig", "2", BuildScreenView.Available)], hut.Rows);
        Assert.Equal(("1", BuildScreenView.Available), (hut.Window.MinimalLevelText!.Value, hut.Window.MinimalLevelText.Color));
        Assert.Equal("Well", hut.Window.NameText!.Value);
        Assert.True(hut.Window.BuildButton!.IsInteractable());
        // Both save files are removed while the window is open, so finding them afterwards proves
        // that the build itself wrote them.
        File.Delete(hut.Folder.GamePath);
        File.Delete(hut.Folder.SettingsPath);

        hut.Window.BuildButton.Press();
        hut.Game.RunFrames(1);

        Assert.False(hut.Window.IsOpen);
        Assert.False(hut.Input.IsLocked);
        Assert.Empty(hut.Window.Elements);
        Assert.Equal((1, true), (hut.Building.CurrentLevel, hut.Building.IsBuilt));
        // A food value of 3 takes three of the five seeds, each worth 1, and two of the three
        // twigs go, which leaves 2 and 1.
        Assert.Equal((2, 1), (hut.Inventory.GetItemCount("Seed"), hut.Inventory.GetResourcesCount("Twig")));
        Assert.Equal("HutSmall", hut.View.CurrentModel!.Name);
        // The enabled collider is what makes the built model solid to walk into.
        Assert.True(hut.View.CurrentModel.GetComponent<Tallowmere.Engine.Physics.Collider>()!.Enabled);
        Assert.True(File.Exists(hut.Folder.SettingsPath));
        // Booting from the same folder reads the level back from disk, not from the progress in
        // memory.
        Assert.Equal(1, hut.Folder.Boot().GameProgress.BuildingData.Buildings[Id]);

        // Still on the plot: the button offers the next level, and leaving takes it away but keeps the model.
        Assert.True(hut.OpenButton.SceneObject.ActiveInHierarchy);
        hut.Walk(onto: false);
        Assert.False(hut.OpenButton.SceneObject.ActiveInHierarchy);
        // Leaving the plot must also drop the handler, or the next visit would add a second one to
        // the same button.
        Assert.Equal(0, hut.OpenButton.OnClick.ListenerCount);
        Assert.Equal("HutSmall", hut.View.CurrentModel!.Name);
        Assert.True(hut.View.CurrentModel.ActiveSelf);
        Assert.False(hut.View.BuildingIndicator.ActiveSelf);
    }

    [Fact]
    public void The_last_level_takes_the_button_away_at_once_and_coming_back_offers_none()
    {
        using var hut = Start(ThreeLevels, progress =>
        {
            // Two levels are built already, so this build reaches the third and last. Levels 2 and
            // 3 share the model HutGrand, which is why the name is the same before and after.
            progress.GameProgress.BuildingData.Buildings[Id] = 2;
            progress.GameProgress.UserProgress.Level.Value = 2;
            progress.GameProgress.InventoryData.ResourceItems["Leaf"] = 1;
        });
        Assert.Equal("HutGrand", hut.View.CurrentModel!.Name);

        hut.OpenWindow();
        hut.Window.BuildButton!.Press();
        hut.Game.RunFrames(1);

        Assert.False(hut.OpenButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, hut.OpenButton.OnClick.ListenerCount);
        Assert.Equal(3, hut.Building.CurrentLevel);
        Assert.Equal("HutGrand", hut.View.CurrentModel!.Name);

        hut.Walk(onto: false);
        hut.Walk(onto: true);
        Assert.False(hut.OpenButton.SceneObject.ActiveInHierarchy);
        // Coming back finds level 3 of 3, so the test 3 < 3 fails and no button is offered.
        Assert.True(hut.Game.LogCapture.Contains(LogLevel.Info, "currentLevel < Config.Levels.Count => False"));
    }

    [Fact]
    public void A_hero_below_the_minimal_level_sees_it_in_red_and_cannot_build()
    {
        // Five twigs more than cover the cost of one, so the hero's level, 2 against 3, is the
        // only thing in the way. The row stays in the available colour because each requirement is
        // judged separately.
        using var hut = Start([Level(1, 3, Resource("Twig", 1))], progress =>
        {
            progress.GameProgress.UserProgress.Level.Value = 2;
            progress.GameProgress.InventoryData.ResourceItems["Twig"] = 5;
        });

        hut.OpenWindow();
        Assert.Equal(("3", BuildScreenView.Missing), (hut.Window.MinimalLevelText!.Value, hut.Window.MinimalLevelText.Color));
        Assert.Equal([("Twig", "1", BuildScreenView.Available)], hut.Rows);
        Assert.False(hut.Window.BuildButton!.IsInteractable());

        // Even called outright, a build that is not allowed changes nothing.
        hut.Window.Build(hut.Building.Config!, hut.Building);
        Assert.True(hut.Game.LogCapture.Contains(LogLevel.Info, "Ресурсов недостаточно или уровень слишком низкий!"));
        Assert.Equal((0, 5), (hut.Building.CurrentLevel, hut.Inventory.GetResourcesCount("Twig")));
        Assert.True(hut.Window.IsOpen);
    }

    [Fact]
    public void Food_counted_by_name_is_not_counted_again_as_food_value_so_a_short_build_pays_nothing()
    {
        // The named cost claims all three apples, which leaves nothing towards the food value of
        // 5. The apple row is met, the value row is not, and the build as a whole is refused.
        using var hut = Start([Level(1, 1, FoodValue(5), Food("Apple", 3))], progress => progress.GameProgress.InventoryData.FoodItems["Apple"] = 3);

        hut.OpenWindow();
        Assert.Equal([("Food value", "5", BuildScreenView.Missing), ("Apple", "3", BuildScreenView.Available)], hut.Rows);
        Assert.False(hut.Window.BuildButton!.IsInteractable());

        hut.Window.Build(hut.Building.Config!, hut.Building);
        Assert.Equal(3, hut.Inventory.GetItemCount("Apple"));
        Assert.Equal(0, hut.Building.CurrentLevel);
        // A refused build leaves no entry in the save, not even one for level 0.
        Assert.False(hut.Progress.GameProgress.BuildingData.Buildings.ContainsKey(Id));
    }

    /// <summary>A window that cannot open, for want of a level entry or of its services, lets go of the input the button took.</summary>
    [Theory]
    [InlineData(true, "Максимальный уровень постройки достигнут.")]
    [InlineData(false, "BuildScreenView не проинициализирован!")]
    public void A_window_that_cannot_open_leaves_the_input_free(bool wired, string reason)
    {
        // The only entry builds level 2, so a building at level 0 has none for its next level.
        using var hut = Start([Level(2, 1)], wireWindow: wired);
        // With wired false the level entry is missing as well, yet the reason looked for is the
        // missing services.
        hut.Game.LogCapture.Expect(reason);

        hut.OpenWindow();

        Assert.Contains(hut.Game.LogCapture.Lines, line => line.Message.Contains(reason, StringComparison.Ordinal));
        Assert.False(hut.Window.IsOpen);
        Assert.False(hut.Input.IsLocked);
    }

    [Fact]
    public void Health_running_out_takes_the_open_window_down_and_a_hero_who_is_down_or_asleep_gets_no_window()
    {
        using var hut = Start(ThreeLevels, progress => progress.GameProgress.InventoryData.ResourceItems["Twig"] = 5);
        hut.OpenWindow();
        Assert.True(hut.Window.IsOpen);

        // No frame is run after this: the window follows the health value and has to close within
        // the assignment itself.
        hut.Stats.Health.Value = 0f;

        // The input stays held: letting it go is the death sequence's part.
        Assert.True(hut.Input.IsLocked);
        Assert.False(hut.Window.IsOpen);
        Assert.Empty(hut.Window.Elements);
        Assert.Equal(0, hut.Window.BuildButton!.OnClick.ListenerCount);

        // Pressed now, the button opens nothing and holds no input; nor does it while the hero sleeps.
        hut.Input.BlockInputSystem(false);
        hut.OpenButton.Press();
        Assert.False(hut.Window.IsOpen);
        Assert.False(hut.Input.IsLocked);

        // Health is restored first, so that sleep alone is what keeps the window shut here.
        hut.Stats.Health.Value = 50f;
        hut.Ticks.IsSleeping = true;
        hut.OpenButton.Press();
        Assert.False(hut.Window.IsOpen);
        Assert.False(hut.Input.IsLocked);

        // With the hero awake and healthy the same button works again, so the refusals above did
        // not disable it for good.
        hut.Ticks.IsSleeping = false;
        hut.OpenButton.Press();
        Assert.True(hut.Window.IsOpen);
        hut.Window.CloseWindowButton!.Press();
        Assert.False(hut.Window.IsOpen);
        Assert.False(hut.Input.IsLocked);
    }

    [Fact]
    public void A_level_past_the_last_model_is_logged_and_the_first_model_stands_in()
    {
        // Five levels but three models: the fourth level has no model of its own.
        using var hut = Start([.. Enumerable.Range(1, 5).Select(level => Level(level, 1))], progress => progress.GameProgress.BuildingData.Buildings[Id] = 4);
        // The model is chosen while Start runs, so the error is in the log by this point.
        hut.Game.LogCapture.Expect("Уровень 4 выходит за границы списка");

        Assert.True(hut.Game.LogCapture.Contains(LogLevel.Error, "Уровень 4 выходит за границы списка"));
        Assert.Equal("HutGhost", hut.View.CurrentModel!.Name);
    }
}
