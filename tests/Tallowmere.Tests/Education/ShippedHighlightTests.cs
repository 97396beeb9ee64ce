/*
 * Plays the shipped lesson through both of its lists of guided steps and inspects the highlight at
 * each step. WorkThroughList calls Watch with the step still on screen, before it clicks on, and
 * Watch runs frames of its own while it adds to a shared list of problems. The test fails at the
 * end with the collected messages, so one bad step does not hide the others.
 */
using Tallowmere.Engine.Rendering;
using Tallowmere.Internal.Codebase.Runtime.EducationModule;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>How the shipped guided steps frame their targets: on the screen, and round about what is round.</summary>
[Collection(EducationCollection.Name)]
public sealed class ShippedHighlightTests
{
    [Fact]
    public void The_ring_pulses_within_the_screen_and_round_targets_show_through_a_round_hole()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var controller = game.Controller();
        var loader = controller.TutorialLoader!;
        game.Run(1.5f);
        game.Click(controller.SkipCinematicIntroButton!);
        game.ReadDialogue();
        var problems = new List<string>();
        game.WorkThroughList(step => Watch(game, loader, problems));
        var movement = controller.EducationMovementController!;
        game.PushStickUp(() => movement.IsComplete, 8f);
        game.ReadDialogue();
        game.WorkThroughList(step => Watch(game, loader, problems));

        // The same message can recur on many frames of one step, so repeats are dropped before the
        // first twelve are shown.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct().Take(12)));
    }

    /// <summary>Over a whole pulse of the ring, notes where it leaves the screen and where a round target shows through a square hole.</summary>
    private static void Watch(TestGame game, TutorialLoader loader, List<string> problems)
    {
        var screen = new PixelRect(0f, 0f, game.Host.Screen.Width, game.Host.Screen.Height);
        for (var frame = 0; frame < 80; frame++)
        {
            game.RunFrames(1);
            // Frames without a visible ring or a current target have nothing to measure and are
            // passed over.
            if (loader.highlight is not { } ring || !ring.SceneObject.ActiveInHierarchy || loader.Target is not { } target)
            {
                continue;
            }

            var rect = ring.Rect;
            // Half a pixel of tolerance on each side absorbs rounding in the layout.
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.Right > screen.Right + 0.5f || rect.Bottom > screen.Bottom + 0.5f)
            {
                problems.Add($"The ring round {target.SceneObject.Name} reaches past the screen: {rect}.");
            }

            var round = loader.roundTargets.Contains(target.SceneObject.Name);
            var hole = loader.roundHole!;
            // A round target needs the round hole to be active and to lie over it within one pixel
            // in all, counting position and size together.
            if (round && (!hole.SceneObject.ActiveInHierarchy || Vector2Distance(hole.Rect, target.Rect) > 1f))
            {
                problems.Add($"{target.SceneObject.Name} is round but shows through a square hole.");
            }
        }
    }

    /// <summary>
    /// Adds the distance between the centres to the difference in size, so zero means the same
    /// rectangle. Centres 0.4 apart with widths 0.5 apart give 0.9, which still passes.
    /// </summary>
    private static float Vector2Distance(PixelRect a, PixelRect b) =>
        System.Numerics.Vector2.Distance(a.Center, b.Center) + System.Numerics.Vector2.Distance(a.Size, b.Size);
}
