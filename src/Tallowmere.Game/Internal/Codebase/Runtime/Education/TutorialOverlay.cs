namespace Tallowmere.Internal.Codebase.Runtime.EducationModule;

/// <summary>
/// What the guided steps share across the process: whether a list may be closed early, and the events of a list's
/// progress and end. Handlers are added just before a list loads and removed by themselves, since these outlive scenes.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>While clear, the step popup shows no close button, so a list is worked through to its end.</summary>
    public static bool IsSkippable { get; set; } = true;

    /// <summary>A loaded list has been worked through and the overlay has faded out.</summary>
    public static event Action? OnTutorialComplete;

    /// <summary>A step has been shown: its index from 0, and the number of steps.</summary>
    public static event Action<int, int>? OnStepShown;

    /// <summary>How many handlers each event holds, so a replay can be seen to leave nothing of an earlier run.</summary>
    public static (int Complete, int StepShown) HandlerCounts =>
        (OnTutorialComplete?.GetInvocationList().Length ?? 0, OnStepShown?.GetInvocationList().Length ?? 0);

    internal static void RaiseComplete() => OnTutorialComplete?.Invoke();

    internal static void RaiseStepShown(int index, int count) => OnStepShown?.Invoke(index, count);
}
