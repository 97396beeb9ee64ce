/*
 * Plays the whole education through the shipped interface and then starts the game again on the
 * same data folder, to prove that completion was saved. One long helper follows the order of the
 * lessons, where each stage waits for the one before; its two flags choose how the intro and the
 * walk end. The time limits on the waits turn a stuck stage into a failure that names it.
 */
using System.Numerics;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Education;

/// <summary>
/// A new player's first run, by the pointer alone: from an empty data folder through the intro (watched or skipped),
/// the dialogues, the walk (walked or left to time out), the guided lists and the meal, into play; the next start
/// goes to the main menu.
/// </summary>
[Collection(EducationCollection.Name)]
public sealed class EducationFlowTests
{
    /// <summary>
    /// Each way of ending the intro is paired with each way of ending the walk, four runs in all.
    /// </summary>
    public static TheoryData<bool, bool> Runs => new() { { true, true }, { true, false }, { false, true }, { false, false } };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_new_player_is_led_from_an_empty_folder_into_play_and_starts_next_time_in_the_menu(bool watchIntro, bool walk)
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-education-").FullName;
        try
        {
            using (var game = ShippedEducation.Start(folder))
            {
                PlayThrough(game, watchIntro, walk);
                // Checked while the game is still open, so the lessons themselves must have let go
                // of their handlers, not the shutdown.
                Assert.Equal((0, 0), TutorialOverlay.HandlerCounts);
            }

            // The first game is closed by now, so what this one knows of the finished lessons
            // comes from the folder.
            using var next = TestGame.Start(dataFolder: folder);
            next.RunUntil(() => next.IsIn<MainMenuState>(), 8f, "the main menu on the next start");
        }
        finally
        {
            // Both games are disposed before this runs, since the second goes out of scope with
            // the try block.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void PlayThrough(TestGame game, bool watchIntro, bool walk)
    {
        var controller = game.Controller();
        var intro = controller.CinematicIntro!;
        if (watchIntro)
        {
            game.RunUntil(() => intro.HasEnded, 45f, "the intro's natural end");
        }
        else
        {
            game.Run(2f);
            game.Click(controller.SkipCinematicIntroButton!);
            Assert.True(intro.HasEnded);
        }

        game.ReadDialogue();
        Assert.True(controller.Joystick.Shows());
        Assert.Equal([0, 1], game.WorkThroughList());
        Assert.True(controller.FX_Green.Shown());

        var movement = controller.EducationMovementController!;
        var hero = movement.hero!;
        if (walk)
        {
            game.PushStickUp(() => movement.IsComplete, 8f);
            // Walking ends anywhere within the stop distance, whereas the time-out below puts the
            // hero on one exact spot.
            Assert.True(Vector3.Distance(hero.Position, movement.moveTarget!.Position) <= movement.stopDistance);
        }
        else
        {
            game.RunUntil(() => movement.IsComplete, 11f, "the walk's time-out");
            Assert.Equal(EducationMovementController.FallbackPosition, hero.Position);
        }

        game.ReadDialogue();
        Assert.Equal([0, 1, 2, 3, 4], game.WorkThroughList());
        Assert.True(controller.PickupButton.Shows() && controller.DropButton.Shows(), "After the four steps both the pick-up and the drop button stand.");

        game.Click(controller.PickupButton!);
        Assert.False(controller.PickupButton.Shows());
        Assert.True(controller.MouthPivot.Shown());
        // Eating needs the food picked up first, which the mouth pivot has just confirmed.
        game.Click(controller.EatButton!);
        game.RunUntil(() => controller.Stats.Shown(), 9f, "the stats after the meal and the banner");
        game.WorkThroughList();
        game.ReadDialogue();
        Assert.True(game.Progress().GameProgress.UserProgress.IsBaseEducation.Value);
        game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 15f, "the gameplay scene");
    }
}
