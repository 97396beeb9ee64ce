using Tallowmere.Engine.Scenes;

namespace Tallowmere.Internal.Codebase.Infrastructure.Services.Timers;

/// <summary>Counts its timers down by the scaled frame time, so pausing game time pauses them too.</summary>
public sealed class TimerService : Component, ITimerService
{
    private readonly List<Timer> timers = [];
    private int nextTimerId;
    private bool isPaused;
    private bool isCounting;
    private bool hasRemovedDuringPass;

    /// <summary>How many timers are counting down, removed ones not included.</summary>
    public int TimerCount => timers.Count(timer => !timer.IsRemoved);

    public int AddTimer(float interval, Action callback) => Add(interval, callback, isRepeating: false);

    public int AddRepeatingTimer(float interval, Action callback) => Add(interval, callback, isRepeating: true);

    public void RemoveTimer(int timerId)
    {
        var index = timers.FindIndex(timer => timer.Id == timerId && !timer.IsRemoved);
        if (index < 0)
        {
            return;
        }

        if (isCounting)
        {
            // Removing by position mid-pass would shift the timers still to be counted; mark it and sweep after.
            timers[index].IsRemoved = true;
            hasRemovedDuringPass = true;
        }
        else
        {
            timers.RemoveAt(index);
        }
    }

    public void RemoveAllTimers()
    {
        if (isCounting)
        {
            timers.ForEach(timer => timer.IsRemoved = true);
            hasRemovedDuringPass = true;
        }
        else
        {
            timers.Clear();
        }
    }

    public void PauseAllTimers() => isPaused = true;

    public void ResumeAllTimers() => isPaused = false;

    protected override void OnFrame()
    {
        if (isPaused)
        {
            return;
        }

        var dt = Time.Delta;
        isCounting = true;
        try
        {
            // The length is read again each step: a timer added by a callback is counted in this same pass.
            for (var i = 0; i < timers.Count; i++)
            {
                var timer = timers[i];
                if (timer.IsRemoved)
                {
                    continue;
                }

                timer.TimeLeft -= dt;
                if (timer.TimeLeft > 0f)
                {
                    continue;
                }

                timer.Callback?.Invoke();
                if (timer.IsRepeating)
                {
                    timer.TimeLeft = timer.Interval;
                }
                else
                {
                    timer.IsRemoved = true;
                    hasRemovedDuringPass = true;
                }
            }
        }
        finally
        {
            isCounting = false;
            SweepRemoved();
        }
    }

    private int Add(float interval, Action callback, bool isRepeating)
    {
        nextTimerId++;
        timers.Add(new Timer { Id = nextTimerId, TimeLeft = interval, Interval = interval, IsRepeating = isRepeating, Callback = callback });
        return nextTimerId;
    }

    private void SweepRemoved()
    {
        if (!hasRemovedDuringPass)
        {
            return;
        }

        hasRemovedDuringPass = false;
        timers.RemoveAll(static timer => timer.IsRemoved);
    }

    private sealed class Timer
    {
        public int Id;
        public float TimeLeft;
        public float Interval;
        public bool IsRepeating;
        public Action? Callback;

        /// <summary>Taken out during a pass; swept when the pass ends.</summary>
        public bool IsRemoved;
    }
}
