using Tallowmere.Internal.Codebase;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The education draws the meadow at the saved graphics level: its raised detail adds only what the screen shows.</summary>
[Collection(EducationCollection.Name)]
public sealed class EducationDetailTests
{
    /// <summary>The most that play's busiest view may draw, all passes counted, at the first-run level.</summary>
    private const int FirstRunBudget = 130_000;

    [Fact]
    public void The_intro_and_the_first_lesson_draw_within_play_s_budget_at_the_first_run_level_and_with_its_shadows()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var rendering = game.Host.Rendering;
        var dialog = game.Controller().DialogSystem!;
        var busiest = 0;
        void Look()
        {
            var frame = rendering.Frame;
            busiest = Math.Max(busiest, frame.Triangles + frame.ShadowTriangles);
        }

        for (var looks = 0; looks < 100 && !dialog.IsActive; looks++)
        {
            game.Run(0.5f);
            Look();
        }

        Assert.True(dialog.IsActive, "The intro did not end in the first dialogue.");
        game.Run(1f);
        Look();

        Assert.InRange(busiest, FirstRunBudget / 4, FirstRunBudget);
        Assert.Equal(GraphicsLevels.Of(GraphicsQualityType.Medium).ShadowDistance, rendering.Settings.ShadowDistance);
    }
}
