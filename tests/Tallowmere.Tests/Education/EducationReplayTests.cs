/*
 * Goes from the main menu into the lessons with Russian saved as the language, skips the intro and
 * lets the walk time out, then follows the rest into play. The overlay's handlers are static and
 * outlive a scene, so their number is checked throughout the lists and once more at the end.
 */
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Education;

/// <summary>A returning player replays the lessons from the menu: in the saved language, and with only this run's handlers on the overlay.</summary>
[Collection(EducationCollection.Name)]
public sealed class EducationReplayTests
{
    [Fact]
    public void The_lessons_replayed_from_the_menu_speak_the_saved_language_and_hold_only_their_own_handlers()
    {
        using var folder = new SaveFolderPath();
        // The language goes into the saved progress before the game opens, so the lessons have to
        // pick it up from there.
        using var game = ShippedMenu.Enter(folder.Path, progress => progress.SettingsData.Language.Value = "ru");
        game.Click(game.Menu().EducationButton!);
        game.RunUntil(() => game.IsIn<EducationState>() && game.Host.FindObjectOfType<EducationController>() is not null, 8f, "the education scene");
        var controller = game.Controller();
        game.Run(2f);
        game.Click(controller.SkipCinematicIntroButton!);

        var dialog = controller.DialogSystem!;
        game.RunUntil(() => dialog.IsActive, 6f, "the first dialogue");
        // A press during typing completes the line, so the full text can be compared with the
        // table a moment later.
        game.ClickAt(dialog.Panel!.GetComponent<Tallowmere.Engine.UI.RectLayout>()!.Rect.Center);
        game.Run(0.1f);
        Assert.Equal(game.Host.Localization.GetTable("Education", "ru")!["Dialogue.1.1"], dialog.DialogText!.Value);
        game.ReadDialogue();

        // Passed to each guided list as its check. A count of two would mean that handlers of an
        // earlier run were still attached and would answer the same step twice.
        void OnlyThisRun(int step) => Assert.Equal(1, TutorialOverlay.HandlerCounts.Complete);
        game.WorkThroughList(OnlyThisRun);
        // Nobody pushes the stick here, so the walk ends by its own time limit.
        game.RunUntil(() => controller.EducationMovementController!.IsComplete, 11f, "the walk's time-out");
        game.ReadDialogue();
        game.WorkThroughList(OnlyThisRun);
        game.Click(controller.PickupButton!);
        game.Click(controller.EatButton!);
        game.WorkThroughList(OnlyThisRun);
        game.ReadDialogue();
        game.RunUntil(() => game.IsIn<GameplayState>() && game.Host.FindObjectOfType<HeroComponent>() is not null, 15f, "the gameplay scene");
        // Back at zero in play, so another replay would start without leftovers.
        Assert.Equal((0, 0), TutorialOverlay.HandlerCounts);
        Assert.True(game.Progress().GameProgress.UserProgress.IsBaseEducation.Value);
    }
}
