using System.Numerics;
using Tallowmere.Content.Places;
using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Physics;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.BuildingModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Workbench;

/// <summary>
/// The buildings in play, from the game's own camera with its HUD: the build window at a small 4:3
/// window, a 16:9 one and a 21:9 one in both languages, with costs met and not met and the list scrolled
/// to its end; and each plot as the player finds it, with its mallet, with the outline shown while the
/// mouse stands on it, built to the first level, and built to the grand one.
/// </summary>
internal static class BuildingViews
{
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (2560, 1080)];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.OpenGame(StartedPlayer);
        EnterPlay(studio);
        WriteWindows(studio, Path.Combine(folder, "window"));
        WritePlots(studio, Path.Combine(folder, "plots"));
        Console.WriteLine($"The build window and the three plots in {folder}");
    }

    /// <summary>A save past the education, so that the game boots to the menu, in touch mode with the whole HUD.</summary>
    private static void StartedPlayer(string dataFolder)
    {
        var progress = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(dataFolder), new Application(dataFolder));
        progress.LoadAllProgress();
        progress.GameProgress.UserProgress.IsBaseEducation.Value = true;
        progress.SaveAllProgress();
    }

    private static void EnterPlay(Studio studio)
    {
        var machine = (GameStateMachine)studio.Host.ProcessScope.Resolve<IGameStateMachine>();
        RunUntil(studio, () => machine.CurrentState is MainMenuState);
        studio.Host.ProcessScope.Resolve<IGameStateMachineService>().AsyncTransitionInGameplay(true);
        RunUntil(studio, () => machine.CurrentState is GameplayState && studio.Host.FindObjectOfType<Hero>() is not null);
        studio.Run(2.5f);
    }

    /// <summary>
    /// The lookout's third level, four costs long: the apples are there, the food value and the twigs are
    /// not, and the hero is a level short. Then the well's first level, which a new player can pay for.
    /// </summary>
    private static void WriteWindows(Studio studio, string folder)
    {
        Directory.CreateDirectory(folder);
        var progress = studio.Host.ProcessScope.Resolve<IProgressService>();
        var game = progress.GameProgress;
        var screen = studio.Host.FindObjectOfType<BuildScreenView>(includeInactive: true)!;
        Stand(studio, Building(studio, "Lookout"), distance: 1.1f);
        game.BuildingData.Buildings["Lookout"] = 2;
        game.UserProgress.Level.Value = 4;
        Stock(game.InventoryData, foods: [("Apple", 4), ("Seed", 10)], resources: [("Pebble", 20), ("Twig", 5)]);
        foreach (var locale in studio.Localization.Locales)
        {
            studio.Localization.SelectedLocale = locale;
            screen.BuildScreen(Building(studio, "Lookout").Config!, Building(studio, "Lookout"));

            // A moment for the buttons to take the look of what they can do now.
            studio.Run(0.2f);
            foreach (var (width, height) in Sizes)
            {
                screen.ScrollView!.VerticalNormalizedPosition = 1f;
                Save(studio, folder, $"lookout-{width}x{height}-{locale.Code}", width, height);
                screen.ScrollView.VerticalNormalizedPosition = 0f;
                Save(studio, folder, $"lookout-scrolled-{width}x{height}-{locale.Code}", width, height);
            }
        }

        screen.CloseWindow();
        game.BuildingData.Buildings.RemoveKey("Lookout");
        game.UserProgress.Level.Value = 1;
        Stock(game.InventoryData, foods: [("Seed", 5)], resources: [("Twig", 2)]);
        Stand(studio, Building(studio, "Well"), distance: 1.1f);
        foreach (var locale in studio.Localization.Locales)
        {
            studio.Localization.SelectedLocale = locale;
            screen.BuildScreen(Building(studio, "Well").Config!, Building(studio, "Well"));
            studio.Run(0.2f);
            Save(studio, folder, $"well-1280x720-{locale.Code}", 1280, 720);
            Save(studio, folder, $"well-800x600-{locale.Code}", 800, 600);
        }

        screen.CloseWindow();
        studio.Localization.SelectedLocale = studio.Localization.FindLocale("en")!;
    }

    /// <summary>Each plot from a few steps off, then from on it, then built to the first level and to the second, the grand one.</summary>
    private static void WritePlots(Studio studio, string folder)
    {
        Directory.CreateDirectory(folder);
        var game = studio.Host.ProcessScope.Resolve<IProgressService>().GameProgress;
        var screen = studio.Host.FindObjectOfType<BuildScreenView>(includeInactive: true)!;
        game.UserProgress.Level.Value = 5;
        foreach (var id in new[] { "Well", "Granary", "Lookout" })
        {
            var building = Building(studio, id);
            Stand(studio, building, distance: 4.2f);
            Save(studio, folder, $"{id}-unbuilt", 1280, 720);
            Stand(studio, building, distance: 1.2f);
            Save(studio, folder, $"{id}-preview", 1280, 720);
            foreach (var level in new[] { "level1", "grand" })
            {
                Stock(game.InventoryData, foods: [("Seed", 25), ("Berry", 25), ("Nut", 20), ("Apple", 10), ("Mushroom", 20)], resources: [("Twig", 20), ("Leaf", 20), ("Pebble", 20)]);
                screen.BuildScreen(building.Config!, building);
                screen.BuildButton!.Press();
                studio.Run(0.5f);
                Stand(studio, building, distance: id == "Lookout" ? 5f : 3.6f, turn: id == "Lookout" ? 55f : 0f);
                Save(studio, folder, $"{id}-{level}", 1280, 720);
            }
        }
    }

    private static Building Building(Studio studio, string id)
    {
        var buildings = new List<Building>();
        studio.Host.FindObjectsOfType(buildings);
        return buildings.First(building => building.Config?.Id == id);
    }

    /// <summary>
    /// Puts the mouse <paramref name="distance"/> metres from the building, in front of it or <paramref name="turn"/>
    /// degrees round from there (the lookout is tall, and the stump stands behind a mouse far in front of it),
    /// facing it, and lets the camera settle behind it.
    /// </summary>
    private static void Stand(Studio studio, Building building, float distance, float turn = 0f)
    {
        var hero = studio.Host.FindObjectOfType<Hero>()!;
        var plot = new Vector2(building.Transform.Position.X, building.Transform.Position.Z);
        var front = Vector2.Transform(Vector2.Normalize(-plot), Matrix3x2.CreateRotation(turn * MathF.PI / 180f));
        var at = plot + (front * distance);
        var from = hero.Transform.Position;
        var controller = hero.SceneObject.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        hero.Transform.Position = new Vector3(at.X, MeadowTerrain.HeightAt(at.X, at.Y) + 0.05f, at.Y);
        hero.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(-front.X, -front.Y) * 180f / MathF.PI, 0f);
        controller.Enabled = true;
        hero.TeleportCamera(hero.Transform, hero.Transform.Position - from, 0);
        studio.Run(1.5f);
    }

    private static void Stock(Internal.Codebase.Infrastructure.ProgressModule.Models.Main.IInventoryDataProxy inventory, (string Id, int Count)[] foods, (string Id, int Count)[] resources)
    {
        foreach (var id in inventory.FoodItems.Inner.Keys.ToList())
        {
            inventory.FoodItems.RemoveKey(id);
        }

        foreach (var id in inventory.ResourceItems.Inner.Keys.ToList())
        {
            inventory.ResourceItems.RemoveKey(id);
        }

        foreach (var (id, count) in foods)
        {
            inventory.FoodItems[id] = count;
        }

        foreach (var (id, count) in resources)
        {
            inventory.ResourceItems[id] = count;
        }
    }

    private static void Save(Studio studio, string folder, string name, int width, int height) =>
        PngFile.Write(Path.Combine(folder, name + ".png"), studio.Shot(width, height), width, height);

    private static void RunUntil(Studio studio, Func<bool> condition)
    {
        for (var frames = 0; frames < 60 * 20 && !condition(); frames++)
        {
            studio.Run(1f / 60f);
        }

        if (!condition())
        {
            throw new InvalidOperationException("The game did not reach the state the pictures need.");
        }
    }
}
