/*
 * Skips the intro after 1.2, 5 or 14 seconds and follows the camera brain's output frame by frame
 * until the black screen is almost opaque. The farthest the view strays from its place at the skip
 * must stay within 0.05.
 */
using System.Numerics;
using Tallowmere.Engine.Cameras;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>What the screen shows between the intro's Skip and the lesson's first view.</summary>
[Collection(EducationCollection.Name)]
public sealed class IntroSkipViewTests
{
    [Theory]
    [InlineData(1.2f)]
    [InlineData(5f)]
    [InlineData(14f)]
    public void After_a_skip_the_view_holds_still_until_the_black_fade_hides_it(float watched)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var controller = game.Controller();
        var brain = game.Host.Rendering.MainCamera!.SceneObject.GetComponent<CameraBrain>()!;
        game.Run(watched);

        game.Click(controller.SkipCinematicIntroButton!);
        var held = brain.Output.Position;
        var black = controller.BlackScreen!;
        var drift = 0f;
        // The five-second limit ends the loop if the fade never comes, and the alpha check below
        // then fails instead of the drift passing on its own.
        for (var time = 0f; time < 5f && black.Alpha < 0.99f; time += game.FrameTime)
        {
            game.RunFrames(1);
            drift = MathF.Max(drift, Vector3.Distance(held, brain.Output.Position));
        }

        Assert.True(black.Alpha >= 0.99f, "the black fade came");
        Assert.InRange(drift, 0f, 0.05f);
    }
}
