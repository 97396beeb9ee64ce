/*
 * Plays the lesson up to the pick-up step, ending the walk either with the stick or by leaving the
 * stick alone until the timer ends it. In both cases the seed must be active, with its lowest
 * point within 0.01 of the ground beneath it.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Education;

/// <summary>The seed of the pick-up lesson, where the player sees it.</summary>
[Collection(EducationCollection.Name)]
public sealed class LessonSeedTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_seed_lies_on_the_ground_before_the_mouse_however_the_walk_ended(bool walk)
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedEducation.Start(folder.Path);
        var controller = game.Controller();
        game.Run(1.5f);
        game.Click(controller.SkipCinematicIntroButton!);
        game.ReadDialogue();
        game.WorkThroughList();
        var movement = controller.EducationMovementController!;
        if (walk)
        {
            game.PushStickUp(() => movement.IsComplete, 8f);
        }
        else
        {
            game.RunUntil(() => movement.IsComplete, 12f, "the walk's end by the timer");
        }

        game.ReadDialogue();
        game.WorkThroughList();
        var seed = controller.ItemInstance!;
        Assert.True(seed.ActiveInHierarchy);

        var mesh = seed.GetComponent<MeshRenderer>()!.Mesh!;
        // Every vertex is taken to world space first, so the seed's rotation and scale count
        // towards its lowest point.
        var lowest = mesh.Positions.Min(point => seed.Transform.TransformPoint(point).Y);
        var above = seed.Transform.Position + (Vector3.UnitY * 2f);
        // The ray runs from 2 above the seed to 2 below it and sees only the ground layer, so the
        // seed itself cannot be hit.
        Assert.True(game.Host.Physics.Raycast(above, -Vector3.UnitY, 4f, out var ground, LayerNames.Mask(Tallowmere.Layers.Ground)), "no ground under the seed");
        Assert.InRange(lowest - ground.Point.Y, -0.01f, 0.01f);
    }
}
