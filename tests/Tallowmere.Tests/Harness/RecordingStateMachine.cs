using Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;

namespace Tallowmere.Tests.Harness;

/// <summary>A scene changer that changes no scene: it only notes, in order, which scenes were asked for.</summary>
public sealed class RecordingStateMachine : IGameStateMachineService
{
    public List<string> Requests { get; } = [];

    public void AsyncTransitionInMainMenu() => Requests.Add(SceneNames.MainMenu);

    public void AsyncTransitionInGameplay(bool isShowUI = false) => Requests.Add(SceneNames.Gameplay);

    public void AsyncTransitionInEducation() => Requests.Add(SceneNames.Education);
}
