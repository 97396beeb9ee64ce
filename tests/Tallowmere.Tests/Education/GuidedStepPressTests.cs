/*
 * Starts the shipped lesson over an empty save folder, clicks through to the first list of guided
 * steps and drags the joystick while step 0 frames it. The stick must read zero during that drag,
 * and must answer the same gesture once the list has been worked through.
 */
using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>A guided step that is not clickable keeps presses off the target it frames.</summary>
[Collection(EducationCollection.Name)]
public sealed class GuidedStepPressTests
{
    [Fact]
    public void The_framed_stick_takes_no_press_while_its_step_is_shown_and_answers_once_the_list_is_done()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var controller = game.Controller();
        game.Run(2f);
        game.Click(controller.SkipCinematicIntroButton!);
        game.ReadDialogue();
        var loader = controller.TutorialLoader!;
        game.RunUntil(() => loader.IsShowing, 12f, "the first list of guided steps");
        Assert.Equal(0, loader.CurrentStep);

        var stick = controller.Joystick!;
        var centre = stick.background!.Rect.Center;
        var top = centre - new Vector2(0f, stick.background.Rect.Height * 0.45f);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, centre));
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerMoved(top));
        // Three frames give the drag time to reach the stick, so a zero reading means that the
        // press was refused.
        game.RunFrames(3);
        Assert.Equal(0f, stick.Vertical);
        // The pointer is released first, so that the clicks through the list start from a clean
        // press.
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, top));
        game.RunFrames(1);

        game.WorkThroughList();
        game.PushStickUp(() => stick.Vertical > 0.5f, 2f);
    }
}
