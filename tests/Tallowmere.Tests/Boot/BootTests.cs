/*
 * Starts whole games and checks which state and scene they settle in, and what the curtain does on
 * the way. Each test resolves the state machine from the process scope and then advances frames
 * with RunUntil, whose time limit turns a stuck transition into a failure. Scene and state are
 * separate facts here: a full transition makes the new scene active first and enters the state
 * afterwards, while entering a state directly leaves the scene alone.
 */
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.Common.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Boot;

public sealed class BootTests
{
    [Fact]
    public void A_first_start_goes_behind_the_curtain_to_the_education_and_writes_no_save()
    {
        using var game = TestGame.Start();
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        Assert.IsType<BootstrapState>(machine.CurrentState);

        game.RunUntil(() => game.Host.Scenes.ActiveScene?.Name == SceneNames.Education, 5f, "the education scene");
        // The scene is already active while the machine still names BootstrapState. The curtain
        // has to be up in this gap, because the new scene has no running state behind it yet.
        Assert.IsType<BootstrapState>(machine.CurrentState);
        var curtain = Curtain(game);
        Assert.True(curtain.root!.ActiveSelf, $"frame {game.Host.Time.FrameCount} alpha {curtain.canvasGroup!.Alpha} routines {game.Host.Routines.Count}");

        game.RunUntil(() => machine.CurrentState is EducationState, 3f, "the education state");
        // The lower bound leaves room for a fade that has already begun by the frame on which the
        // state change is noticed.
        Assert.InRange(curtain.canvasGroup!.Alpha, 0.95f, 1f);
        game.RunUntil(() => !curtain.root.ActiveSelf, 3f, "the curtain gone");
        Assert.Equal(0f, curtain.canvasGroup.Alpha);
        // GetFiles throws when the folder does not exist, so this also requires the start to have
        // created the root folder, with no file directly inside it.
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataFolder, Constants.ROOT_FOLDER_NAME)));
        Assert.True(game.LogCapture.Contains(LogLevel.Info, "Scene loaded: Education"));
    }

    [Fact]
    public void A_player_who_finished_the_education_goes_to_the_main_menu()
    {
        // Two games use this folder in turn, so the test owns it and deletes it in the finally
        // block. Both games are disposed before that, the first at the end of its using block and
        // the second on leaving the try.
        var folder = Directory.CreateTempSubdirectory("tallowmere-boot-").FullName;
        try
        {
            using (var first = TestGame.Start(dataFolder: folder))
            {
                var progress = first.Host.ProcessScope.Resolve<IProgressService>();
                first.RunFrames(1);
                progress.GameProgress.UserProgress.IsBaseEducation.Value = true;
                // The saved folder is what the second start shares with the first, so the flag has
                // to be written out before this game is disposed.
                progress.SaveAllProgress();
            }

            using var next = TestGame.Start(dataFolder: folder);
            var machine = (GameStateMachine)next.Host.ProcessScope.Resolve<IGameStateMachine>();
            next.RunUntil(() => machine.CurrentState is MainMenuState, 5f, "the main menu state");
            Assert.Equal(SceneNames.MainMenu, next.Host.Scenes.ActiveScene!.Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_request_during_a_transition_is_ignored_and_the_new_scene_runs_at_time_scale_one()
    {
        using var game = TestGame.Start();
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        var transitions = game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        game.RunUntil(() => machine.CurrentState is EducationState, 5f, "the education state");
        // The start has already logged loads of its own, so later counts are compared with this
        // one and not with a fixed number.
        var loads = game.LogCapture.Lines.Count(line => line.Message.StartsWith("Scene loaded:", StringComparison.Ordinal));

        // Stopping time first gives the check below its meaning: the scale is back at 1 before
        // another frame runs, so the request itself restores it.
        game.Host.Time.Scale = 0f;
        transitions.AsyncTransitionInGameplay(true);
        transitions.AsyncTransitionInGameplay(true);
        // No frame runs between the three requests, so the later two meet a transition under way.
        // If this one were accepted, the game would end in the menu or log a second load.
        transitions.AsyncTransitionInMainMenu();
        Assert.Equal(1f, game.Host.Time.Scale);
        game.RunUntil(() => machine.CurrentState is GameplayState, 6f, "the gameplay state");
        // The extra time lets a wrongly queued request show itself. It also lets the first
        // transition end, without which the menu request below would be ignored as well.
        game.Run(2f);

        Assert.Equal(loads + 1, game.LogCapture.Lines.Count(line => line.Message.StartsWith("Scene loaded:", StringComparison.Ordinal)));
        Assert.Equal(SceneNames.Gameplay, game.Host.Scenes.ActiveScene!.Name);
        transitions.AsyncTransitionInMainMenu();
        game.RunUntil(() => machine.CurrentState is MainMenuState, 6f, "the main menu state after the first transition ended");
    }

    [Fact]
    public void Entering_a_state_directly_runs_the_curtain_and_the_state_change_without_loading_a_scene()
    {
        using var game = TestGame.Start();
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        var transitions = (GameStateMachineService)game.Host.ProcessScope.Resolve<IGameStateMachineService>();
        game.RunUntil(() => machine.CurrentState is EducationState, 5f, "the education state");
        var loads = game.LogCapture.Lines.Count(line => line.Message.StartsWith("Scene loaded:", StringComparison.Ordinal));

        transitions.EnterInGameplayScene();
        // The call returns with the old state still current; the change comes in a later frame,
        // behind the curtain.
        Assert.IsType<EducationState>(machine.CurrentState);
        game.RunUntil(() => machine.CurrentState is GameplayState, 3f, "the gameplay state");
        // This follows as soon as GameplayState is seen, without waiting for the curtain to lift.
        transitions.EnterInMainMenu();
        game.RunUntil(() => machine.CurrentState is MainMenuState, 3f, "the main menu state");

        Assert.Equal(SceneNames.Education, game.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(loads, game.LogCapture.Lines.Count(line => line.Message.StartsWith("Scene loaded:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_curtain_survives_every_load_and_takes_the_pointer_while_it_shows()
    {
        using var game = TestGame.Start();
        var curtain = Curtain(game);
        game.RunUntil(() => game.Host.Scenes.ActiveScene?.Name == SceneNames.Education, 5f);

        // The first reference was taken before the education scene loaded, so getting the same
        // object again shows that the load neither destroyed nor rebuilt it.
        Assert.Same(curtain, Curtain(game));
        Assert.True(curtain.SceneObject.Scene!.IsPersistent);
        Assert.True(curtain.canvasGroup!.BlocksRaycasts);
        Assert.NotNull(curtain.image!.Sprite);
    }

    /// <summary>
    /// Inactive objects are searched too, so the lookup does not depend on whether the curtain is
    /// showing.
    /// </summary>
    private static CurtainView Curtain(TestGame game) => game.Host.FindObjectOfType<CurtainView>(includeInactive: true)!;
}
