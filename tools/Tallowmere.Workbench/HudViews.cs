using System.Numerics;
using Tallowmere.Content;
using Tallowmere.Content.Characters;
using Tallowmere.Content.Interface.Hud;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Cameras;
using Tallowmere.Engine.Rendering;
using Tallowmere.Engine.Scenes;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The gameplay HUD over the meadow from behind the mouse, at a small 4:3 window, a 16:9 one and a 21:9
/// one, in English and in Russian. Everything that can show at once is shown: a chasing rat's bar, the
/// nest's store, the name of what lies ahead with eating under way, two situational buttons and the
/// level-up banner.
/// </summary>
internal static class HudViews
{
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (2560, 1080)];

    private static readonly Vector2 MouseAt = new(0.4f, 3.2f);

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var localization = new TallowmereContent().Localization;
        using var studio = Studio.Open(Stage, localization);
        var root = studio.Find<GameplayUIRoot>()!;
        ShowEverything(root);
        var mouse = Ground(MouseAt);
        // Where the follow camera films from: a metre and a half behind, a little over half a metre up.
        var eye = mouse + new Vector3(0f, 0.75f, 1.5f);
        var target = mouse + new Vector3(0f, 0.3f, -3f);
        foreach (var locale in localization.Locales)
        {
            localization.SelectedLocale = locale;
            root.ItemInfoText!.Text!.Value = localization.GetString("Items", "Mushroom");
            root.UpgradeLevelView!.Show(4);
            foreach (var (width, height) in Sizes)
            {
                var suffix = locale.Code == "en" ? string.Empty : "-" + locale.Code;
                var picture = studio.ViewWithInterface(eye, target, MeadowViewpoint.FieldOfView, farClip: 250f, width, height);
                PngFile.Write(Path.Combine(folder, $"{width}x{height}{suffix}.png"), picture, width, height);
            }
        }

        Console.WriteLine($"The HUD at {Sizes.Length} window sizes in {localization.Locales.Count} languages in {folder}");
    }

    /// <summary>Vitals part spent, a rat half beaten, eating half done, and the buttons of a puddle beside the nest's door.</summary>
    private static void ShowEverything(GameplayUIRoot root)
    {
        root.HealthBar!.UpdateProgress(78f, 100f);
        root.StaminaBar!.UpdateProgress(55f, 100f);
        root.HungerBar!.UpdateProgress(40f, 100f);
        root.ThirstProgressBar!.UpdateProgress(64f, 100f);
        root.LevelProgressBar!.UpdateProgress(65f, 100f);
        root.LevelText!.Value = "4";
        root.EnemyProgressBar!.SceneObject.SetActive(true);
        root.EnemyProgressBar.UpdateProgress(45f, 100f);
        root.FoodAmount!.Show("37", "120");
        root.ItemInfoText!.Root!.SetActive(true);
        root.EatProgressBar!.SceneObject.SetActive(true);
        root.EatProgressBar.UpdateProgress(60f, 100f);
        root.StopProcess!.SceneObject.SetActive(true);
        root.WaterButton!.SceneObject.SetActive(true);
        root.EnterAndExitInLocationButton!.SceneObject.SetActive(true);
        root.DropButton!.Interactable = false;
    }

    private static Vector3 Ground(Vector2 place) => new(place.X, MeadowTerrain.HeightAt(place.X, place.Y), place.Y);

    private static IReadOnlyList<SceneObject> Stage() =>
    [
        new SceneObject("Camera") { Components = { new Camera() } },
        new SceneObject("Sun") { EulerAngles = new Vector3(38f, 205f, 0f), Components = { new Light() } },
        WalkingMouse(),
        .. Meadow.Build(),
        HudTemplate.Template.Build(),
    ];

    private static SceneObject WalkingMouse()
    {
        var mouse = Mouse.Rig.CreateObject();
        mouse.Position = Ground(MouseAt);
        mouse.EulerAngles = new Vector3(0f, 180f, 0f);
        return mouse;
    }
}
