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
        var folder = Directory.CreateTempSubdirectory("tallowmere-framing-").FullName;
        try
        {
            using var game = ShippedEducation.Start(folder);
            var controller = game.Controller();
            game.Run(2f);
            game.Click(controller.SkipCinematicIntroButton!);
            var dialog = controller.DialogSystem!;
            game.RunUntil(() => dialog.IsActive, 10f, "the first dialogue");
            game.Run(1.5f);

            var mouse = controller.EducationMovementController!.hero!;
            var camera = game.Host.Rendering.MainCamera!;
            var screen = new Vector2(game.Host.Screen.Width, game.Host.Screen.Height);
            foreach (var (part, at) in new[] { ("feet", mouse.Position), ("rump", mouse.Position - (mouse.Forward * 0.1f) + new Vector3(0f, 0.06f, 0f)), ("back", mouse.Position + new Vector3(0f, 0.1f, 0f)), ("nose", mouse.Position + (mouse.Forward * 0.13f) + new Vector3(0f, 0.07f, 0f)) })
            {
                var shown = camera.WorldToScreenPoint(at);
                var pixel = new Vector2(shown.X, shown.Y);
                Assert.True(shown.Z > 0f && MathF.Abs((pixel.X / screen.X) - 0.5f) <= MostOffMiddle && pixel.Y > 0f && pixel.Y < screen.Y, $"the mouse's {part} shows at {pixel} on a {screen} screen");
                Assert.True(game.Host.Ui.Raycast(pixel) is null, $"the mouse's {part} at {pixel} is under {game.Host.Ui.Raycast(pixel)?.Name}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
