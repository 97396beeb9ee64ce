/*
 * Checks that the menu camera has a clear line to the mouse. It gathers the other visible meshes,
 * then draws segments from the camera to the nose, back and rump for eight headings and tests each
 * against the meshes' world bounds. The mouse itself is not turned; the points are worked out from
 * its position. Blocking objects are collected first, so that a failure names them together.
 */
using System.Numerics;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Menu;

/// <summary>
/// The menu and the store show the mouse whole: nothing stands between the camera and it, asleep or turned round
/// in its coats, so no flower by the path covers its head.
/// </summary>
public sealed class MenuMouseSightTests
{
    [Fact]
    public void Nothing_stands_between_the_menu_s_camera_and_the_mouse_whichever_way_it_is_turned()
    {
        using var folder = new SaveFolderPath();
        using var game = ShippedMenu.Enter(folder.Path);
        var mouse = game.Find("Mouse");
        var eye = game.Host.Rendering.MainCamera!.Transform.Position;
        var renderers = new List<MeshRenderer>();
        game.Host.FindObjectsOfType(renderers);
        // Leaves out the mouse's own parts, which would block its own points, and whatever belongs
        // to a terrain.
        var others = renderers.Where(renderer => renderer.Enabled && renderer.Mesh is { } && !IsPartOf(renderer.SceneObject, mouse) && renderer.SceneObject.GetComponentInParent<Terrain>() is null).ToList();

        var blocked = new List<string>();
        for (var heading = 0f; heading < 360f; heading += 45f)
        {
            var facing = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0f, MathF.Cos(heading * MathF.PI / 180f));
            // Offsets from the mouse's position. At heading 90 the facing is (1, 0, 0), so the
            // nose lies 0.13 along x and 0.07 up.
            foreach (var (part, at) in new[] { ("nose", (facing * 0.13f) + new Vector3(0f, 0.07f, 0f)), ("back", new Vector3(0f, 0.1f, 0f)), ("rump", (facing * -0.1f) + new Vector3(0f, 0.06f, 0f)) })
            {
                var target = mouse.Transform.Position + at;
                // Tests bounds rather than triangles, so an object counts as blocking even if the
                // line only passes through an empty corner of its box.
                blocked.AddRange(others.Where(renderer => Crosses(renderer.WorldBounds(renderer.Mesh!, renderer.Transform.LocalToWorld), eye, target)).Select(renderer => $"{renderer.SceneObject.Name} before the {part} at {heading}°"));
            }
        }

        Assert.True(blocked.Count == 0, string.Join("; ", blocked.Distinct()));
    }

    private static bool IsPartOf(SceneObject thing, SceneObject whole)
    {
        for (var at = thing; at is not null; at = at.Parent)
        {
            if (at == whole)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box.</summary>
    private static bool Crosses(BoundingBox box, Vector3 from, Vector3 to)
    {
        // Fractions of the segment, 0 at its start and 1 at its end, so a box beyond the target
        // does not count.
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (from[axis], way[axis], box.Min[axis], box.Max[axis]);
            // Hardly any movement along this axis: dividing by the step would be meaningless, so
            // the start must already lie between the two faces.
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                {
                    return false;
                }

                continue;
            }

            // With start 0, step 10 and faces at 2 and 4 this gives 0.2 and 0.4. A negative step
            // swaps their order, hence Min and Max.
            var (a, b) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            // The stretches inside the box on the axes so far no longer overlap. Equal values, a
            // mere touch, still count as crossing.
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
