using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Engine.UI;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Formats;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Services;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.MainMenu;
using Tallowmere.Internal.Codebase.Runtime.MainMenu.Store;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Menu;

/// <summary>
/// The shipped main menu as a returning player meets it: a save past the education, written before the
/// game starts, then the real boot, the curtain and the menu, ready for clicks once the curtain has gone.
/// </summary>
public static class ShippedMenu
{
    /// <summary>Writes a save with the education done, after <paramref name="arrange"/> has changed it.</summary>
    public static void WriteSave(string dataFolder, Action<IProgressService>? arrange = null)
    {
        var progress = SaveStackBuilder.Build(FileFormatType.Json, new Preferences(dataFolder), new Application(dataFolder));
        progress.LoadAllProgress();
        progress.GameProgress.UserProgress.IsBaseEducation.Value = true;
        arrange?.Invoke(progress);
        progress.SaveAllProgress();
    }

    /// <summary>Starts the game over <paramref name="dataFolder"/> and runs it until the menu stands uncovered.</summary>
    public static TestGame Start(string dataFolder, float frameRate = 60f, IGameContent? content = null, (int Fewest, int Most)? loadFrames = null)
    {
        var game = TestGame.Start(content, dataFolder: dataFolder, frameRate: frameRate, loadFrames: loadFrames);
        var machine = (GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>();
        game.RunUntil(() => machine.CurrentState is MainMenuState, 8f, "the main menu");
        game.Run(1.5f);
        return game;
    }

    public static TestGame Enter(string dataFolder, Action<IProgressService>? arrange = null, float frameRate = 60f)
    {
        WriteSave(dataFolder, arrange);
        return Start(dataFolder, frameRate);
    }

    public static MainMenuUIRoot Menu(this TestGame game) => game.Host.FindObjectOfType<MainMenuUIRoot>(includeInactive: true)!;

    public static MainMenuStore Store(this TestGame game) => game.Host.FindObjectOfType<MainMenuStore>(includeInactive: true)!;

    public static SkinElementView Cell(this TestGame game, string skinId) => game.Store().Views.Single(view => view.SkinId == skinId);

    public static IProgressService Progress(this TestGame game) => game.Host.ProcessScope.Resolve<IProgressService>();

    public static bool IsIn<TState>(this TestGame game) => ((GameStateMachine)game.Host.ProcessScope.Resolve<IGameStateMachine>()).CurrentState is TState;

    /// <summary>Every label shown on screen, for what a player reads.</summary>
    public static List<string> ShownTexts(this TestGame game)
    {
        var texts = new List<Text>();
        game.Host.FindObjectsOfType(texts);
        return [.. texts.Where(text => text.IsActiveAndEnabled).Select(text => text.Value)];
    }
}
