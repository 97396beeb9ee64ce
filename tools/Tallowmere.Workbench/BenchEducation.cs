using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Workbench;

/// <summary>
/// A new player's education at the first-run graphics level, in the bench's window: the intro's three flights and then
/// the lessons, from the first dialogue to the last, played through as a player would. It moves on in frames of a
/// sixtieth, so the flights and lessons take their own time whatever a frame costs, and every so often draws two
/// frames and keeps the second, which the first has settled.
/// </summary>
internal sealed class BenchEducation(BenchPlay play)
{
    private const float SampleEvery = 0.5f;
    private const int RunFramesPerSample = (int)(SampleEvery * 60f);

    private readonly List<double> frames = [];
    private int sinceSample;

    /// <summary>Plays the education from an empty save and returns the drawn frames' milliseconds.</summary>
    public IReadOnlyList<double> Play()
    {
        // The scene is built in the background in real time, so the frames before it are drawn on the wall clock.
        if (!play.RunUntil(() => play.Machine.CurrentState is EducationState && play.Host.FindObjectOfType<EducationController>() is not null, 30f, draw: true))
        {
            throw new InvalidOperationException("The game did not reach the education.");
        }

        var controller = play.Host.FindObjectOfType<EducationController>()!;
        var dialog = controller.DialogSystem!;
        Require(() => dialog.IsActive, 60f, "the first dialogue");
        Dialogue(controller);
        Steps(controller);
        Walk(controller);
        Dialogue(controller);
        Steps(controller);
        Advance(1f);
        controller.PickupButton!.Press();
        Advance(0.5f);
        controller.EatButton!.Press();
        Steps(controller);
        Dialogue(controller);
        return frames;
    }

    private void Dialogue(EducationController controller)
    {
        var dialog = controller.DialogSystem!;
        Require(() => dialog.IsActive, 20f, "a dialogue");
        for (var clicks = 0; dialog.IsActive && clicks < 20; clicks++)
        {
            Advance(0.6f);
            ClickLowMiddle();
        }
    }

    private void Steps(EducationController controller)
    {
        var loader = controller.TutorialLoader!;
        Require(() => loader.IsShowing, 20f, "a list of steps");
        while (loader.IsShowing)
        {
            Advance(0.6f);
            loader.popup!.nextBtn!.Press();
        }

        Advance(0.5f);
    }

    private void Walk(EducationController controller)
    {
        var stick = controller.Joystick!;
        var centre = stick.background!.Rect.Center;
        var top = centre - new Vector2(0f, stick.background.Rect.Height * 0.45f);
        play.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, centre));
        Advance(0.05f);
        play.Host.InputQueue.Add(InputEvent.PointerMoved(top));
        Require(() => controller.EducationMovementController!.IsComplete, 30f, "the walk's goal");
        play.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, top));
    }

    private void ClickLowMiddle()
    {
        var at = new Vector2(BenchPlay.Width * 0.5f, BenchPlay.Height * 0.85f);
        play.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, at));
        play.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, at));
        Step();
    }

    private void Advance(float seconds)
    {
        for (var i = (int)MathF.Round(seconds * 60f); i > 0; i--)
        {
            Step();
        }
    }

    private void Require(Func<bool> condition, float seconds, string what)
    {
        for (var i = (int)(seconds * 60f); i > 0 && !condition(); i--)
        {
            Step();
        }

        if (!condition())
        {
            throw new InvalidOperationException($"The education did not reach {what}.");
        }
    }

    /// <summary>A sixtieth of a second of the education, drawn twice in each half second of it.</summary>
    private void Step()
    {
        if (++sinceSample < RunFramesPerSample)
        {
            play.Frame(draw: false);
            return;
        }

        sinceSample = 0;
        play.Frame(draw: true, realTime: false);
        frames.Add(play.Frame(draw: true, realTime: false));
    }
}
