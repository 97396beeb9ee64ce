using System.Numerics;
using Tallowmere.Engine.Input;
using Tallowmere.Engine.Rendering;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Gameplay.HeroCamera;

/// <summary>
/// A mouse that runs into a bush stops at its leaves, and the camera that follows it stays outside them: against the
/// drawn leaves and stems the mouse walked on into the bush's middle and the camera filmed the inside of its leaves.
/// </summary>
public sealed class ShippedBushViewTests
{
    private static readonly string[] Bushes = ["Bush", "BerryBush"];

    /// <summary>How far into a bush's crown the mouse may push, and its camera come, in shares of the crown's radius from its middle.</summary>
    private const float MouseKeepsOut = 0.5f;

    private const float CameraKeepsOut = 0.7f;

    [Fact]
    public void A_mouse_running_into_any_bush_from_any_side_stops_at_its_leaves_and_its_camera_stays_out_of_them()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedGameplay.Enter(folder.Path, keyboard: true, frameRate: 30f);
        var camera = game.Host.Rendering.MainCamera!.Transform;
        var bushes = game.Host.FindObjectsOf<MeshRenderer>().Where(renderer => Bushes.Contains(renderer.SceneObject.Name)).ToList();
        Assert.True(bushes.Count > 20, "the meadow's bushes and the berry patch");
        var crowns = bushes.Select(Crown).ToList();
        var faults = new List<string>();
        foreach (var bush in bushes)
        {
            var (middle, crown, top) = Crown(bush);
            var (mouse, filmed) = (float.MaxValue, float.MaxValue);
            for (var side = 0f; side < 360f; side += 45f)
            {
                // From where a mouse can stand: not in among the leaves of a bush that grows into this one.
                var outward = new Vector2(MathF.Sin(side * MathF.PI / 180f), MathF.Cos(side * MathF.PI / 180f));
                var start = middle + (outward * crown * 1.8f);
                if (crowns.Any(other => Vector2.Distance(start, other.Middle) < other.Crown * 1.25f))
                {
                    continue;
                }

                game.PlaceHero(start);
                var hero = game.Hero();
                hero.EulerAngles = new Vector3(0f, side + 180f, 0f);
                game.Run(0.5f);
                game.Hold(Key.W);
                for (var frame = 0; frame < 60; frame++)
                {
                    game.RunFrames(1);
                    mouse = MathF.Min(mouse, Flat(hero.Position, middle) / crown);
                    if (camera.Position.Y < top)
                    {
                        filmed = MathF.Min(filmed, Flat(camera.Position, middle) / crown);
                    }
                }

                game.Release(Key.W);
                game.Run(0.3f);
            }

            if (mouse < MouseKeepsOut || filmed < CameraKeepsOut)
            {
                faults.Add($"{bush.SceneObject.Name} at {middle}: the mouse came to {mouse:0.00} and the camera to {filmed:0.00} of its crown's radius from its middle");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The bush's middle on the ground's plan, the radius of its drawn crown, and the height of its top.</summary>
    private static (Vector2 Middle, float Crown, float Top) Crown(MeshRenderer bush)
    {
        var bounds = bush.Mesh!.Bounds;
        var scale = bush.Transform.LocalScale.X;
        var at = bush.Transform.Position;
        return (new Vector2(at.X, at.Z), MathF.Max(bounds.Size.X, bounds.Size.Z) * 0.5f * scale, at.Y + (bounds.Max.Y * scale));
    }

    private static float Flat(Vector3 at, Vector2 middle) => Vector2.Distance(new Vector2(at.X, at.Z), middle);
}
