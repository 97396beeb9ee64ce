using Tallowmere.Desktop.Rendering;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.UIModule;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;

namespace Tallowmere.Workbench;

/// <summary>
/// The main menu as a returning player finds it, the store with each coat tried on, and the settings
/// screen's two pages in the menu and in play, at a small 4:3 window, a 16:9 one and a 21:9 one, in
/// English and in Russian, from the game's own cameras.
/// </summary>
internal static class MenuViews
{
    private static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (2560, 1080)];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = Studio.OpenGame(ReturningPlayer);
        var machine = (GameStateMachine)studio.Host.ProcessScope.Resolve<IGameStateMachine>();
        RunUntil(studio, () => machine.CurrentState is MainMenuState);
        studio.Run(1.5f);
        var root = studio.Find<MainMenuUIRoot>()!;
        var store = studio.Host.FindObjectOfType<MainMenuStore>()!;
        foreach (var language in new[] { "en", "ru" })
        {
            Speak(studio, language);
            SaveAll(studio, folder, "menu", language);
            store.OpenStoreButton!.Press();
            foreach (var view in store.Views)
            {
                view.SelectSkinButton!.Press();
                studio.Run(1.2f);
                SaveAll(studio, folder, $"store-{view.SkinId}", language);
            }

            store.ExitStoreButton!.Press();
            studio.Run(1.2f);
            WriteSettings(studio, root.SettingsUIController!, folder, "menu-settings", language);
        }

        Speak(studio, "en");
        studio.Host.ProcessScope.Resolve<IGameStateMachineService>().AsyncTransitionInGameplay(true);
        RunUntil(studio, () => machine.CurrentState is GameplayState && studio.Host.FindObjectOfType<Hero>() is not null);
        studio.Run(2f);
        var hud = studio.Host.FindObjectOfType<GameplayUIRoot>(includeInactive: true)!;
        foreach (var language in new[] { "en", "ru" })
        {
            Speak(studio, language);
            Save(studio, folder, $"play-{language}", 1280, 720);
            WriteSettings(studio, hud.SettingsUIController!, folder, "play-settings", language);
        }

        Console.WriteLine($"The menu, the store with each coat and the settings in the menu and in play in {folder}");
    }

    /// <summary>A save past the education, at level 3 with some food in the nest, so that some coats can be bought and some cannot.</summary>
    private static void ReturningPlayer(string dataFolder)
    {
        var progress = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(dataFolder), new Application(dataFolder));
        progress.LoadAllProgress();
        var game = progress.GameProgress;
        game.UserProgress.IsBaseEducation.Value = true;
        game.UserProgress.Level.Value = 3;
        game.InventoryData.FoodItems.AddOrUpdate("Seed", 14);
        game.InventoryData.FoodItems.AddOrUpdate("Nut", 6);
        game.ShopData.Skins.AddOrUpdate("Snow", true);
        progress.SaveAllProgress();
    }

    private static void WriteSettings(Studio studio, SettingsUIController settings, string folder, string name, string language)
    {
        settings.OpenSettingsButton!.Press();
        studio.Run(0.2f);
        SaveAll(studio, folder, name, language);
        settings.OpenAdvancedSettings!.Press();
        studio.Run(0.2f);
        SaveAll(studio, folder, name + "-more", language);
        settings.CloseSettingsButton!.Press();
        studio.Run(0.2f);
    }

    /// <summary>Chooses the language as the settings screen does: stored first, then the locale.</summary>
    private static void Speak(Studio studio, string language)
    {
        studio.Host.ProcessScope.Resolve<IProgressService>().SettingsData.Language.Value = language;
        studio.Localization.SelectedLocale = studio.Localization.FindLocale(language)!;
        studio.Run(0.1f);
    }

    private static void SaveAll(Studio studio, string folder, string name, string language)
    {
        foreach (var (width, height) in Sizes)
        {
            Save(studio, folder, $"{name}-{width}x{height}-{language}", width, height);
        }
    }

    /// <summary>A frame at the new size first: a glyph atlas that fills up starts afresh, and its texts are laid out again the frame after.</summary>
    private static void Save(Studio studio, string folder, string name, int width, int height)
    {
        studio.Shot(width, height);
        PngFile.Write(Path.Combine(folder, name + ".png"), studio.Shot(width, height), width, height);
    }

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
