/*
 * Renders the meadow from each listed viewpoint at every graphics level, logging what each picture
 * costs, then takes the distant fireflies and the map. A single studio serves all of it, so fog
 * and graphics level are shared state that each step sets before it draws. Stage builds the scene
 * the studio opens with.
 */
using System.Numerics;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Engine.Terrains;
using Tallowmere.Internal.Codebase;

namespace Tallowmere.Workbench;

/// <summary>
/// The meadow as the player meets it: views from a follow camera's height at the places a player goes,
/// one of them with fog off, and a map from high above.
/// </summary>
internal static class MeadowViews
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// The position in this array is also the index into the busiest totals, so both follow the
    /// same order.
    /// </summary>
    private static readonly GraphicsQualityType[] Levels = Enum.GetValues<GraphicsQualityType>();

    /// <summary>
    /// Only X and Z are used; StandingMouse takes the height from the terrain.
    /// </summary>
    private static readonly Vector3 MouseAtDoor = new(0.4f, 0f, 3.2f);

    /// <summary>A berry by the path to the stump, and where a player might stand looking for food across the grass.</summary>
    private static readonly Vector2 FireflyFood = new(-5f, -9f);
    /// <summary>
    /// Offset from the berry by 7 and 21, so the motes are seen from about 22 m away.
    /// </summary>
    private static readonly Vector2 FireflySeeker = new(-12f, -30f);

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.Open(Stage);
        var terrain = studio.Find<Terrain>();
        var busiest = new int[Levels.Length];
        foreach (var view in MeadowViewpoint.All)
        {
            studio.Settings.FogEnabled = view.Fog;
            var (eye, target) = (view.Eye, view.Target);
            for (var level = 0; level < Levels.Length; level++)
            {
                GraphicsLevels.Apply(Levels[level], studio.Settings, terrain);
                var picture = studio.View(eye, target, fieldOfView: MeadowViewpoint.FieldOfView, farClip: 250f, Width, Height);
                // Cost is given no viewpoint, so it is asked for straight after the view it should
                // describe.
                var cost = studio.Cost(Width, Height);
                // Keeps the dearest view per level, main and shadow passes summed: 100,000 and
                // 40,000 count as 140,000.
                busiest[level] = Math.Max(busiest[level], cost.Triangles + cost.ShadowTriangles);
                // Medium pictures carry the bare view name; other levels add theirs in lower case.
                var suffix = Levels[level] == GraphicsQualityType.Medium ? string.Empty : "-" + Levels[level].ToString().ToLowerInvariant();
                Save(picture, Path.Combine(folder, view.Name + suffix + ".png"));
                Console.WriteLine($"{view.Name + suffix,-20} {cost.Triangles,7:N0} triangles, {cost.ShadowTriangles,7:N0} in the shadow pass, {cost.DrawCalls,4} draw calls");
            }
        }

        Console.WriteLine("busiest view, all passes: " + string.Join(", ", Levels.Select((level, i) => $"{level} {busiest[i]:N0}")));
        // The loop ends on the last level and the last view's fog setting, so both are set again
        // before the fireflies are drawn.
        GraphicsLevels.Apply(GraphicsQualityType.Medium, studio.Settings, terrain);
        studio.Settings.FogEnabled = true;
        EffectStrips.WriteFromAfar(studio, Ground(FireflyFood), Ground(FireflySeeker) + (Vector3.UnitY * MeadowViewpoint.EyeHeight), Path.Combine(folder, "fireflies-afar.png"));

        // The map camera is about 215 m from the centre, hence no fog and a farther clip distance
        // than the 250 used above.
        studio.Settings.FogEnabled = false;
        Save(studio.View(new Vector3(0f, 210f, -45f), Vector3.Zero, fieldOfView: 45f, farClip: 400f, Width, Height), Path.Combine(folder, "map.png"));
        Console.WriteLine($"{MeadowViewpoint.All.Count} meadow views at {Levels.Length} graphics levels and a map in {folder}");
    }

    private static Vector3 Ground(Vector2 place) => new(place.X, MeadowTerrain.HeightAt(place.X, place.Y), place.Y);

    private static void Save(byte[] picture, string path) => PngFile.Write(path, picture, Width, Height);

    private static IReadOnlyList<SceneObject> Stage() =>
    [
        new SceneObject("Camera") { Components = { new Camera() } },
        new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
        StandingMouse(),
        .. Meadow.Build(),
    ];

    private static SceneObject StandingMouse()
    {
        var mouse = Mouse.Rig.CreateObject();
        // Uses the same terrain height as the viewpoints, so the mouse stands on the ground if the
        // terrain changes.
        mouse.Position = Ground(new Vector2(MouseAtDoor.X, MouseAtDoor.Z));
        mouse.EulerAngles = new Vector3(0f, 180f, 0f);
        return mouse;
    }
}
