/*
 * Disturbs one scene change partway and then runs another, to show that nothing stayed locked,
 * covered or paused. Most tests start the shipped game from a save and press its real buttons;
 * long loads come from loadFrames, a failed build from SceneFailingOnce and a failed entry from
 * FirstEntryThrows. IntoPlay serves both as setup and as the closing proof, since it finishes only
 * if the play button still leads to uncovered play.
 */
using Tallowmere.Content;
using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Boot;

/// <summary>
/// A scene change that is paused or quit during its load, whose scene cannot be built, or whose state cannot be
/// entered, still ends, and the next one goes through.
/// </summary>
public sealed class FailedTransitionTests
{
    [Fact]
    public void Settings_opened_while_the_menu_loads_neither_hold_the_new_scene_still_nor_lock_later_changes()
    {
        // The folder is declared before the game and so is disposed after it, once the game no
        // longer uses the files.
        using var folder = new SaveFolderPath();
        ShippedMenu.WriteSave(folder.Path);
        // Loads are stretched over many frames, which leaves time to click through the settings
        // while the scene is still loading.
        using var game = ShippedMenu.Start(folder.Path, loadFrames: (20, 20));
        IntoPlay(game);
        var settings = game.Hud().SettingsUIController!;

        game.Click(settings.OpenSettingsButton!);
        game.Click(settings.LeaveInMainMenuButton!);
        Assert.True(game.Host.Scenes.IsLoading);
        game.Click(settings.CloseSettingsButton!);
        game.Click(settings.OpenSettingsButton!);
        // This guards the test's own premise. Had the load ended by now, the pause below would
        // fall after the scene change and not inside it.
        Assert.True(game.Host.Scenes.IsLoading, "The menu came in before the settings were opened again.");
        Assert.Equal(0f, game.Host.Time.Scale);

        game.RunUntil(() => game.Host.Scenes.ActiveScene?.Name == SceneNames.MainMenu, 2f, "the menu scene");
        game.RunFrames(1);
        // The settings were open when the scene changed and nobody closed them, so the scale of 1
        // must come from the transition.
        Assert.Equal(1f, game.Host.Time.Scale);
        game.RunUntil(() => game.IsIn<MainMenuState>() && !CurtainShows(game), 5f, "the menu uncovered");
        IntoPlay(game);
    }

