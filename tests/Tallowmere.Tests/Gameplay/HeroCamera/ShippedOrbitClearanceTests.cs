/*
 * Drives the shipped gameplay scene and measures where the hero's two virtual cameras put their
 * lenses. One test places the mouse on a grid over the meadow and checks both cameras against its
 * body. The other walks it into the nest, then moves it from spot to spot and checks the follow
 * camera against the room's bounds as well. Both read each camera's own computed state, not the
 * rendered view, so a camera is measured whether or not it is the one showing. Failures are
 * gathered and asserted once at the end, so one run reports them together.
 */
using System.Numerics;
using Tallowmere.Content.Models.Nest;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Physics;
using Tallowmere.Tests.Harness;
using HeroComponent = Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule.Hero;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>Where the shipped hero's cameras stand about the mouse across the meadow.</summary>
public sealed class ShippedOrbitClearanceTests
{
    /// <summary>Metres from the middle of the mouse's body within which a lens would be inside it or filming only its fur.</summary>
    private const float Body = 0.4f;

    [Fact]
    public void Neither_camera_comes_into_the_mouse_anywhere_on_the_meadow_at_any_heading_or_rig()
    {
        using var folder = new SaveFolderPath();
        // Declared after the folder, so it is disposed first, while the save folder still exists.
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero();
        var component = hero.GetComponent<HeroComponent>()!;
        var orbit = component.freeLock!;
        var body = (OrbitBody)orbit.Body!;
        var follow = component.VirtualCamera!;
        var problems = new List<string>();
        // Eleven steps each way give 121 grid points, and each one kept is tried at 4 headings and
        // 3 rig heights, 12 placements in all.
        for (var x = -60f; x <= 60f; x += 12f)
        {
            for (var z = -60f; z <= 60f; z += 12f)
            {
                if (MeadowShape.IsUnderWater(x, z) || !IsOpenGround(game, x, z))
                {
                    continue;
                }

                foreach (var heading in new[] { 0f, 90f, 180f, 270f })
                {
                    foreach (var rig in new[] { 0f, 0.5f, 1f })
                    {
                        game.PlaceHero(new Vector2(x, z));
                        hero.EulerAngles = new Vector3(0f, heading, 0f);
                        body.VerticalValue = rig;
                        // Each placement jumps the mouse, so both cameras are told to drop their
                        // last state; otherwise the lens could still be easing over from the
                        // previous placement when it is measured.
                        orbit.PreviousStateIsValid = false;
                        follow.PreviousStateIsValid = false;
                        game.RunFrames(2);
                        // Taken after the frames have run, so it follows the mouse if it settled
                        // or slid from where it was put.
                        var middle = hero.Position + (Vector3.UnitY * 0.1f);
                        foreach (var camera in new[] { orbit, follow })
                        {
                            var gap = Vector3.Distance(camera.State.Position, middle);
                            if (gap < Body)
                            {
                                problems.Add($"{camera.SceneObject.Name} {gap:0.00} m from the mouse at ({x}, {z}) heading {heading} rig {rig}");
                            }
                        }
                    }
                }
            }
        }

        // The count is of lenses, not placements: one placement adds two entries when both cameras
        // are too near.
        Assert.True(problems.Count == 0, $"{problems.Count} placements:\n" + string.Join('\n', problems.Take(15)));
    }

    [Fact]
    public void In_the_nest_the_follow_camera_keeps_inside_the_room_and_off_the_mouse_wherever_it_stands_and_faces()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero();
        var follow = hero.GetComponent<HeroComponent>()!.VirtualCamera!;

        // In through the stump's doorway, as a player goes, so the nest's shoulder and camera volume apply.
        game.WalkTo(new Vector3(0f, 0f, 1.2f), 0f, () => Vector3.Distance(hero.Position, NestPlace.Origin) < 4f);
        game.Run(0.5f);
        var problems = new List<string>();
        foreach (var (x, z) in new[] { (0f, -1.3f), (0f, 0f), (1.6f, 0.4f), (-1.7f, -0.6f), (0.9f, 1.2f), (-0.5f, 1.6f), (0f, -2.1f) })
        {
            foreach (var heading in new[] { 0f, 60f, 135f, 180f, 240f, 300f })
            {
                // Set directly, with no teleport of the camera, so the 1.2 seconds below are what
                // the view has to catch up in.
                hero.Position = NestPlace.Origin + new Vector3(x, 0.02f, z);
                hero.EulerAngles = new Vector3(0f, heading, 0f);
                game.Run(1.2f);
                var lens = follow.State.Position - NestPlace.Origin;
                // Goes negative once the lens is past the wall: 0.1 m outside the radius gives
                // -0.1, so the single test against 0.05 catches both a lens too near the wall and
                // one beyond it.
                var fromWall = NestRoom.Radius - new Vector2(lens.X, lens.Z).Length();
                var fromMouse = Vector3.Distance(follow.State.Position, hero.Position + (Vector3.UnitY * 0.1f));
                if (fromWall < 0.05f || lens.Y > NestRoom.Height || lens.Y < 0.05f || fromMouse < Body)
                {
                    problems.Add($"at ({x}, {z}) facing {heading}: the lens at {lens} is {fromWall:0.00} m in from the wall and {fromMouse:0.00} m from the mouse");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(12)));
    }

    /// <summary>Whether a mouse could stand at (x, z): nothing but the meadow's ground is there, such as a stone or a trunk it would be inside.</summary>
    private static bool IsOpenGround(TestGame game, float x, float z) =>
        game.Host.Physics.Raycast(new Vector3(x, 30f, z), -Vector3.UnitY, 60f, out var hit, triggers: QueryTriggers.Ignore, ignoreTag: Tallowmere.Tags.Player)
        && hit.Collider.SceneObject.Name == "Ground";
}
