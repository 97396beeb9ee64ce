namespace Tallowmere.Internal.Codebase.Infrastructure.Services.StateMachine;

/// <summary>The only way to change scene.</summary>
public interface IGameStateMachineService
{
    void AsyncTransitionInMainMenu();

    /// <summary>With <paramref name="isShowUI"/> the curtain covers the load itself.</summary>
    void AsyncTransitionInGameplay(bool isShowUI = false);

    void AsyncTransitionInEducation();
}