    [Fact]
    public void Quitting_from_the_menu_while_play_loads_saves_everything_and_the_next_start_opens_the_menu()
    {
        using var folder = new SaveFolderPath();
        // The value 4 is a marker that the second start looks for at the end.
        ShippedMenu.WriteSave(folder.Path, progress => progress.GameProgress.InventoryData.FoodItems["Seed"] = 4);
        using (var game = ShippedMenu.Start(folder.Path, loadFrames: (20, 20)))
        {
            var database = Path.Combine(folder.Path, "Database");
            foreach (var file in Directory.GetFiles(database))
            {
                // The running game has already read the save. With these files gone, the two
                // counted after the quit must have been written by this game and not left over
                // from the setup.
                File.Delete(file);
            }

            game.Click(game.Menu().PlayGameButton!);
            Assert.True(game.Host.Scenes.IsLoading);
            game.Click(game.Menu().QuitGameButton!);
            Assert.True(game.Host.Scenes.IsLoading, "Play came in before the quit.");
            Assert.True(game.Host.Application.IsQuitRequested);
            // The files are counted before the game is disposed and while play is still loading,
            // so the quit cannot have put off saving until the load was over.
            Assert.Equal(2, Directory.GetFiles(database, "*.json").Length);
        }

        using var next = ShippedMenu.Start(folder.Path);
        Assert.Equal(4, next.Progress().GameProgress.InventoryData.FoodItems["Seed"]);
        IntoPlay(next);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_menu_running_and_the_next_press_of_play_goes_through()
    {
        using var folder = new SaveFolderPath();
        ShippedMenu.WriteSave(folder.Path);
        // Only the first build of the gameplay scene fails, so the second press of play at the end
        // can succeed with the same content.
        using var game = ShippedMenu.Start(folder.Path, content: new SceneFailingOnce(new TallowmereContent(), SceneNames.Gameplay));
        game.LogCapture.Expect("The scene 'Gameplay' could not be built.");

        game.Click(game.Menu().PlayGameButton!);
        game.RunUntil(() => game.LogCapture.Contains(LogLevel.Exception, "could not be built"), 2f, "the failed build");
        // Waiting past the failure gives the curtain time to lift and lets a state change that
        // wrongly follows a failed load show itself.
        game.Run(3f);

        Assert.True(game.IsIn<MainMenuState>());
        Assert.Equal(SceneNames.MainMenu, game.Host.Scenes.ActiveScene!.Name);
        Assert.False(CurtainShows(game));
        IntoPlay(game);
    }

    [Fact]
    public void A_state_whose_entry_throws_still_lifts_the_curtain_and_lets_the_next_change_through()
    {
        using var game = TestGame.Start();
        // Waits until the game's own first transition is over, because the service built below
        // shares its curtain and scene service.
        game.RunUntil(() => game.IsIn<EducationState>() && !CurtainShows(game), 8f, "the education");
        var scope = game.Host.ProcessScope;
        var machine = new FirstEntryThrows();
        // Everything but the machine is the game's real service. The game's own machine hears
        // nothing of these changes, so the test follows machine.Entered and not IsIn.
        var transitions = new GameStateMachineService(machine, scope.Resolve<ICurtainService>(), scope.Resolve<ISceneService>(), scope.Resolve<Time>());
        game.LogCapture.Expect("The first entry fails.");

        transitions.AsyncTransitionInMainMenu();
        game.RunUntil(() => machine.Entered.Count == 1, 5f, "the failed entry");
        game.RunUntil(() => !CurtainShows(game), 3f, "the curtain lifted");

        // This request is ignored if the failed entry left the transition marked as running, and
        // the wait below would then time out.
        transitions.AsyncTransitionInGameplay();
        game.RunUntil(() => machine.Entered.Count == 2, 5f, "the next entry");
        Assert.Equal([nameof(MainMenuState), nameof(GameplayState)], machine.Entered);
        Assert.Equal(SceneNames.Gameplay, game.Host.Scenes.ActiveScene!.Name);
    }

    private static void IntoPlay(TestGame game)
    {
        game.Click(game.Menu().PlayGameButton!);
        // All three conditions are needed: the state can be entered before the hero is found, and
        // the curtain still lies over the scene for a while after that.
        game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null && !CurtainShows(game), 8f, "play, uncovered");
    }

    private static bool CurtainShows(TestGame game) => game.Host.FindObjectOfType<CurtainView>(includeInactive: true)!.root!.ActiveSelf;

    /// <summary>A state machine whose first entry fails, as a state with a fault in its entry would.</summary>
    private sealed class FirstEntryThrows : IGameStateMachine
    {
        public List<string> Entered { get; } = [];

        public void Initialize(in IGameStateMachineService gameStateMachineService)
        {
        }

        public void EnterState<TState>()
            where TState : IExitableState
        {
            // The name is recorded before the check, so a failing entry is counted too: the first
            // call brings the count to 1 and throws, the second makes it 2 and returns.
            Entered.Add(typeof(TState).Name);
            if (Entered.Count == 1)
            {
                throw new InvalidOperationException("The first entry fails.");
            }
        }

        /// <summary>
        /// The argument is dropped and the count is shared, so a first entry made with an argument
        /// throws as well.
        /// </summary>
        public void EnterState<TState, TArgs>(in TArgs args)
            where TState : IExitableState => EnterState<TState>();

        public void AddState<TState>(in TState state)
            where TState : IExitableState
        {
        }
    }
}
