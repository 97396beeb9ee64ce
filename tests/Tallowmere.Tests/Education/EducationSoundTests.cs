using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>
/// What a new player hears of the lesson with the music turned off: the dialogue's typing, the steps, the nibbling of
/// the meal and the level's fanfare, all on the effects channel, so that a saved effects volume of nothing silences them.
/// </summary>
[Collection(EducationCollection.Name)]
public sealed class EducationSoundTests
{
    /// <summary>Below the smallest step that a 16-bit sound device can play.</summary>
    private const float Inaudible = 1e-5f;

    [Fact]
    public void The_typing_the_meal_and_the_fanfare_are_heard_over_the_meadow()
    {
        var heard = Listen(effects: 1f);

        Assert.True(heard.Typing > heard.Typed * 1.15f, $"Typing ({heard.Typing:F4}) sounds like the typed line's wait ({heard.Typed:F4}).");
        Assert.True(heard.Meal > heard.BeforeMeal * 1.5f, $"The meal ({heard.Meal:F4}) sounds like the moment before it ({heard.BeforeMeal:F4}).");
        Assert.True(heard.Fanfare > heard.BeforeMeal * 1.5f, $"The level's fanfare ({heard.Fanfare:F4}) is not heard over the meadow ({heard.BeforeMeal:F4}).");
    }

    [Fact]
    public void A_saved_effects_volume_of_nothing_silences_the_whole_lesson()
    {
        var heard = Listen(effects: 0f);

        Assert.True(heard.Loudest < Inaudible, $"A sound of {heard.Loudest} was heard in the lesson.");
    }

    /// <summary>Starts a first run over a save with the music off and the effects at <paramref name="effects"/>, and plays the lesson to its meal's banner.</summary>
    private static Heard Listen(float effects)
    {
        using var folder = new SaveFolderPath();
        using (var first = TestGame.Start(dataFolder: folder.Path))
        {
            var progress = first.Host.ProcessScope.Resolve<IProgressService>();
            first.RunFrames(1);
            progress.SettingsData.MusicVolume.Value = 0f;
            progress.SettingsData.SfxVolume.Value = effects;
            progress.SaveAllProgress();
        }

        using var game = ShippedEducation.Start(folder.Path);
        var ear = new Ear(game);
        var controller = game.Controller();
        var dialog = controller.DialogSystem!;
        game.Run(2f);
        game.Click(controller.SkipCinematicIntroButton!);
        var loudest = 0f;
        game.RunUntil(() => dialog.IsActive && dialog.IsTypingLine, 10f, "the first line's typing");
        loudest = MathF.Max(loudest, ear.Peak);
        ear.Reset();
        game.RunUntil(() => !dialog.IsTypingLine, 10f, "the first line typed");
        var typing = ear.Rms;
        loudest = MathF.Max(loudest, ear.Peak);
        var typed = ear.Hear(1.5f).Rms;
        loudest = MathF.Max(loudest, ear.Peak);
        ear.Reset();
        game.ReadDialogue();
        game.WorkThroughList();
        game.PushStickUp(() => controller.EducationMovementController!.IsComplete, 8f);
        game.ReadDialogue();
        game.WorkThroughList();
        game.Click(controller.PickupButton!);
        game.Run(0.5f);
        loudest = MathF.Max(loudest, ear.Peak);
        var beforeMeal = ear.Hear(1f).Rms;
        loudest = MathF.Max(loudest, ear.Peak);
        game.Click(controller.EatButton!);
        var meal = ear.Hear(3.5f).Rms;
        loudest = MathF.Max(loudest, ear.Peak);
        ear.Reset();
        game.RunUntil(() => controller.UpgradeLevelView!.IsShowing, 9f, "the level's banner");
        loudest = MathF.Max(loudest, ear.Peak);
        var fanfare = ear.Hear(1.5f).Rms;
        loudest = MathF.Max(loudest, ear.Peak);
        return new Heard(typing, typed, beforeMeal, meal, fanfare, loudest);
    }

    private sealed record Heard(float Typing, float Typed, float BeforeMeal, float Meal, float Fanfare, float Loudest);
}
