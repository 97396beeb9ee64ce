using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;
using Tallowmere.Tests.Menu;

namespace Tallowmere.Tests.Education;

/// <summary>The shipped education as a new player meets it, driven by the pointer alone.</summary>
public static class ShippedEducation
{
    /// <summary>Starts the game over a folder with no save and runs it until the education scene stands.</summary>
    public static TestGame Start(string dataFolder)
    {
        var game = TestGame.Start(dataFolder: dataFolder);
        game.RunUntil(() => game.IsIn<EducationState>() && game.Host.FindObjectOfType<EducationController>() is not null, 8f, "the education scene");
        return game;
    }

    public static EducationController Controller(this TestGame game) => game.Host.FindObjectOfType<EducationController>(includeInactive: true)!;

    /// <summary>Clicks over the dialogue box until it has closed, and fails if it never does.</summary>
    public static void ReadDialogue(this TestGame game)
    {
        var dialog = game.Controller().DialogSystem!;
        game.RunUntil(() => dialog.IsActive, 10f, "a dialogue");
        var centre = dialog.Panel!.GetComponent<RectLayout>()!.Rect.Center;
        for (var clicks = 0; dialog.IsActive && clicks < 40; clicks++)
        {
            game.ClickAt(centre);
            game.Run(0.2f);
        }

        Assert.False(dialog.IsActive, "The dialogue did not close after 40 clicks.");
    }

    /// <summary>Clicks the popup's next button through a list of guided steps until the overlay has faded.</summary>
    public static List<int> WorkThroughList(this TestGame game, Action<int>? onStep = null)
    {
        var loader = game.Controller().TutorialLoader!;
        game.RunUntil(() => loader.IsShowing, 12f, "a list of guided steps");
        var shown = new List<int>();
        for (var clicks = 0; loader.IsShowing && clicks < 20; clicks++)
        {
            shown.Add(loader.CurrentStep);
            onStep?.Invoke(loader.CurrentStep);
            game.Click(loader.popup!.nextBtn!);
            game.RunFrames(2);
        }

        game.RunUntil(() => !loader.overlay!.SceneObject.ActiveSelf, 2f, "the overlay faded");
        game.RunFrames(1);
        return shown;
    }

    /// <summary>Holds the stick pushed up with the pointer until <paramref name="done"/> holds.</summary>
    public static void PushStickUp(this TestGame game, Func<bool> done, float maxSeconds)
    {
        var stick = game.Controller().Joystick!;
        var centre = stick.background!.Rect.Center;
        var top = centre - new Vector2(0f, stick.background.Rect.Height * 0.45f);
        game.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, centre));
        game.RunFrames(1);
        game.Host.InputQueue.Add(InputEvent.PointerMoved(top));
        game.RunUntil(done, maxSeconds, "the walk's end");
        game.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, top));
        game.RunFrames(1);
    }

    public static bool Shown(this SceneObject? thing) => thing is not null && thing.ActiveInHierarchy;
}
