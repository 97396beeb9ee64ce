/*
 * Plays the education from start to end in one scripted run and saves numbered pictures on the
 * way. Write drives a single game through its phases in order, with Dialogue, Steps and Walk
 * handling the interactive ones. Game time moves only as the script asks for it, by fixed waits
 * where the timing is known and by RunUntil where the game decides. The phases follow on from each
 * other, so a step moved or left out leaves the later ones waiting for something that does not
 * come.
 */
using System.Numerics;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Input;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The education as a new player sees it, phase by phase from an empty save: each intro flight, each dialogue, each
/// guided step, the walk, the meal, the banner, the stats and the mouse asleep at the end, in the chosen language.
/// </summary>
internal static class EducationViews
{
    private const int Width = 1280;
    private const int Height = 720;

    public static void Write(string folder, string language)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.OpenGame();
        var machine = (GameStateMachine)studio.Host.ProcessScope.Resolve<IGameStateMachine>();
        // Both conditions matter: the state can be current before its controller is found, and
        // everything below needs the controller.
        RunUntil(studio, () => machine.CurrentState is EducationState && studio.Find<EducationController>() is not null);
        studio.Host.ProcessScope.Resolve<IProgressService>().SettingsData.Language.Value = language;
        studio.Localization.SelectedLocale = studio.Localization.FindLocale(language)!;
        var controller = studio.Find<EducationController>()!;
        var shots = new Shots(studio, folder, language);

        // Each flight: the caption shows from 1.5 s of flight time on, after a second's fade.
        studio.Run(1f);
        // One round is 1.2 + 3.5 + 5.3 = 10 seconds, so with the second already run the pictures
        // fall at 2.2 and 5.7 s, then 12.2 and 15.7 s, then 22.2 and 25.7 s. Changing one wait
        // shifts every later flight unless the sum stays 10.
        for (var flight = 1; flight <= 3; flight++)
        {
            studio.Run(1.2f);
            shots.Take($"intro-{flight}-a");
            studio.Run(3.5f);
            shots.Take($"intro-{flight}-b");
            studio.Run(5.3f);
        }

        RunUntil(studio, () => controller.DialogSystem!.IsActive);
        Dialogue(studio, controller, shots, "dialogue-1");
        Steps(studio, controller, shots, "list-1");
        studio.Run(0.5f);
        shots.Take("walk-finger");
        Walk(studio, controller, shots);
        Dialogue(studio, controller, shots, "dialogue-2");
        Steps(studio, controller, shots, "list-2");
        studio.Run(1f);
        shots.Take("pickup");
        // Press acts on the button itself, so no screen position is needed here, unlike in Click
        // and Walk, which queue pointer events.
        controller.PickupButton!.Press();
        studio.Run(0.5f);
        shots.Take("eat");
        controller.EatButton!.Press();
        studio.Run(2f);
        shots.Take("eating");
        studio.Run(2.5f);
        shots.Take("banner");
        Steps(studio, controller, shots, "list-3");
        Dialogue(studio, controller, shots, "dialogue-3");
        studio.Run(1.5f);
        shots.Take("asleep");
        studio.Run(3f);
        shots.Take("fade");
        Console.WriteLine($"The education phase by phase in {folder}");
    }

    private static void Dialogue(Studio studio, EducationController controller, Shots shots, string name)
    {
        var dialog = controller.DialogSystem!;
        RunUntil(studio, () => dialog.IsActive);
        // Photographs each line twice, once while it is typing and once after a click, then clicks
        // again to move on. It stops when the dialogue closes, or after nine lines.
        for (var line = 1; dialog.IsActive && line < 10; line++)
        {
            studio.Run(0.4f);
            shots.Take($"{name}-line{line}-typing");
            Click(studio);
            studio.Run(0.1f);
            shots.Take($"{name}-line{line}");
            Click(studio);
            studio.Run(0.1f);
        }
    }

    private static void Steps(Studio studio, EducationController controller, Shots shots, string name)
    {
        var loader = controller.TutorialLoader!;
        RunUntil(studio, () => loader.IsShowing);
        // The loop ends only when the loader stops showing, which the press on the last step's
        // button has to bring about.
        while (loader.IsShowing)
        {
            studio.Run(0.3f);
            shots.Take($"{name}-step{loader.CurrentStep}");
            loader.popup!.nextBtn!.Press();
            studio.Run(0.1f);
        }

        studio.Run(0.5f);
    }

    private static void Walk(Studio studio, EducationController controller, Shots shots)
    {
        var stick = controller.Joystick!;
        var centre = stick.background!.Rect.Center;
        // Screen y grows downwards, so subtracting moves up: a background 200 high puts the
        // pointer 90 above its centre.
        var top = centre - new Vector2(0f, stick.background.Rect.Height * 0.45f);
        studio.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, centre));
        // Lets the game see the press at the centre before the pointer moves, so that the two
        // arrive as a drag.
        studio.Run(0.05f);
        studio.Host.InputQueue.Add(InputEvent.PointerMoved(top));
        studio.Run(1.2f);
        shots.Take("walking");
        // The pointer stays down all this while, which keeps the mouse walking; it is released
        // only once the goal is reached.
        RunUntil(studio, () => controller.EducationMovementController!.IsComplete);
        studio.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, top));
        studio.Run(0.2f);
        shots.Take("walk-goal");
    }

    private static void Click(Studio studio)
    {
        // For the 1280x720 picture this is the point (640, 612), low in the middle of the screen.
        var at = new Vector2(Width * 0.5f, Height * 0.85f);
        studio.Host.InputQueue.Add(InputEvent.PointerDown(PointerButton.Left, at));
        studio.Host.InputQueue.Add(InputEvent.PointerUp(PointerButton.Left, at));
        studio.Run(1f / 60f);
    }

    /// <summary>
    /// Steps the game a sixtieth of a second at a time for at most 2400 steps, or 40 seconds of
    /// game time. A condition that already holds returns without running a frame; one that still
    /// fails at the end throws, which stops the whole series.
    /// </summary>
    private static void RunUntil(Studio studio, Func<bool> condition)
    {
        for (var frames = 0; frames < 60 * 40 && !condition(); frames++)
        {
            studio.Run(1f / 60f);
        }

        if (!condition())
        {
            throw new InvalidOperationException("The education did not reach the phase the pictures need.");
        }
    }

    /// <summary>
    /// One instance serves the whole run, so the numbers in the file names follow the order of the
    /// education and also keep repeated names apart.
    /// </summary>
    private sealed class Shots(Studio studio, string folder, string language)
    {
        private int count;

        public void Take(string name)
        {
            studio.Shot(Width, Height);
            // Only this second picture is written; the result of the call before it is dropped.
            // The count rises first, so the files start at 01.
            PngFile.Write(Path.Combine(folder, $"{++count:D2}-{name}-{language}.png"), studio.Shot(Width, Height), Width, Height);
        }
    }
}
