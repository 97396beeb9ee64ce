using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Content.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The walk lesson of the shipped education, walked on the stick: the mouse keeps its feet on the grass all the way to the goal.</summary>
[Collection(EducationCollection.Name)]
public sealed class WalkLessonTests
{
    /// <summary>Closer than the grass's shortest blade, so that a mouse this far off the ground still looks as if it stands on it.</summary>
    private const float OnTheGround = 0.01f;

    [Fact]
    public void The_mouse_walks_to_the_goal_on_the_ground() => AtTheWalk((game, movement) =>
    {
        var mouse = movement.hero!;
        var start = mouse.Position;
        var worst = 0f;
        var worstAt = start;
        game.PushStickUp(
            () =>
            {
                var gap = MathF.Abs(mouse.Position.Y - GroundUnder(mouse.Position));
                if (gap > worst)
                {
                    (worst, worstAt) = (gap, mouse.Position);
                }

                return movement.IsComplete;
            },
            maxSeconds: 8f);

        Assert.True(ShippedGameplay.Flat(start, mouse.Position) > 2f, $"The mouse did not walk: it went from {start} to {mouse.Position}.");
        Assert.True(worst <= OnTheGround, $"The mouse's feet were {worst:0.000} m off the ground at {worstAt}.");
    });

    [Fact]
    public void The_camera_follows_the_walking_mouse_and_keeps_it_in_view() => AtTheWalk((game, movement) =>
    {
        var mouse = movement.hero!;
        var camera = game.Host.FindByName("Main Camera")!.Transform;
        var farthest = 0f;
        var widest = 0f;
        game.PushStickUp(
            () =>
            {
                var toMouse = mouse.Position - camera.Position;
                farthest = MathF.Max(farthest, toMouse.Length());
                widest = MathF.Max(widest, MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(toMouse), camera.Forward), -1f, 1f)) * 180f / MathF.PI);
                return movement.IsComplete;
            },
            maxSeconds: 8f);

        Assert.True(farthest < 2.6f, $"The mouse walked {farthest:0.00} m away from the camera.");
        Assert.True(widest < 25f, $"The mouse strayed {widest:0.0} degrees from the middle of the view.");
    });

    /// <summary>Plays a new player's education by input up to the walk lesson, then hands it to <paramref name="walk"/>.</summary>
    private static void AtTheWalk(Action<TestGame, Tallowmere.Internal.Codebase.Runtime.EducationModule.EducationMovementController> walk)
    {
        var folder = Directory.CreateTempSubdirectory("tallowmere-walk-").FullName;
        try
        {
            using var game = ShippedEducation.Start(folder);
            var controller = game.Controller();
            game.Run(2f);
            game.Click(controller.SkipCinematicIntroButton!);
            game.ReadDialogue();
            game.WorkThroughList();
            walk(game, controller.EducationMovementController!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The meadow's ground under a point of the education scene, which holds the meadow moved by its shift.</summary>
    private static float GroundUnder(Vector3 at)
    {
        var shift = EducationScene.Shift;
        return MeadowTerrain.HeightAt(at.X - shift.X, at.Z - shift.Z) + shift.Y;
    }
}
