/*
 * Checks what the meadow costs to draw at each graphics level, and that drawing it settles into
 * allocating nothing. Each test starts its own game on the same small stage of sun, camera, mouse
 * and meadow, and moves the camera itself. The two level tests apply a level to the settings and
 * terrain, rebuild one reused render list and compare its counts with those of the level before.
 * The last test runs whole frames instead and watches the thread's allocation counter.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Content.Places;

public sealed class MeadowBudgetTests
{
    private const float Aspect = 1280f / 720f;

    /// <summary>
    /// Handed to the scene definition as a method, not as a finished list; each call makes new
    /// objects, so no game shares them with another.
    /// </summary>
    private static IReadOnlyList<SceneObject> Stage() =>
    [
        new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
        new SceneObject("Eye") { Components = { new Camera { FieldOfView = MeadowViewpoint.FieldOfView, NearClip = 0.05f, FarClip = 250f } } },
        Mouse.Rig.CreateObject(),
        .. Meadow.Build(),
    ];

    [Fact]
    public void From_every_viewpoint_low_and_medium_draw_within_their_budgets_and_each_level_spends_more_than_the_one_below()
    {
        using var game = TestGame.Start(new TestContent(new SceneDefinition("Meadow", Stage)));
        var camera = game.Host.FindObjectOfType<Camera>()!;
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        var settings = game.Host.Rendering.Settings;
        var list = new RenderList();
        var busiest = new Dictionary<GraphicsQualityType, int>();

        foreach (var view in MeadowViewpoint.All)
        {
            camera.Transform.Position = view.Eye;
            camera.Transform.LookAt(view.Target);
            // Starts again at every viewpoint, because levels are compared only within one view;
            // the first level is measured against zero.
            var previous = 0;
            // The values come in ascending numeric order, so "the level below" holds only while
            // the enum numbers its levels from cheapest to dearest.
            foreach (var level in Enum.GetValues<GraphicsQualityType>())
            {
                GraphicsLevels.Apply(level, settings, terrain);
                game.Host.Rendering.Build(list, camera, Aspect);
                var triangles = list.Triangles + list.ShadowTriangles;
                // Only levels up to Medium are held to 400 draw calls; for higher ones the first
                // half of the condition is already true.
                Assert.True(level > GraphicsQualityType.Medium || list.DrawCalls <= 400, $"{view.Name} at {level}: {list.DrawCalls} draw calls.");
                // A tie passes here, since a single view may gain nothing from a higher level.
                // Strict growth is asked only of the busiest counts after the loop.
                Assert.True(triangles >= previous, $"{view.Name}: {level} draws {triangles:N0} triangles, fewer than the level below's {previous:N0}.");
                previous = triangles;
                busiest[level] = Math.Max(busiest.GetValueOrDefault(level), triangles);
            }
        }

        // Each level's peak may come from a different viewpoint. The bounds chain in whole
        // numbers: with Low at 40,000, Medium must lie from 60,000 to 130,000, and with Medium at
        // 100,000, High must pass 120,000.
        Assert.InRange(busiest[GraphicsQualityType.Low], 20_000, 60_000);
        Assert.InRange(busiest[GraphicsQualityType.Medium], busiest[GraphicsQualityType.Low] * 3 / 2, 130_000);
        Assert.True(busiest[GraphicsQualityType.High] > busiest[GraphicsQualityType.Medium] * 6 / 5);
        Assert.True(busiest[GraphicsQualityType.Ultra] > busiest[GraphicsQualityType.High]);
    }

    [Fact]
    public void Round_a_mouse_on_the_path_each_level_draws_more_of_the_verge_than_the_one_below()
    {
        using var game = TestGame.Start(new TestContent(new SceneDefinition("Meadow", Stage)));
        var camera = game.Host.FindObjectOfType<Camera>()!;
        var terrain = game.Host.FindObjectOfType<Terrain>()!;
        var list = new RenderList();

        // Where the follow camera rides behind a mouse walking out along the first path, looking along it.
        var (from, to) = (new Vector2(1.2f, 20f), new Vector2(1.6f, 30f));
        camera.Transform.Position = new Vector3(from.X, MeadowTerrain.HeightAt(from.X, from.Y) + 0.5f, from.Y);
        camera.Transform.LookAt(new Vector3(to.X, MeadowTerrain.HeightAt(to.X, to.Y), to.Y));
        var previous = 0;
        foreach (var level in Enum.GetValues<GraphicsQualityType>())
        {
            GraphicsLevels.Apply(level, game.Host.Rendering.Settings, terrain);
            game.Host.Rendering.Build(list, camera, Aspect);
            var clumps = 0;
            foreach (var item in list.Opaque)
            {
                clumps += item.Mesh.Name == "VergeClump" ? 1 : 0;
            }

            // Strictly more each time, and from zero, so even the first level has to show at least
            // one clump.
            Assert.True(clumps > previous, $"At {level} the verge shows {clumps} clumps, no more than the level below's {previous}.");
            previous = clumps;
        }
    }

    [Fact]
    public void Drawn_frames_in_the_meadow_with_a_turning_camera_and_a_breathing_mouse_allocate_nothing_once_warm()
    {
        using var game = TestGame.Start(new TestContent(new SceneDefinition("Meadow", Stage)));
        var camera = game.Host.FindObjectOfType<Camera>()!;
        var view = MeadowViewpoint.All[0];
        camera.Transform.Position = view.Eye;

        // The angle starts from zero on every call, so 240 frames at 1.5 degrees make one full
        // turn, and the measured pass meets the same headings as the warming one.
        void Turn(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                camera.Transform.EulerAngles = new Vector3(8f, i * 1.5f, 0f);
                game.RunFrames(1);

                // As a renderer would, so that the frame's lists are made.
                _ = game.Host.Rendering.Frame;
                _ = game.Host.Ui.DrawList;
            }
        }

        Turn(240);
        // Counts this thread's allocations only. Everything up to the second reading falls within
        // the measure, the triangle assertion included, so nothing that allocates may be put
        // between.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn(240);

        // Shows that the frames really drew the meadow; an empty frame would allocate nothing and
        // prove nothing.
        Assert.True(game.Host.Rendering.Frame.Triangles > 10_000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
