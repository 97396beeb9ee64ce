namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;

/// <summary>Countdown timers on scaled game time, identified by ids that are never reused.</summary>
public interface ITimerService
{
    /// <summary>Fires once after <paramref name="interval"/> seconds.</summary>
    int AddTimer(float interval, Action callback);

    /// <summary>Fires every <paramref name="interval"/> seconds until removed.</summary>
    int AddRepeatingTimer(float interval, Action callback);

    void RemoveTimer(int timerId);

    void RemoveAllTimers();

    void PauseAllTimers();

    void ResumeAllTimers();
}
