using System.Numerics;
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
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true);
        var hero = game.Hero();
        var component = hero.GetComponent<HeroComponent>()!;
        var orbit = component.freeLock!;
        var body = (OrbitBody)orbit.Body!;
        var follow = component.VirtualCamera!;
        var problems = new List<string>();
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
                        orbit.PreviousStateIsValid = false;
                        follow.PreviousStateIsValid = false;
                        game.RunFrames(2);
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

        Assert.True(problems.Count == 0, $"{problems.Count} placements:\n" + string.Join('\n', problems.Take(15)));
    }

    /// <summary>Whether a mouse could stand at (x, z): nothing but the meadow's ground is there, such as a stone or a trunk it would be inside.</summary>
    private static bool IsOpenGround(TestGame game, float x, float z) =>
        game.Host.Physics.Raycast(new Vector3(x, 30f, z), -Vector3.UnitY, 60f, out var hit, triggers: QueryTriggers.Ignore, ignoreTag: Tallowmere.Tags.Player)
        && hit.Collider.SceneObject.Name == "Ground";
}
