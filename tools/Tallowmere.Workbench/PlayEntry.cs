using Tallowmere.Engine.Cameras;
using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;
using Tallowmere.Internal.Codebase.Runtime.Gameplay.HeroModule;

namespace Tallowmere.Workbench;

/// <summary>Takes a studio running the whole game from its boot into the meadow, as the menu's Play does.</summary>
internal static class PlayEntry
{
    public static void EnterPlay(Studio studio)
    {
        var host = studio.Host;
        var machine = (GameStateMachine)host.ProcessScope.Resolve<IGameStateMachine>();
        RunUntil(studio, () => machine.CurrentState is EducationState or MainMenuState);
        host.ProcessScope.Resolve<IGameStateMachineService>().AsyncTransitionInGameplay(true);
        RunUntil(studio, () => machine.CurrentState is GameplayState && host.FindObjectOfType<Hero>() is not null);

        // Long enough for the spawners to grow their items and the curtain to lift.
        studio.Run(3.5f);
    }

    /// <summary>The camera the player sees the meadow through.</summary>
    public static Camera PlayerCamera(Studio studio) => studio.Host.FindObjectOfType<CameraBrain>()!.SceneObject.GetComponent<Camera>()!;

    private static void RunUntil(Studio studio, Func<bool> done)
    {
        for (var frames = 0; frames < 60 * 30 && !done(); frames++)
        {
            studio.Run(1f / 60f);
        }

        if (!done())
        {
            throw new InvalidOperationException("The game did not reach play.");
        }
    }
}
