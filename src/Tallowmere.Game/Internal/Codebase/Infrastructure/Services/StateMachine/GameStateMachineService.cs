using Tallowmere.Engine;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Curtain;
using Tallowmere.Internal.Codebase.Infrastructure.Services.Scene;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.Core;
using Tallowmere.Internal.Codebase.Infrastructure.StateMachine.States;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;

/// <summary>
/// Loads a scene, fades the curtain in over it, enters the scene's state and fades the curtain out.
/// A request while a transition runs is ignored until the new state is entered, so a double click
/// cannot load a scene twice; and every new scene starts with time running. A transition that fails,
/// in its load or in the state's entry, still lets the next one through.
/// </summary>
public sealed class GameStateMachineService(IGameStateMachine gameStateMachine, ICurtainService curtainService, ISceneService sceneService, Time time) : IGameStateMachineService
{
    private bool isTransitioning;

    /// <summary>True from a transition's request until its state is entered.</summary>
    public bool IsTransitioning => isTransitioning;

    public void AsyncTransitionInMainMenu() => Transition<MainMenuState>(SceneNames.MainMenu, showLoadingUI: false);

    public void AsyncTransitionInGameplay(bool isShowUI = false) => Transition<GameplayState>(SceneNames.Gameplay, isShowUI);

    public void AsyncTransitionInEducation() => Transition<EducationState>(SceneNames.Education, showLoadingUI: false);

    /// <summary>Runs the on-load step for the menu state without loading a scene.</summary>
    public void EnterInMainMenu() => OnLoaded<MainMenuState>();

    /// <summary>Runs the on-load step for the gameplay state without loading a scene.</summary>
    public void EnterInGameplayScene() => OnLoaded<GameplayState>();

    private void Transition<TState>(string sceneName, bool showLoadingUI)
        where TState : IExitableState
    {
        if (isTransitioning)
        {
            Log.Info($"A scene change is already under way; the request for {sceneName} is ignored.");
            return;
        }

        isTransitioning = true;
        time.Scale = 1f;
        sceneService.LoadSceneAsync(sceneName, showLoadingUI, OnLoaded<TState>, onFailed: () => isTransitioning = false);
    }

    private void OnLoaded<TState>()
        where TState : IExitableState
    {
        // The old scene may have paused time while the new one loaded; the curtain's fade runs on scaled time.
        time.Scale = 1f;
        if (!curtainService.IsPrepared)
        {
            // The state cannot be entered without the curtain; at least later requests are not locked out.
            isTransitioning = false;
        }

        curtainService.ShowCurtain(true, () =>
        {
            try
            {
                gameStateMachine.EnterState<TState>();
            }
            finally
            {
                isTransitioning = false;
                curtainService.HideCurtain();
            }
        });
    }
}
