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
    private const float EyeHeight = 1.3f;

    private static readonly GraphicsQualityType[] Levels = Enum.GetValues<GraphicsQualityType>();

    private static readonly Vector3 MouseAtDoor = new(0.4f, 0f, 3.2f);

    /// <summary>A berry by the path to the stump, and where a player might stand looking for food across the grass.</summary>
    private static readonly Vector2 FireflyFood = new(-5f, -9f);
    private static readonly Vector2 FireflySeeker = new(-12f, -30f);

    private static readonly (string Name, Vector2 Eye, Vector2 Target, bool Fog)[] Views =
    [
        ("stump", new(0.4f, 7f), new(0f, 0f), true),
        ("stump-no-fog", new(0.4f, 7f), new(0f, 0f), false),
        ("lake", new(20f, 16f), new(34f, 30f), true),
        ("path", new(-10f, -20f), new(0f, 0f), true),
        ("puddle", new(-1.5f, 13f), new(-5.5f, 9f), true),
        ("oak", new(-13f, -6f), new(-27f, -19f), true),
        ("log", new(-13f, -21f), new(-19.5f, -24.5f), true),
        ("rocks", new(17f, -22f), new(25f, -29f), true),
        ("berries", new(-2f, 32f), new(1f, 41f), true),
        ("seed-grass", new(22f, 2f), new(31f, -3f), true),
        ("mushrooms", new(-24f, 12f), new(-32f, 18f), true),
        ("woods", new(-28f, 20f), new(-50f, 40f), true),
        ("edge", new(0f, -50f), new(0f, -80f), true),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.Open(Stage);
        var terrain = studio.Find<Terrain>();
        var busiest = new int[Levels.Length];
        foreach (var view in Views)
        {
            studio.Settings.FogEnabled = view.Fog;
            var (eye, target) = Framing(view.Eye, view.Target);
            for (var level = 0; level < Levels.Length; level++)
            {
                GraphicsLevels.Apply(Levels[level], studio.Settings, terrain);
                var picture = studio.View(eye, target, fieldOfView: 55f, farClip: 250f, Width, Height);
                var cost = studio.Cost(Width, Height);
                busiest[level] = Math.Max(busiest[level], cost.Triangles + cost.ShadowTriangles);
                var suffix = Levels[level] == GraphicsQualityType.Medium ? string.Empty : "-" + Levels[level].ToString().ToLowerInvariant();
                Save(picture, Path.Combine(folder, view.Name + suffix + ".png"));
                Console.WriteLine($"{view.Name + suffix,-20} {cost.Triangles,7:N0} triangles, {cost.ShadowTriangles,7:N0} in the shadow pass, {cost.DrawCalls,4} draw calls");
            }
        }

        Console.WriteLine("busiest view, all passes: " + string.Join(", ", Levels.Select((level, i) => $"{level} {busiest[i]:N0}")));
        GraphicsLevels.Apply(GraphicsQualityType.Medium, studio.Settings, terrain);
        studio.Settings.FogEnabled = true;
        EffectStrips.WriteFromAfar(studio, Ground(FireflyFood), Ground(FireflySeeker) + (Vector3.UnitY * EyeHeight), Path.Combine(folder, "fireflies-afar.png"));

        studio.Settings.FogEnabled = false;
        Save(studio.View(new Vector3(0f, 210f, -45f), Vector3.Zero, fieldOfView: 45f, farClip: 400f, Width, Height), Path.Combine(folder, "map.png"));
        Console.WriteLine($"{Views.Length} meadow views at {Levels.Length} graphics levels and a map in {folder}");
    }

    private static (Vector3 Eye, Vector3 Target) Framing(Vector2 eye, Vector2 target) =>
        (Ground(eye) + (Vector3.UnitY * EyeHeight), Ground(target) + (Vector3.UnitY * 0.6f));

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
        mouse.Position = Ground(new Vector2(MouseAtDoor.X, MouseAtDoor.Z));
        mouse.EulerAngles = new Vector3(0f, 180f, 0f);
        return mouse;
    }
}
