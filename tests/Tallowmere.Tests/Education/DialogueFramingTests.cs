using System.Numerics;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>
/// The first thing a new player sees after the intro: the old mouse speaking while the player's mouse stands in the
/// meadow. The mouse stands well inside the view and clear of the dialogue box, not at its edge half behind it.
/// </summary>
[Collection(EducationCollection.Name)]
public sealed class DialogueFramingTests
{
    /// <summary>The share of the screen's width, either side of its middle, within which every part of the mouse shows.</summary>
    private const float MostOffMiddle = 0.22f;

    [Fact]
    public void While_the_old_mouse_speaks_the_mouse_stands_in_the_view_clear_of_the_dialogue_box()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var controller = game.Controller();
        game.Run(2f);
        game.Click(controller.SkipCinematicIntroButton!);
        game.RunUntil(() => controller.DialogSystem!.IsActive, 10f, "the first dialogue");
        game.Run(1.5f);

        var mouse = controller.EducationMovementController!.hero!;
        foreach (var (part, at) in new[] { ("feet", mouse.Position), ("rump", mouse.Position - (mouse.Forward * 0.1f) + new Vector3(0f, 0.06f, 0f)), ("back", mouse.Position + new Vector3(0f, 0.1f, 0f)), ("nose", mouse.Position + (mouse.Forward * 0.13f) + new Vector3(0f, 0.07f, 0f)) })
        {
            game.AssertShownClear(at, $"the mouse's {part}", MostOffMiddle);
        }
    }
}
